using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>The cloud platform and the device's services as served on this computer, with their files in one folder.</summary>
public sealed class LocalCloudPlatform(string folder) : ICloudPlatform
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>
    /// The services built with the platform only note their paths at first, so the folder need not
    /// exist until ProvideTo creates it.
    /// </summary>
    public LocalRemoteConfig RemoteConfig { get; } = new(Path.Combine(folder, "remote-config.json"));

    public LocalAnalytics Analytics { get; } = new(new EventLog(Path.Combine(folder, "analytics.log")));

    public LocalAttribution Attribution { get; } = new(new EventLog(Path.Combine(folder, "attribution.log")));

    public LocalPushMessaging Messaging { get; } = new();

    public LocalHaptics Haptics { get; } = new();
    public LocalDocuments Documents { get; } = new(Path.Combine(folder, "cloud"));
    public LocalNotifications Notifications { get; } = new(Path.Combine(folder, "notifications.txt"));

    public void ProvideTo(Launch launch)
    {
        // Has to come before the services are used: the event logs append straight into this
        // folder, and an append does not create it.
        Directory.CreateDirectory(folder);
        launch.Provide<ICloudPlatform>(this);
        launch.Provide<IRemoteConfig>(RemoteConfig);
        launch.Provide<IAnalytics>(Analytics);
        launch.Provide<IAttribution>(Attribution);
        launch.Provide<IPushMessaging>(Messaging);
        launch.Provide<IHaptics>(Haptics);
        launch.Provide<ICloudDocuments>(Documents);
        launch.Provide<ILocalNotifications>(Notifications);
        launch.Provide<ICloudAuth>(new LocalAuth());
        launch.Provide<IGoogleSignIn>(new LocalGoogleSignIn(Path.Combine(folder, "account")));
        launch.Provide<ISecureStorage>(new LocalSecureStorage(Path.Combine(folder, "credentials.key")));
    }

    public void CheckAndFixDependencies(Action<DependencyStatus> onAnswer) => Launch.Post(() =>
    {
        // The answer comes before the token, which is itself posted, so a handler that subscribes
        // to TokenReceived while being answered does not miss it.
        onAnswer(Status);
        if (Status == DependencyStatus.Available) Messaging.AnnounceToken();
    });
}

using Kelto;

namespace Tidewick.Game.Services;

/// <summary>Ties the game to its backend for the whole run.</summary>
public sealed partial class KeltoController : Singleton<KeltoController>
{
    private const string PushTokenKey = "FCM_Token";

    private static readonly PerLaunch<bool> Tester = new();

    /// <summary>Whether the backend has put this device in the development environment.</summary>
    public static bool isTester { get => Tester.Value; set => Tester.Value = value; }

    public void SetUserProperties(PropertyPreset name, string value) => KeltoUser.SetUserProperties([new Property(name, value)]);

    /// <summary>Hands the push token to the backend when it has changed. The token itself is never logged.</summary>
    public void SetFCMToken() => Launch.Service<IPushMessaging>().GetToken(OnPushToken, failure => Log.Error(failure.Message));

    protected override void OnRegistration() => Node.KeepAcrossScenes();

    protected override void OnStart() => LoadFunnelConfig();

    private void OnPushToken(string token)
    {
        if (token == Preferences.GetString(PushTokenKey)) return;
        Preferences.SetString(PushTokenKey, token);
        SetUserProperties(PropertyPreset.fcmToken, token);
        Log.Info("Marn: Sent a new push token");
    }
}

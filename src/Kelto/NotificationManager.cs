namespace Kelto;

/// <summary>A local notification that the player tapped. Its fire time is local.</summary>
public sealed record TappedNotification(int Id, string Channel, string Title, string Data, DateTime FireTime);

/// <summary>The outside service that knows which notification opened the application. A launch without one was opened by hand.</summary>
public interface IOpeningNotification
{
    TappedNotification? Find();
}

/// <summary>Logs the click when the application was opened from one of its notifications.</summary>
public sealed class NotificationManager : Component
{
    private static readonly PerLaunch<Action<string>?> Logged = new();
    private static readonly PerLaunch<Action<Exception>?> Failed = new();

    public static event Action<string> OnLog { add => Logged.Subscribe(value); remove => Logged.Unsubscribe(value); }
    public static event Action<Exception> OnException { add => Failed.Subscribe(value); remove => Failed.Unsubscribe(value); }

    public void GetLastNotification()
    {
        try
        {
            if (Launch.FindService<IOpeningNotification>()?.Find() is { } tapped) LogClick(tapped);
            else Logged.Value?.Invoke("GetLastNotificationIntent = null");
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
            Failed.Value?.Invoke(failure);
        }
    }

    protected override void OnStart() => GetLastNotification();

    private static void LogClick(TappedNotification tapped)
    {
        KeltoAnalytics.NotificationLocalClickLog(tapped.Channel, $"{tapped.Id}", tapped.Data, tapped.Title, tapped.FireTime);
        Logged.Value?.Invoke($"Channel: {tapped.Channel} - NotificationId: {tapped.Id} - {tapped.FireTime}");
    }
}

/*
 * Wraps the notification service, which is looked up at each use. Callers run RequestPermission as
 * a routine, then register a channel, then send with the same channel id.
 */
namespace Tidewick.Game.DevTools.Samples;

/// <summary>The three steps that lead to a local notification.</summary>
public static class TestAndroidNotification
{
    private const int SecondsAhead = 10;

    private static ILocalNotifications Notifications => Launch.Service<ILocalNotifications>();

    public static IEnumerator RequestPermission()
    {
        // Being an iterator, this makes no request until a routine runs it.
        Notifications.RequirePermission("android.permission.POST_NOTIFICATIONS");
        yield return null;
    }

    public static void RegisterChannel(string id) =>
        Notifications.Initialize(new NotificationChannel(id, "Default Channel", "Generic notifications", VibrationMilliseconds: []));

    public static LocalNotification SendNotification(int id, string channelId)
    {
        // The delivery time is fixed here and returned with the notification, so the caller can
        // wait for exactly that moment.
        var notification = new LocalNotification(id, "Test notification", "Your Text", Time.LocalNow.AddSeconds(SecondsAhead),
            "Intent data", BadgeNumber: null, Reschedule: false, channelId, SmallIcon: "", LargeIcon: "");
        Notifications.Schedule(notification);
        return notification;
    }
}

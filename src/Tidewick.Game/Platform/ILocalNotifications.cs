namespace Tidewick.Game.Platform;

/// <summary>The device's notifications, which reach a player who is away.</summary>
public interface ILocalNotifications
{
    /// <summary>The notification that the game was opened from, if any.</summary>
    LocalNotification? LastOpened { get; }

    /// <summary>Asks the player for the permission, unless it has been granted.</summary>
    void RequirePermission(string permission);

    void Initialize(params NotificationChannel[] channels);

    /// <summary>Takes the place of a scheduled notification with the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    void DismissAll();
}

/// <summary>
/// A kind of notification. Each pops up, shows a badge and is public on the lock screen, with no lights or high priority.
/// </summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int[] VibrationMilliseconds);

/// <summary>One notification. Its time is local, and its data comes back when the game is opened from it.</summary>
public sealed record LocalNotification(
    int Id, string Title, string Body, DateTime DeliveryTime, string Data,
    int? BadgeNumber, bool Reschedule, string ChannelId, string SmallIcon, string LargeIcon);

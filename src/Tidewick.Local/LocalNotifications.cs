/*
 * Holds the scheduled notifications in memory and rewrites the whole file after each change. The
 * file is only written, not read back, so a new run starts with an empty schedule.
 */
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Nothing can be shown once the game is closed, so what is scheduled is kept as a readable list in a file.</summary>
public sealed class LocalNotifications(string path) : ILocalNotifications
{
    private readonly List<LocalNotification> scheduled = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;
    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];
    public LocalNotification? LastOpened { get; set; }

    public void RequirePermission(string permission) { }

    public void Initialize(params NotificationChannel[] channels) => Channels = channels;

    public void Schedule(LocalNotification notification)
    {
        // An id stands for one notification at most, so scheduling it again replaces the earlier
        // one and moves it to the end.
        scheduled.RemoveAll(other => other.Id == notification.Id);
        scheduled.Add(notification);
        WriteList();
    }

    public void Cancel(int id)
    {
        scheduled.RemoveAll(notification => notification.Id == id);
        WriteList();
    }

    public void CancelAll()
    {
        scheduled.Clear();
        WriteList();
    }

    /// <summary>
    /// Forgets only the last opened notification; the schedule and its file stay.
    /// </summary>
    public void DismissAll() => LastOpened = null;

    /// <summary>
    /// Only the file is sorted by delivery time, while Scheduled keeps the order of scheduling. If
    /// the disk refuses the write, the list in memory still holds.
    /// </summary>
    private void WriteList() => Disk.Try(() => AtomicFile.WriteAllText(path, string.Concat(
        from notification in scheduled
        orderby notification.DeliveryTime
        select $"{notification.DeliveryTime:s}  {notification.Data}  {notification.Title}: {notification.Body}\n")));
}

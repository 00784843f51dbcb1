/*
 * Owns the link to the device's notification service and ties it to the game being paused and
 * resumed. StartUp gets the service, sets up the channels, logs a tapped notification, clears the
 * old ones and only then sets canPush. After that OnPause calls ScheduleAll when the player leaves
 * and OnReturn when the player is back. Everything scheduled ends in SendNotification, which does
 * nothing while manager is null.
 */
namespace Tidewick.Game.Services;

/// <summary>Schedules notifications when the player leaves and cancels them when the player is back.</summary>
public sealed partial class PushNotificationController : Singleton<PushNotificationController>
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    private const double StartStepSeconds = 1;

    private ILocalNotifications? manager;
    /// <summary>
    /// Set at the very end of StartUp. A schedule made sooner would be wiped by the CancelAll
    /// there.
    /// </summary>
    private bool canPush;

    /// <summary>The notifications' ids. A member's name is its notification's data.</summary>
    public enum PushNotiType
    {
        /// <summary>
        /// These run from 0 to 6 and the daily rewards from 101 to 114. PushDailyReward reaches its
        /// member by adding to the first, so that block has to stay unbroken and in order.
        /// </summary>
        EnergyFull, CompleteTool, Daily_1_1, Daily_1_2, Daily_2, Day_3, Day_5,
        Daily_reward_push_1 = 101, Daily_reward_push_2, Daily_reward_push_3, Daily_reward_push_4, Daily_reward_push_5,
        Daily_reward_push_6, Daily_reward_push_7, Daily_reward_push_8, Daily_reward_push_9, Daily_reward_push_10,
        Daily_reward_push_11, Daily_reward_push_12, Daily_reward_push_13, Daily_reward_push_14,
    }

    public void SendNotification(string title, string body, DateTime deliveryTime, string data, int? badgeNumber, bool reschedule,
        int id, string channelId = "", string smallIcon = "icon_small", string largeIcon = "icon_big")
    {
        if (manager is null) return;

        // Send names no channel, so its notifications go to the default game channel.
        var channel = channelId.Length == 0 ? ChannelId : channelId;
        manager.Schedule(
            new LocalNotification(id, title, body, deliveryTime, data, badgeNumber, reschedule, channel, smallIcon, largeIcon));
        Log.Info($"Scheduled {data} for {deliveryTime:s}");
    }

    public void CancelNotification(int notificationId) => manager?.Cancel(notificationId);

    protected override void OnRegistration() => Node.KeepAcrossScenes();

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnPause(bool paused)
    {
        if (!PlayerPrefController.Notification) return;

        if (!paused) OnReturn();
        else if (canPush && ManagerContainer.IsReady) ScheduleAll();
    }

    private static NotificationChannel Channel(string id, string name, string description) => new(id, name, description, [0, 100]);

    private IEnumerator StartUp()
    {
        // Waits in two steps: manager is there after the first, canPush only after the second.
        yield return Wait.RealSeconds(StartStepSeconds);
        manager = Launch.Service<ILocalNotifications>();
        manager.RequirePermission("android.permission.POST_NOTIFICATIONS");
        manager.Initialize(
            Channel(ChannelId, "Default Game Channel", "Generic notifications"),
            Channel(NewsChannelId, "News Channel", "News feed notifications"),
            Channel(ReminderChannelId, "Reminder Channel", "Reminder notifications"));

        yield return Wait.RealSeconds(StartStepSeconds);
        // The logged source is the name of a PushNotiType member, because Send passes that name as
        // the data.
        if (manager.LastOpened is { } opened) Launch.Service<IAnalytics>().LogEvent("push_local_click", ("source", opened.Data));
        manager.CancelAll();
        manager.DismissAll();
        // Forgets the time stored at an earlier leave, which could otherwise silence the next
        // craft notification.
        PlayerPrefController.PushNotiTimestamp = 0;
        canPush = true;
    }

    private void OnReturn()
    {
        // Comes before the null check, so the stored time is cleared even when there is no manager
        // yet.
        PlayerPrefController.PushNotiTimestamp = 0;
        if (manager is null) return;

        manager.CancelAll();
        Log.Info("Marn: Cancel noti");
    }
}

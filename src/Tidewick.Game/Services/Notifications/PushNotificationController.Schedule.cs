/*
 * Works out on the device's clock which notifications a leaving player gets, and passes each
 * through Send to SendNotification. ScheduleAll is the way in: full energy, the first crafting
 * job, the daily rewards, then the come-back reminders. Energy and crafting share
 * PlayerPrefController.PushNotiTimestamp, so energy has to be scheduled first for the craft check
 * to see its time.
 */
namespace Tidewick.Game.Services;

// Which notifications a leaving player gets, and when. All times are on the device's own clock.
public sealed partial class PushNotificationController
{
    private const int SecondsPerEnergy = 120;
    private const int FirstWakingHour = 5;
    private const int LastWakingHour = 22;
    private const int BreatherSeconds = 2 * Utils.SecondsPerHour;
    private const int SettledLevel = 4;

    private static readonly TimeSpan Morning = new(10, 0, 0);
    private static readonly TimeSpan Midday = new(11, 55, 0);
    private static readonly TimeSpan Evening = new(19, 55, 0);

    private static DateTime Now => Time.LocalNow;

    public void PushEnergyFullNoti(DateTime maxEnergyTime)
    {
        // A notification that falls at night is dropped, not moved to the morning, and leaves the
        // timestamp as it was.
        if (IsNight(maxEnergyTime)) return;

        Send(PushNotiType.EnergyFull, "energy_full", maxEnergyTime);
        PlayerPrefController.PushNotiTimestamp = SecondsOf(maxEnergyTime);
    }

    /// <summary>Keeps quiet when it would follow close on the energy's notification.</summary>
    public void PushCompleteCraft(DateTime timeComplete, string itemName)
    {
        // Only a craft that ends after the stored time and within two hours of it is dropped: with
        // energy full at 14:00, 15:59 is silent and 16:00 is sent. An earlier craft gives a
        // negative difference and passes, and so does a timestamp reset to 0.
        if (SecondsOf(timeComplete) - PlayerPrefController.PushNotiTimestamp is > 0 and < BreatherSeconds || IsNight(timeComplete)) return;

        PlayerPrefController.PushNotiTimestamp = SecondsOf(timeComplete);
        Send(PushNotiType.CompleteTool, "complete_tool", timeComplete, value: itemName);
    }

    public void PushDailyReward(DateTime deliveryTime, int count, int countdown)
    {
        // The days left pick the member: 1 gives Daily_reward_push_1 (101) and 14 gives 114. A
        // countdown outside 1 to 14 lands on an undefined value and sends nothing.
        var type = PushNotiType.Daily_reward_push_1 + (countdown - 1);
        if (Enum.IsDefined(type)) Send(type, "daily_reward", deliveryTime, badge: 3, value: count);
    }

    /// <summary>The reminders to come back.</summary>
    public void InitLocalPush()
    {
        if (!PlayerPrefController.Notification) return;

        var level = DataWrapperInfo.Level;
        if (level < SettledLevel) Send(PushNotiType.Daily_1_1, "daily_1_1", Next(Evening), value: level);
        else Send(PushNotiType.Daily_1_2, "daily_1_2", Next(Evening), value: level);
        Send(PushNotiType.Daily_2, "daily_2", Next(Midday));
        Send(PushNotiType.Day_3, "day_3", Now.Date.AddDays(3) + Evening, badge: 5);
        Send(PushNotiType.Day_5, "day_5", Now.Date.AddDays(5) + Evening, badge: 6);
    }

    /// <summary>
    /// Compares whole hours, so 22:59 still counts as day, 23:00 is night and 5:00 is day again.
    /// </summary>
    private static bool IsNight(DateTime time) => time.Hour is < FirstWakingHour or > LastWakingHour;

    private static int SecondsOf(DateTime time) => (int)Utils.ConvertToUnixTime(time);

    /// <summary>
    /// At 12:00 the next Evening is today at 19:55, but the next Midday is tomorrow at 11:55. The
    /// exact moment itself already counts as past.
    /// </summary>
    private static DateTime Next(TimeSpan timeOfDay) => Now.Date.AddDays(Now.TimeOfDay < timeOfDay ? 0 : 1) + timeOfDay;

    /// <summary>The whole days from that time to the end of the daily rewards; null when none are running.</summary>
    private static int? DailyRewardDaysFrom(DateTime first)
    {
        if (DailyRewardState.IsOver || !DailyRewardState.IsRunning) return null;

        // Without Data the sum is null, and so is the result. The division drops part days, so two
        // and a half days give 2.
        var timeEnd = DailyRewardState.StartTime + DailyRewardController.Data?.activeTime;
        return (timeEnd - SecondsOf(first)) / Utils.SecondsPerDay;
    }

    private void ScheduleAll()
    {
        var missingEnergy = DataWrapperInfo.MaxEnergy - DataWrapperItem.Energy;
        if (missingEnergy > 0) PushEnergyFullNoti(Now.AddSeconds(missingEnergy * SecondsPerEnergy));
        if (DataWrapperTool.GetAllCraftingTools() is [var job, ..])
            PushCompleteCraft(Now.AddSeconds(DataWrapperTool.GetRemainingSeconds(job)), GameUtils.GetTranslateText($"name_{job.id}"));

        var tomorrow = Now.Date.AddDays(1) + Morning;
        // Daily rewards that end before tomorrow leave nothing to count down, but the come-back reminders still go out.
        var days = DailyRewardDaysFrom(tomorrow) ?? 0;
        // With three days left the counts run 1, 2, 3 while the countdowns run 3, 2, 1. Zero or
        // negative days skip the loop.
        for (var day = 0; day < days; day++) PushDailyReward(tomorrow.AddDays(day), day + 1, days - day);

        InitLocalPush();
    }

    private void Send(PushNotiType type, string textName, DateTime time, int badge = 1, object? value = null) =>
        SendNotification(GameUtils.GetTranslateText($"noti_{textName}"), GameUtils.GetTranslateText($"noti_des_{textName}", value),
            time, $"{type}", badge, reschedule: false, (int)type);
}

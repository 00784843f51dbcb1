/*
 * Builds the parameters of each event and passes them to LogEvent, which stamps the event and puts
 * it in the core's urgent or batched queue; SessionTimeLog alone goes round the queues with a
 * direct request. The level, mini-game and task methods that take no duration read it from a
 * tracker, then call the overload that takes one. The trackers keep state between calls, so
 * logging a start is what opens the clock that a later status reads. Without a core those methods
 * return before they touch a tracker, and LogEvent drops whatever reaches it.
 */
namespace Kelto.Analytics;

/// <summary>Turns what happens in a game into the backend's analytics events. Parameters go out in the order written here.</summary>
public static class KeltoAnalytics
{
    /// <summary>
    /// These names are both what is sent and the keys of the table that picks a queue, so a renamed
    /// event also needs its entry in any table the configuration supplies.
    /// </summary>
    private const string LevelEvent = "level_log";
    private const string MiniGameEvent = "level_log_for_mini_game";
    private const string TaskEvent = "task_quest_log";
    private const string ImpressionEvent = "ad_impression_log";
    private const string AdvertEvent = "ads_log";
    private const string ResourceEvent = "resource_log";
    private const string FunnelEvent = "funnel_log";
    private const string CounterEvent = "counter_log";
    private const string NotificationEvent = "notification_local_click";

    /// <summary>
    /// Built again on each read, so it follows the domain now in force. It is a template:
    /// SessionTimeLog fills {0} and {1}.
    /// </summary>
    public static string LogSessionTimeUrl =>
        DomainHelper.FormatUrl(DomainHelper.domainSessionTime, "/api/analytic/log/sessiontime?duration={0}&isFirstSessionTime={1}");

    private static bool HasCore => KeltoMonoBehaviour.GetInstance() is not null;

    /// <summary>
    /// Gives a new table on each call, which the core starts with. A configuration that carries
    /// event types replaces the whole table and is not merged into it, so an event it leaves out
    /// falls back to batching, even a funnel or counter event.
    /// </summary>
    public static Dictionary<string, EventType> InitEventType() => new()
    {
        [LevelEvent] = EventType.SendBatch,
        [MiniGameEvent] = EventType.SendBatch,
        [TaskEvent] = EventType.SendBatch,
        [ImpressionEvent] = EventType.SendBatch,
        [AdvertEvent] = EventType.SendBatch,
        [ResourceEvent] = EventType.SendBatch,
        ["session_time_log"] = EventType.SendBatch,
        [FunnelEvent] = EventType.SendNow,
        [CounterEvent] = EventType.SendNow,
        [NotificationEvent] = EventType.SendNow,
    };

    /// <summary>
    /// The common path of the queued events. The two stamps go in first, ahead of the caller's
    /// parameters, and the time is the device's clock corrected by the offset learned at login. The
    /// core is tested before the name, so without a core a blank name is not even logged.
    /// </summary>
    public static void LogEvent(string eventName, Parameter[] parameters)
    {
        if (KeltoMonoBehaviour.GetInstance() is not { } core || !IsNamed(eventName, nameof(eventName))) return;
        var item = new EventItem(eventName, [new("utcTime", core.GetServerUtcTime().Ticks), new("sdkVersion", core.GetSDKVersion())]);
        foreach (var parameter in parameters)
        {
            // A nameless parameter costs only itself: it is logged and skipped, and the event
            // still goes out with the rest.
            if (string.IsNullOrEmpty(parameter.name)) Log.Error("Parameter name is null or empty!!");
            else item.AddParameter(parameter);
        }

        // An unlisted name is batched, so forgetting a table entry delays an event but does not
        // lose it.
        if (core.EventTypes.GetValueOrDefault(eventName, EventType.SendBatch) == EventType.SendNow) core.AddLogRequestNowToQueue(item);
        else core.AddLogRequestToQueue(item);
    }

    /// <summary>
    /// The callers' order is group, userType, subGroup, but Audience takes group, subGroup,
    /// userType. All three are strings, so the compiler will not notice a swap. The status goes out
    /// as its member name, such as "win", so renaming a member changes the data.
    /// </summary>
    public static void LevelLog(
        string currentLevel, LevelTrackingStatus levelStatus, int duration, string group, string userType, string subGroup) =>
        LogEvent(LevelEvent,
        [
            new("currentLevel", currentLevel), new("levelStatus", $"{levelStatus}"), new("duration", duration),
            .. Audience(group, subGroup, userType),
        ]);

    /// <summary>Times the level from its start to whatever ends it.</summary>
    public static void LevelLog(string currentLevel, LevelTrackingStatus levelStatus, string group, string userType, string subGroup)
    {
        // LogEvent would drop the event anyway, but only after the tracker had been started or
        // ended for it.
        if (!HasCore) return;
        LevelLog(
            currentLevel, levelStatus, TimeLevel(KeltoLevelDuration.GetInstance(), currentLevel, levelStatus), group, userType, subGroup);
    }

    public static void LevelLogForMiniGame(
        string miniGameName, string levelName, LevelTrackingStatus levelStatus, int duration,
        string group, string userType, string subGroup, string mainLevel) =>
        LogEvent(MiniGameEvent,
        [
            new("gameName", miniGameName), new("mainLevel", mainLevel), new("levelName", levelName), new("levelStatus", $"{levelStatus}"),
            new("duration", duration), .. Audience(group, subGroup, userType),
        ]);

    public static void LevelLogForMiniGame(
        string miniGameName, string levelName, LevelTrackingStatus levelStatus,
        string group, string userType, string subGroup, string mainLevel)
    {
        if (!HasCore) return;
        // The clock is found by game and level name together, so the call that ends a level must
        // repeat both exactly as its start gave them. The main level plays no part in the key.
        var key = KeltoLevelMiniGameDuration.GetKey(miniGameName, levelName);
        var duration = TimeLevel(KeltoLevelMiniGameDuration.GetInstance(), key, levelStatus);
        LevelLogForMiniGame(miniGameName, levelName, levelStatus, duration, group, userType, subGroup, mainLevel);
    }

    public static void TaskQuestLog(
        string targetLevel, string taskName, int taskPriority, TaskQuestStatus status, int duration,
        string group, string userType, string subGroup)
    {
        // LogEvent checks only the event's own name, so a blank task name has to be stopped here.
        if (!IsNamed(taskName, nameof(taskName))) return;
        LogEvent(TaskEvent,
        [
            new("targetLevel", targetLevel), new("taskName", taskName), new("taskPriority", taskPriority), new("status", $"{status}"),
            new("duration", duration), .. Audience(group, subGroup, userType),
        ]);
    }

    /// <summary>Times the task from its start until it is done.</summary>
    public static void TaskQuestLog(
        string targetLevel, string taskName, int taskPriority, TaskQuestStatus status, string group, string userType, string subGroup)
    {
        if (!HasCore || !IsNamed(taskName, nameof(taskName))) return;
        // The order matters: a start opens the clock before it is read, and a finished task is
        // removed only after its duration has been taken. The candone status reads the clock and
        // leaves it in place, so a later done still measures from the start.
        if (status == TaskQuestStatus.start) KeltoTaskQuestDuration.StartTask(taskName);
        var duration = KeltoTaskQuestDuration.GetTaskDuration(taskName);
        if (status == TaskQuestStatus.done) KeltoTaskQuestDuration.RemoveTask(taskName);
        TaskQuestLog(targetLevel, taskName, taskPriority, status, duration, group, userType, subGroup);
    }

    public static void AdImpressionLog(
        string targetLevel, string adPlatform, string adSource, string adType, double value,
        string group, string userType, string subGroup) =>
        LogEvent(ImpressionEvent,
        [
            new("targetLevel", targetLevel), new("adPlatform", adPlatform), new("adSource", adSource), new("adType", adType),
            new("value", value), .. Audience(group, subGroup, userType),
        ]);

    public static void AdImpressionLog(
        string targetLevel, AdPlatform adPlatform, string adSource, string adType, double value,
        string group, string userType, string subGroup) =>
        AdImpressionLog(targetLevel, $"{adPlatform}", adSource, adType, value, group, userType, subGroup);

    /// <summary>
    /// The format travels by name here, so a banner is sent as "banner", whereas AdsLog sends the
    /// same member as its number, 3.
    /// </summary>
    public static void AdImpressionLog(
        string targetLevel, AdPlatform adPlatform, string adSource, AdType adType, double value,
        string group, string userType, string subGroup) =>
        AdImpressionLog(targetLevel, adPlatform, adSource, $"{adType}", value, group, userType, subGroup);

    public static void AdsLog(
        string targetLevel, AdType adType, string adWhere, string group, string userType, AdActionType actionType, string subGroup) =>
        AdsLog(targetLevel, (int)adType, adWhere, group, userType, actionType, subGroup);

    /// <summary>
    /// Takes the number as it comes, without checking it against AdType. The action follows the
    /// audience here, and goes out as a number: 1 for show, 2 for click, 3 for view.
    /// </summary>
    public static void AdsLog(
        string targetLevel, int adType, string adWhere, string group, string userType, AdActionType actionType, string subGroup) =>
        LogEvent(AdvertEvent,
        [
            new("targetLevel", targetLevel), new("adType", adType), new("adWhere", adWhere), .. Audience(group, subGroup, userType),
            new("actionType", (int)actionType),
        ]);

    /// <summary>
    /// The direction is carried by flowType alone, 1 for earn and 2 for spend. The amount is sent
    /// as given, so its sign is the caller's affair.
    /// </summary>
    public static void ResourceLog(
        string targetLevel, FlowType flowType, string currency, string source, string sourceDetail, long amount,
        string group, string userType, string subGroup) =>
        LogEvent(ResourceEvent,
        [
            new("targetLevel", targetLevel), new("flowType", (int)flowType), new("currency", currency), new("source", source),
            new("sourceDetail", sourceDetail), new("amount", amount), .. Audience(group, subGroup, userType),
        ]);

    public static void FunnelLog(string funnelName, int priority, string actionName, string group, string subGroup, string userType) =>
        LogEvent(FunnelEvent,
            [new("funnelName", funnelName), new("actionName", actionName), new("priority", priority),
                .. Audience(group, subGroup, userType)]);

    /// <summary>Counters of the same name are added up.</summary>
    public static void CounterLog(
        CounterItem[] counters, string counterType, string group = "", string subGroup = "", string userType = "", string mainLevel = "")
    {
        // Counters a=1, b=2, a=3 become a=4, b=2, in the order the names first appear. The query
        // is lazy: it runs when the list below is built, so a nameless counter throws before
        // LogEvent is entered, with or without a core.
        var sums = counters
            .GroupBy(counter => counter.paramterName ?? throw new ArgumentException("A counter has no name.", nameof(counters)))
            .Select(same => new CounterItem(same.Key, same.Sum(counter => counter.value)).ToParamter());
        LogEvent(
            CounterEvent, [new("counterType", counterType), .. Audience(group, subGroup, userType), new("mainLevel", mainLevel), .. sums]);
    }

    /// <summary>Ends the session and reports its length, with a request of its own.</summary>
    public static void SessionTimeLog(bool isNewUser)
    {
        // Read before the checks, so the session's length is taken even when nothing is sent. A
        // duration of 95 for a returning player ends the address with
        // duration=95&isFirstSessionTime=False.
        var duration = KeltoSessionTime.GetDuration();
        if (duration > 0 && HasCore) Service.Get(LogSessionTimeUrl.Fill(duration, KeltoSessionTime.IsFirstSessionTime() && isNewUser));
    }

    public static void TimePlayRealTimeLog(float timePlay)
    {
        // The fraction is cut off, not rounded: 12.9 is sent as 12, and 0.9 becomes 0 and is
        // dropped.
        var seconds = (int)timePlay;
        if (seconds <= 0) return;
        Log.Info($"TimePlayRealTimeLog: {seconds}");
        LogEvent("time_play_realtime_log", [new("duration", seconds)]);
    }

    /// <summary><paramref name="deliverTime"/> is local.</summary>
    public static void NotificationLocalClickLog(
        string channelId, string notificationId, string data, string title, DateTime? deliverTime = null)
    {
        // Subtracting the zone's offset at that moment gives UTC: 10:00 at seven hours ahead
        // becomes 03:00. The ticks are sent as text, so that an unknown delivery time can be an
        // empty string.
        var pushTime = deliverTime is { } local ? $"{(local - Time.LocalZone.GetUtcOffset(local)).Ticks}" : "";
        LogEvent(NotificationEvent,
        [
            new("channelId", channelId), new("notificationId", notificationId), new("data", data), new("title", title),
            new("pushTime", pushTime), new("clickTime", Time.UtcNow.Ticks),
        ]);
    }

    private static Parameter[] Audience(string group, string subGroup, string userType) =>
        [new("group", group), new("subGroup", subGroup), new("userType", userType)];

    /// <summary>
    /// Only a start opens the clock and reports 0. Every other status, quit included, ends it and
    /// reports what the tracker returns.
    /// </summary>
    private static int TimeLevel(KeltoDuration<string> tracker, string key, LevelTrackingStatus status)
    {
        if (status != LevelTrackingStatus.start) return tracker.End(key);
        tracker.Start(key);
        return 0;
    }

    private static bool IsNamed(string? name, string what)
    {
        if (!string.IsNullOrWhiteSpace(name)) return true;
        Log.Error($"{what} is null or empty!!");
        return false;
    }
}

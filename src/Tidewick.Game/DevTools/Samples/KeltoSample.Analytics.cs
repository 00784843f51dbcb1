/*
 * Sends fixed sample values through the analytics calls, one method for each kind of event. Sample
 * runs the private methods in turn, while LogLevel is also open to the rest of the assembly. Group
 * and UserType are shared, so most events carry the same segment; the counters use their own.
 */
using static Kelto.Analytics.LevelTrackingStatus;

namespace Tidewick.Game.DevTools.Samples;

// One of every kind of analytics event.
public sealed partial class KeltoSample
{
    private const string Group = "A";
    private const string UserType = "2";

    internal static void LogLevel(string level, LevelTrackingStatus outcome)
    {
        // An outcome is sent only after a start for the same level, so that each result has a
        // beginning to pair with.
        KeltoAnalytics.LevelLog(level, start, Group, UserType, subGroup: "");
        KeltoAnalytics.LevelLog(level, outcome, Group, UserType, subGroup: "");
    }

    private static void LogLevels()
    {
        foreach (var level in (string[])["1_1_1", "1_2_1", "1_3_1", "1_4_1", "2_1_1"]) LogLevel(level, win);
        LogLevel("2_2_1", lose);
        foreach (var level in (string[])["1_1_1", "1_2_1", "1_3_1", "1_4_1", "1_5_1", "1_5_2", "1_5_3", "2_1_1", "2_2_1", "2_2_2"])
        {
            // Three plays for each level, each opened by its own start: won, lost and quit. Ten
            // levels with six events each make 60 events.
            foreach (var status in (LevelTrackingStatus[])[start, win, start, lose, start, quit])
                KeltoAnalytics.LevelLogForMiniGame("miniGame1", level, status, Group, UserType, subGroup: "", mainLevel: "n/a");
        }
    }

    private static void LogTasks()
    {
        // Both tasks use the same level and task id, and differ only in priority and seconds.
        LogTask(priority: 1, seconds: 240);
        LogTask(priority: 2, seconds: 500);

        static void LogTask(int priority, int seconds)
        {
            KeltoAnalytics.TaskQuestLog("3", "q_1", priority, TaskQuestStatus.start, Group, UserType, subGroup: "");
            KeltoAnalytics.TaskQuestLog("3", "q_1", priority, TaskQuestStatus.candone, Group, UserType, subGroup: "");
            // The length is handed over here, 240 or 500 seconds, because the three events are
            // sent at once and measured time would be close to zero.
            KeltoAnalytics.TaskQuestLog("3", "q_1", priority, TaskQuestStatus.done, seconds, Group, UserType, subGroup: "");
        }
    }

    private static void LogResources()
    {
        LogFlow("1_1_1", FlowType.spend, 5, "gem", "buy_item_t_01");
        LogFlow("1_2_1", FlowType.earn, 5, "gem", "ads_relax");
        LogFlow("1_3_1", FlowType.spend, 6, "energy", "r_04");
        LogFlow("1_4_1", FlowType.earn, 50, "energy", "r_46");
        LogFlow("1_5_1", FlowType.spend, 200, "coin", "decoration_d_03");
        LogFlow("1_6_1", FlowType.earn, 20, "coin", "b_2");

        // The amount is positive both ways; the flow alone tells spending from earning. Detail
        // names what was bought or what gave the currency.
        static void LogFlow(string level, FlowType flow, int amount, string currency, string detail) =>
            KeltoAnalytics.ResourceLog(level, flow, currency, "map_1", detail, amount, Group, UserType, subGroup: "");
    }

    private static void LogAdverts()
    {
        KeltoAnalytics.AdImpressionLog("1_1_1", AdPlatform.Ironsource, "facebook", "rewarded_video", 0.018829, Group, UserType, "");
        LogAction("1_1_1", AdActionType.show);
        LogAction("1_2_1", AdActionType.click);
        LogAction("1_3_1", AdActionType.view);

        static void LogAction(string level, AdActionType action) =>
            KeltoAnalytics.AdsLog(level, AdType.videoReward, "pearl_gem", Group, UserType, action, subGroup: "");
    }

    private static void LogFunnel()
    {
        // Steps count from 1 to 6 inclusive, and the name repeats the number, as in "step 1".
        for (var step = 1; step <= 6; step++) KeltoAnalytics.FunnelLog("tutorial_funnel", step, $"step {step}", Group, "", UserType);
    }

    /// <summary>
    /// Nine entries go out in a single call, and 2.ClickBuy is among them twice, with a count of 1
    /// each time.
    /// </summary>
    private static void LogCounters() => KeltoAnalytics.CounterLog(
        [
            new("0.Show", 1), new("1.Quit", 1), new("2.ClickBuy", 1), new("3.Success", 1), new("4.Failed", 1),
            new("4.0PurchasingUnavailable", 5), new("4.1ExistingPurchasePending", 2), new("4.2ProductUnavailable", 2), new("2.ClickBuy", 1),
        ],
        "inapp_tracking", group: "auto", subGroup: "pigy_bank", userType: "3", mainLevel: "7");
}

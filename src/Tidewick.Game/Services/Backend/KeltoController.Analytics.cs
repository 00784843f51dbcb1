/*
 * Translates what happens in the game into calls to KeltoAnalytics, adding the player's level,
 * group and class where the event has room for them. The public methods are thin: resources and
 * boosters meet in LogResource, and purchase steps in CountPurchaseStep. These details are read
 * afresh at each call, so an event describes the player at the moment it is logged. Funnel steps
 * are the exception to plain forwarding, as they are first looked up in a table that
 * LoadFunnelConfig must have read.
 */
namespace Tidewick.Game.Services;

// Turns the game's events into the backend's typed analytics.
public sealed partial class KeltoController
{
    private const string FunnelName = "FTUE";
    private const string firstOpenValue = "First-open";
    private const string FirstFunnelStep = "start";

    /// <summary>
    /// Empty until LoadFunnelConfig has run; until then LogFunnel(id) finds no step and logs
    /// nothing.
    /// </summary>
    private FunnelConfig[] funnelConfigs = [];

    /// <summary>
    /// The steps of a purchase. From <see cref="PurchasingUnavailable"/> on they are the store's failure reasons, in order.
    /// </summary>
    public enum IAPStep
    {
        /// <summary>
        /// The order is part of the logged data, because a step's number is written into its
        /// counter name. Show is 0, Failed is 4 and PurchasingUnavailable is 5, so inserting or
        /// moving a member renames the counters after it.
        /// </summary>
        Show,
        Quit,
        ClickBuy,
        Success,
        Failed,
        PurchasingUnavailable,
        ExistingPurchasePending,
        ProductUnavailable,
        SignatureInvalid,
        UserCancelled,
        PaymentDeclined,
        DuplicateTransaction,
        Unknown,
    }

    private static string LevelText => $"{DataWrapperInfo.Level}";

    /// <summary>
    /// A value of "5" gives "level_5". A null or empty value gives an empty group instead of a bare
    /// prefix.
    /// </summary>
    private static string Group => FirebaseServiceController.GetNewLevelValue() is { Length: > 0 } value ? $"level_{value}" : "";

    /// <summary>The player's class as text; empty while it cannot be read.</summary>
    public string GetUserType()
    {
        try
        {
            return $"{PlayerClassifyController.GetPlayerClassifyLevel()}";
        }
        catch (Exception failure)
        {
            // The failure is logged and swallowed, so that the event asking for the class still
            // goes out, only without it.
            Log.Error($"Error get User Type: {failure}");
            return "";
        }
    }

    /// <summary>
    /// This and TrackLevelComplete report the level stored at the time of the call, so it matters
    /// whether the caller raises the level before or after.
    /// </summary>
    public void TrackLevel() => KeltoAnalytics.LevelLog(LevelText, LevelTrackingStatus.start, Group, GetUserType(), "");

    public void TrackLevelComplete() => KeltoAnalytics.LevelLog(LevelText, LevelTrackingStatus.win, Group, GetUserType(), "");

    public void TrackTask(string taskName, int taskPriority, TaskQuestStatus status) =>
        KeltoAnalytics.TaskQuestLog(LevelText, taskName, taskPriority, status, Group, GetUserType(), "");

    /// <summary>
    /// Spending has no subgroup, so LogResource sends it as empty; the earning methods require one
    /// from the caller.
    /// </summary>
    public void LogSpendGem(int mapId, string source, int value) => LogResource(FlowType.spend, "gem", mapId, source, value);

    public void LogSpendEnergy(int mapId, string source, int value) => LogResource(FlowType.spend, "energy", mapId, source, value);

    public void LogSpendCoin(int mapId, string source, int value) => LogResource(FlowType.spend, "coin", mapId, source, value);

    public void LogEarnGem(int mapId, string source, int value, string subGroup) =>
        LogResource(FlowType.earn, "gem", mapId, source, value, subGroup);

    public void LogEarnEnergy(int mapId, string source, int value, string subGroup) =>
        LogResource(FlowType.earn, "energy", mapId, source, value, subGroup);

    public void LogEarnCoin(int mapId, string source, int value, string subGroup) =>
        LogResource(FlowType.earn, "coin", mapId, source, value, subGroup);

    public void LogEarnBoosterTime(string boosterName) => LogBooster(FlowType.earn, boosterName);

    public void LogSpendBoosterTime(string boosterName) => LogBooster(FlowType.spend, boosterName);

    public void LogAdViewed(string source) =>
        KeltoAnalytics.AdsLog(LevelText, AdType.videoReward, source, Group, GetUserType(), AdActionType.view, "");

    public void LogTutorialComplete(int index) => KeltoAnalytics.LogEvent("tutorial_progress", [new("tutorial", index)]);

    public void LogCustomEvent(string eventName, string source, long value) =>
        KeltoAnalytics.LogEvent(eventName, [new("pName", "source"), new("pValue", source), new("amount", value)]);

    public void LogFunnel(string funnelName, int priority, string actionName) =>
        KeltoAnalytics.FunnelLog(funnelName, priority, actionName, "", "", GetUserType());

    /// <summary>Logs the step of the funnel table with this id, if there is one. The first step counts once per install.</summary>
    public void LogFunnel(string id)
    {
        // Tested before the lookup, so after the first time the start step returns at once.
        if (id == FirstFunnelStep && Preferences.HasKey(firstOpenValue)) return;
        if (GetFunnelConfigByID(id) is not { } step) return;
        // Marked only once the step is known to be in the table. If "start" is missing from it,
        // the mark stays unset and a later call can still count.
        if (id == FirstFunnelStep) Preferences.SetInt(firstOpenValue, 1);
        LogFunnel(FunnelName, step.Priority, step.ActionName);
    }

    /// <summary>
    /// If an id occurs twice in the table, the later entry wins; an unknown id gives null.
    /// </summary>
    public FunnelConfig? GetFunnelConfigByID(string id) => funnelConfigs.LastOrDefault(step => step.ID == id);

    public void LogIAPProgress(string orderId, string productName, long status, string storeOrderId) =>
        KeltoAnalytics.LogEvent("iap_progress",
            [new("orderId", orderId), new("storeOrderId", storeOrderId), new("productName", productName), new("status", status)]);

    public void LogCounterIAP(string popupName, string pack, IAPStep step, bool isAuto)
    {
        Log.Info($"{popupName}_{step}_{isAuto}");
        // A successful purchase is counted as "3.Success", the number being the step's place in
        // the enum.
        CountPurchaseStep($"{(int)step}.{step}", popupName, pack, isAuto);
    }

    /// <summary>
    /// The store's reason is an offset from PurchasingUnavailable. Reason 0 gives
    /// "4.0PurchasingUnavailable", and reason 4 reaches member 9 and gives "4.4UserCancelled". A
    /// reason above 7 has no member, so its sum is printed as a number.
    /// </summary>
    public void LogCounterErrorIAP(string popupName, string pack, int reason, bool isAuto) =>
        CountPurchaseStep($"{(int)IAPStep.Failed}.{reason}{IAPStep.PurchasingUnavailable + reason}", popupName, pack, isAuto);

    /// <summary>
    /// A missing table is read as an empty array, which leaves the funnel silent instead of
    /// failing.
    /// </summary>
    private void LoadFunnelConfig() => funnelConfigs = JsonHelper.ArrayFromJson<FunnelConfig>(Assets.Text("Config/ConfigFunnel") ?? "[]");

    /// <summary>
    /// Boosters are logged as one shared currency with the booster's name as the source. The amount
    /// is 1 per call, so it counts boosters and not their minutes, and the map is the current one.
    /// </summary>
    private void LogBooster(FlowType flow, string boosterName) =>
        LogResource(flow, "boostertime", PlayerPrefController.CurrentMap, boosterName, 1);

    private void LogResource(FlowType flow, string currency, int mapId, string source, int value, string subGroup = "") =>
        KeltoAnalytics.ResourceLog(LevelText, flow, currency, $"{mapId}", source, value, Group, GetUserType(), subGroup);

    /// <summary>
    /// Each call adds 1 to its counter. The flag becomes "auto" or "manual", which tells popups
    /// that opened by themselves from those the player opened.
    /// </summary>
    private void CountPurchaseStep(string counter, string popupName, string pack, bool isAuto) =>
        KeltoAnalytics.CounterLog([new CounterItem(counter, 1)], popupName, isAuto ? "auto" : "manual", pack, GetUserType(), LevelText);
}

/*
 * Turns what happens in the game into analytics events. Most loggers go through a short chain:
 * TrackSource fills in the source parameter, TrackIf drops the event when its subject is null, and
 * Track drops it for testers. A few call Analytics directly, so they report testers as well. The
 * tester flag is read at every call, so a change to it counts from the next event on.
 */
namespace Tidewick.Game.Framework;

// One logger for each thing the game reports. Most keep quiet for testers, and when what they report on is null.
public sealed partial class FirebaseServiceController
{
    /// <summary>
    /// Stored in the preferences, so the answer outlasts the launch. Under another key, players who
    /// have answered would count as new again.
    /// </summary>
    private const string RemoveAdsAnsweredKey = "log_remove_show_first";
    private const string Source = "source";
    private const string ActionName = "action";
    private const string ItemName = "item_name";
    private const string LevelName = "level_name";

    private static IAnalytics Analytics => Launch.Service<IAnalytics>();

    /// <summary>
    /// Read anew for every event, so it gives the level at the moment of logging, as text.
    /// </summary>
    private static string PlayerLevel => $"{DataWrapperInfo.Level}";

    // Progress

    public void LogLevelStart() => Analytics.LogEvent("level_start", (LevelName, PlayerLevel));

    /// <summary>
    /// The level_name parameter carries the quest's id here, not the player's level. The name of
    /// the second parameter tells start from end: starting q3_01 sends level_name q3_01 and
    /// questStart 1.
    /// </summary>
    public void LogQuest(string? id, bool isStart) =>
        TrackIf(id, "track_quest", (LevelName, id), (isStart ? "questStart" : "questDone", 1L));

    public void LogDailyQuest(string? id) => TrackIf(id, "daily_quest", (ItemName, id));

    public void LogTutorial(string? tutStep) => TrackSource("fire_tutorial", tutStep);

    /// <summary>
    /// CutSceneController passes "start", then either "skip" or "finish".
    /// </summary>
    public void TrackCutScene(string action) => Track("tut_cutscene_v2", (ActionName, action));

    public void LogDisplayHand(string source) => Track("display_hand", (Source, source));

    /// <summary>
    /// Both parts must be present. The id is checked here because a null one would vanish inside
    /// the joined text, leaving "shop_" for the source "shop"; TrackIf checks the source.
    /// </summary>
    public void LogBomb(string? id, string? source)
    {
        if (id is not null) TrackIf(source, "track_boom", (ItemName, $"{source}_{id}"));
    }

    public void LogOpenChest(string Id, string itemId, int quantity, string level, string zoneMap) =>
        Track("track_open_chest",
            (Source, Id), (ItemName, itemId), ("longvalue", (long)quantity), (LevelName, level), ("zone_id", zoneMap));

    public void LogTradeBoat(string? source) => TrackSource("track_trade_boat", source);

    public void LogDailyReward(int index) => Track("track_daily_reward", (Source, $"{index}"));

    /// <summary>
    /// Box "a" and index 2 give the source "a_pick_2".
    /// </summary>
    public void TrackOpenPickBox(string pickBoxId, int indexElement) =>
        Track("open_pick_box", (Source, $"{pickBoxId}_pick_{indexElement}"), (LevelName, PlayerLevel));

    public void TrackPirateWheel(string action) => Track("track_pirate_wheel", (ActionName, action));

    // Adverts

    public void LogAdsShow(string? source) => TrackIf(source, "track_ads_reward", (Source, source), ("adshow", 1L));

    public void LogAdsClick(string? source) => TrackIf(source, "track_ads_click", (Source, source), ("adclick", 1L));

    /// <summary>
    /// Shares its event name with LogAdsShow; only adviewed in place of adshow tells a watched
    /// advert from a shown one.
    /// </summary>
    public void LogAdsView(string? source) => TrackIf(source, "track_ads_reward", (Source, source), ("adviewed", 1L));

    public void LogAdsFullShow(string? source) => TrackSource("track_ads_full", source);

    /// <summary>
    /// Bypasses Track, so testers are counted too.
    /// </summary>
    public void LogFirstAdsFull(string value) => Analytics.LogEvent("track_first_adfull", (Source, value));

    public void LogAdRemoveAdFull(string value) => Analytics.LogEvent("ad_removeadfull_viewed", (LevelName, value));

    public void LogAdsRelax(int index, int level, int typeUser) =>
        Track("track_relax_corner", (ItemName, $"{index}"), (LevelName, $"{level}"), ("type_of_user", $"{typeUser}"));

    /// <summary>Marks everything up to and including the player's first answer to the offer with "first_".</summary>
    public void LogRemoveAdsFull(string value, bool first_show)
    {
        // Leaves before the preference is touched, so a tester's answer does not use up the first
        // one.
        if (isTester) return;

        // Read before the write below, so the first answer itself still gets its prefix.
        bool answeredBefore = Preferences.GetInt(RemoveAdsAnsweredKey) != 0;
        // With nothing answered yet, "show_popup" goes out as "first_show_popup". After the first
        // answer, events go out only when first_show is set, and without the prefix.
        if (!answeredBefore || first_show) Track("track_remove_adsfull", (Source, answeredBefore ? value : $"first_{value}"));
        // Showing the offer is not an answer, so it may be reported as first several times before
        // the flag is set.
        if (!answeredBefore && value != "show_popup") Preferences.SetInt(RemoveAdsAnsweredKey, 1);
    }

    // Purchases and offers

    public void LogIAP(string? source, decimal price) =>
        TrackIf(source, "in_app_purchase_custom",
            (Source, source), ("demand", PlayerPrefController.DemandIAP), ("decimalvalue", (double)price));

    public void LogFirstIAP(string? source, int level) => TrackIf(source, "first_inapp", (LevelName, $"{level}"), (Source, source));

    public void LogSupply(string? action) => TrackSource("monetize_gem_supplypack", action);

    /// <summary>
    /// Only a null action silences this; the source is sent as given.
    /// </summary>
    public void LogSaleGem(string source, string? action) =>
        TrackIf(action, "monetize_gem_salepopup_active", (Source, source), (ActionName, action));

    public void LogSaleGemBuySuccess(string source, string? packid) =>
        TrackIf(packid, "monetize_gem_salepopup_buysuccess", (Source, source), ("packid", packid));

    public void LogSaleEnergy(string source, string? action) =>
        TrackIf(action, "monetize_energy_salepopup_active", (Source, source), (ActionName, action));

    public void LogFlashSale(string? action) => TrackIf(action, "monetize_energy_flashsale", (ActionName, action));

    public void LogPiggyBank(string level) => Track("piggybank_full_firsttime", (LevelName, level));

    public void TrackBuyPiggyBank(int level) => Track("track_buy_piggybank_success", (LevelName, $"{level}"));

    // Account and diagnostics

    public void LogSignIn(string? source) => TrackSource("save_progress", source);

    public void LogDeleteAccount(string? action) => TrackSource("delete_account_data", action);

    /// <summary>
    /// Code 200 with detail "ok" is sent as "200_ok", for testers too.
    /// </summary>
    public void TrackLoginKelto(int responseCode, string detail) =>
        Analytics.LogEvent("track_kelto_api_login", (Source, $"{responseCode}_{detail}"));

    public void LogAssetBundle(string? source, string state, string bundleName) =>
        TrackIf(source, "track_download", (Source, source), (ActionName, state), (ItemName, bundleName));

    public void TrackEffectUI(bool isOn) => Track("track_effect_ui", (ActionName, isOn ? "on" : "off"), (LevelName, PlayerLevel));

    /// <summary>
    /// Testers' errors are kept apart by event name instead of being dropped.
    /// </summary>
    public void LogRandom(string source, string error) =>
        Analytics.LogEvent(isTester ? "random_error_dev" : "random_error_prod", (Source, source), ("message", error));

    /// <summary>
    /// The source serves both as the null check and as the value sent.
    /// </summary>
    private static void TrackSource(string eventName, string? source) => TrackIf(source, eventName, (Source, source));

    /// <summary>
    /// Only null stops the event; an empty subject still goes out.
    /// </summary>
    private static void TrackIf(string? subject, string eventName, params AnalyticsParameter[] parameters)
    {
        if (subject is not null) Track(eventName, parameters);
    }

    /// <summary>
    /// Every logger that must stay quiet for testers has to end here, since Analytics itself is
    /// called without that check.
    /// </summary>
    private static void Track(string eventName, params AnalyticsParameter[] parameters)
    {
        if (!isTester) Analytics.LogEvent(eventName, parameters);
    }
}

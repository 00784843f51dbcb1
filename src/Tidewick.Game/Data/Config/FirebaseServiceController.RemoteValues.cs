/*
 * Picks between a remote value and the one built into the game, separately for each key. Remote is
 * the gate to the remote side: it gives null in test mode, until Firebase is initialised and for
 * an empty text, and its callers then turn to their fallback. ReadTable, ReadRecord with Require,
 * ReadJson and Switch build on it for tables, parsed records, checked texts and on-off values. The
 * same call may therefore answer differently before and after initialisation.
 */
using System.Globalization;

namespace Tidewick.Game.Framework;

// Tables and switches: the remote value when there is a usable one, else what the game was built with. Nothing is cached.
public sealed partial class FirebaseServiceController
{
    private const int DefaultSickleLevel = 10;

    /// <summary>
    /// Also false while there is no instance, since a property pattern does not match null.
    /// </summary>
    private static bool UsesRemoteValues => InstanceOrNull is { isTestMode: false, hasCompleteInitFirebase: true };

    // Tables

    public static T[] GetConfigData<T>(string key) => ReadTable<T[]>(key, $"Config/{key}") ?? [];

    /// <summary>
    /// For "ConfigTools" on island 3 the remote key is "Map_3_ConfigTools" and the built-in one
    /// "Map_3/Configs/ConfigTools". The second has the form in which ConfigController begins the
    /// island tables ahead.
    /// </summary>
    public static T[] GetConfigDataByMap<T>(string key, int mapId) =>
        ReadTable<T[]>($"Map_{mapId}_{key}", $"Map_{mapId}/Configs/{key}") ?? [];

    public static T? GetConfig<T>(string key) where T : class => ReadTable<T>(key, $"Config/{key}");

    // JSON texts

    public static string? GetSideQuestData(int mapId) => Remote($"side_quest_{mapId}") ?? Assets.Text($"SideQuest/side_quest_{mapId}");

    public static string GetRemoteQuestData() => Remote("remote_quest_data") ?? "[]";

    /// <summary>
    /// The empty text makes ConfigText.Parse give null without logging an error, so an island with
    /// no remote value is passed over.
    /// </summary>
    public static string GetRemoteMapConfig(int mapId) => Remote($"map_config_{mapId}") ?? "";

    public static string? GetPiggyBankData() => ReadJson("piggy_bank");

    public static string? GetIAPConfigData() => ReadJson("iap_packs");

    public static string GetPlayerClassifyData() => ReadJson("player_classify_data") ?? throw Missing("player_classify_data");

    public static string GetLevelBundleDatas() => ReadJson("level_bundle_data") ?? throw Missing("level_bundle_data");

    public static string GetRateConfig() => ReadJson("rate_configs") ?? throw Missing("rate_configs");

    // Records

    public static SideQuestMapData? GetSideQuestTable(int mapId) =>
        ReadRecord<SideQuestMapData>($"side_quest_{mapId}", $"SideQuest/side_quest_{mapId}");

    public static string[] ConvertRateConfig() => Require<RateConfig>("rate_configs").quest_id;

    public static bool ShouldShowGoodRate() => Require<RateConfig>("rate_configs").shouldShowGoodRate;

    public static DailyRewardConfig GetDailyRewardConfig() => Require<DailyRewardConfig>("daily_reward", "Config/ConfigDailyReward");

    public static SaleDeepSeaConfig GetDeepSeaConfig() => Require<SaleDeepSeaConfig>("ConfigSaleDeepSea");

    /// <summary>
    /// The level becomes part of the key, so one that prints as 2 reads "ads_relax2". Remote and
    /// built-in texts share that name, and a level with neither throws.
    /// </summary>
    public static AdsRelaxConfig GetAdsRelaxConfig() =>
        Require<AdsRelaxConfig>($"ads_relax{PlayerClassifyController.GetPlayerClassifyLevel()}");

    /// <summary>
    /// The table itself is required, but an ad without a row in it gets a substitute record, so the
    /// result is not null. The row?. lets the search pass over null entries.
    /// </summary>
    public static AdsRewardValue GetAdsReward(string adsName) =>
        Array.Find(Require<AdsRewardValue[]>("ads_reward"), row => row?.adsName == adsName) ?? new AdsRewardValue(adsName, "", 1);

    /// <summary>One member of the general values as text; null when they lack it.</summary>
    public static string? GetGeneralValue(string key)
    {
        // The one-element array tells two cases apart. An array holding null means that the remote
        // text was read but lacks the key, and the answer is then null even if the built-in values
        // have it. A null in place of the array means that there was no readable remote text, and
        // only then are the built-in values asked.
        var remote = ConfigText.Read(Remote("general_value"), "general_value", text => new[] { RecordJson.Member(text, key) });
        return remote is [var member] ? member : RecordJson.Member(Assets.Text("GeneralValueConfig") ?? "{}", key);
    }

    /// <summary>Null when the general values lack the member, or it is not a whole number.</summary>
    public static int? GetGeneralNumber(string key) =>
        int.TryParse(GetGeneralValue(key), CultureInfo.InvariantCulture, out var number) ? number : null;

    // Single values

    public static int GetSickleUnlockLevel() =>
        int.TryParse(Remote("sickle_unlock"), CultureInfo.InvariantCulture, out var level) ? level : DefaultSickleLevel;

    public static string GetNewLevelValue() => Remote("new_level") ?? "";

    public static string GetAdsPlatform() => Remote("ads_platform") ?? "ironsource";

    /// <summary>The quest after which signing in is suggested; empty for never.</summary>
    public static string QuestSuggestLogin() => Remote("should_suggest_login") switch
    {
        null => "q12_03",
        "0" => "",
        var questId => questId,
    };

    public static bool ShouldEnableEvent() => Switch("should_enable_event", otherwise: true);

    public static bool ShouldShowSaw() => Switch("should_show_saw", otherwise: true);

    public static bool ShouldShowNotice() => Switch("should_show_notice", otherwise: false);

    public static bool ShouldShowCutScene() => Switch("should_show_cut_scene", otherwise: false);

    public static bool ShouldShowEventHalloween() => Switch("Event_halloween", otherwise: false);

    /// <summary>Unlike the other switches, this one is off when the remote values are in and do not mention it.</summary>
    public static bool ShouldEnergyAdsAlwaysShow() =>
        !UsesRemoteValues || Remote("should_energy_ads_always_show")?.ToLowerInvariant() is "1" or "true" or "t" or "yes" or "y" or "on";

    public static string GetNewShopValue() => "";

    public static bool SkipInternet() => false;

    private static string? Remote(string key) => UsesRemoteValues && RemoteConfig.GetString(key) is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Only the exact text "1" switches on. Any other remote text, "true" included, is off even
    /// where otherwise is true.
    /// </summary>
    private static bool Switch(string key, bool otherwise) => Remote(key) is { } text ? text == "1" : otherwise;

    // A built-in table may have been parsed ahead, which a remote one leaves unwanted.
    private static T? ReadTable<T>(string key, string builtIn) where T : class
    {
        if (RecordJson.TryFromJson<T>(Remote(key), out var table))
        {
            ReadAhead.Forget(builtIn);
            return table;
        }
        // With no built-in text either, the result is null, which the array getters turn into an
        // empty table. Take and Forget use the same key that ConfigController gives to Begin, so
        // that the early parse can be matched.
        return Assets.Text(builtIn) is { } text ? ReadAhead.Take(builtIn, text, RecordJson.FromJson<T>) : null;
    }

    /// <summary>
    /// A bad remote text is logged and the built-in one takes its place. The result is null only
    /// when neither can be used.
    /// </summary>
    private static T? ReadRecord<T>(string key, string builtIn) where T : class =>
        ConfigText.Parse<T>(Remote(key), key) ?? ConfigText.Parse<T>(Assets.Text(builtIn), builtIn);

    /// <summary>
    /// Without a builtIn name the key serves for both texts. The exception spares callers a null
    /// check for settings that have no default in code.
    /// </summary>
    private static T Require<T>(string key, string? builtIn = null) where T : class =>
        ReadRecord<T>(key, builtIn ?? key) ?? throw Missing(builtIn ?? key);

    /// <summary>
    /// The remote text only has to be a JSON object or array; its members are not checked. A remote
    /// "5" is logged and gives way to the built-in text, which is returned as it stands.
    /// </summary>
    private static string? ReadJson(string key) => ConfigText.Read(Remote(key), key, ConfigText.RequireJson) ?? Assets.Text(key);

    private static InvalidOperationException Missing(string builtIn) => new($"The game was built without a usable {builtIn}.");
}

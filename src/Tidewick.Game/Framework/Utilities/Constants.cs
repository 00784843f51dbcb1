/*
 * Gathers the ids, names and durations that the game's code shares, in nested classes grouped by
 * use. Nearly all are compile-time constants, which the compiler copies into the code that uses
 * them, so another assembly sees a changed value only once it is rebuilt. The exceptions are the
 * web addresses, read from the current settings at each access, and GetMapName, which builds a
 * scene name from a number. Many values are keys into other data, so a value has to change
 * together with the data that holds it.
 */
namespace Tidewick.Game.Framework;

/// <summary>The fixed ids, names and numbers that the whole game shares.</summary>
public static class Constants
{
    /// <summary>Item and object ids that the code treats specially.</summary>
    public static class ID
    {
        public const string ENERGY_ID = "ss_000";
        public const string GEM_ID = "ss_001";
        public const string AD_ID = "ss_002";
        public const string COIN_ID = "ss_003";
        public const string GIFT_ID = "ss_004";
        /// <summary>
        /// Stands apart from the run of ss_000 to ss_004, so a loop over consecutive numbers would
        /// miss it.
        /// </summary>
        public const string EXP_ID = "ss_999";
        public const string FARM_ID = "b_01";
        public const string MAIN_HOUSE_ID = "b_02";
        public const string STORAGE_HOUSE_ID = "b_03";
        public const string WORKSHOP_ID = "b_04";
        public const string KILN_ID = "b_07";
        public const string GRILLER_ID = "b_09";
        public const string TABLE_ID = "b_10";
        public const string POOL_ID = "b_11";
        public const string TIME_BOOSTER_BUILDING_ID = "b_130";
        public const string EXTRA_HOUSE_ID = "b_15";
        public const string SUB_STORAGE_ID = "b_16";
        public const string SALVAGE_ID = "b_17";
        public const string LIGHTHOUSE_ID = "b_18";
        /// <summary>
        /// Differs from MAIN_HOUSE_ID, "b_02", only by the zero. Ids have to be compared as whole
        /// strings, because both would parse to the number 2.
        /// </summary>
        public const string TEMPLE_ID = "b_2";
        public const string GEM_ADS_MINERAL = "r_006";
        public const string LOOT_RESOURCE = "r_010";
        public const string LOOT_CROP = "r_011";
        public const string SUPPLY_MANUAL = "r_012";
        public const string TREE_OF_LIFE_ID = "r_131";
        public const string BOX_TOOL_RANDOM_PREFIX = "box_tool_random";
        public const string HIDDEN_QUEST_ID = "hidden_quest";
        public const string QUEST_RANDOM_ID = "q0_00";
        public const string SALVAGE_BOX_ID = "t_69";
    }

    /// <summary>Advert placements.</summary>
    public static class AdsName
    {
        public const string PEARL_GEM = "pearl_gem";
        public const string ENERGY = "energy";
        public const string REDUCE_TIME = "reduce_time";
        public const string RELAX = "relax";
        public const string ADFULL = "ad_interstitial";
        public const string FREE_BUY_ENERGY = "free_buy_energy";
        public const string REMOVE_AD = "remove_adsfull";
        public const string PIRATE_WHEEL = "pirate_wheel";
        public const string MAIL_REWARD_X2 = "mail_reward_x2";
    }

    /// <summary>Scene names.</summary>
    public static class SceneName
    {
        public const string BOOTSTRAP = "Bootstrap";
        public const string LOADING = "LOADING";
        /// <summary>
        /// FirebaseServiceController loads this once start-up has succeeded, failed or run out of
        /// time.
        /// </summary>
        public const string SPLASH = "Splash";
        public const string RESET = "Reset";
        /// <summary>
        /// The same text as GetMapName(1) gives, so the two must change together.
        /// SplashUIController loads it when its last gate has opened.
        /// </summary>
        public const string HOME_MAP = "MAP_1";

        /// <summary>
        /// The number is neither checked nor padded: 2 gives "MAP_2", and an id without a scene
        /// still gives a name.
        /// </summary>
        public static string GetMapName(int mapId) => $"MAP_{mapId}";
    }

    /// <summary>Durations, in seconds.</summary>
    public static class Value
    {
        /// <summary>
        /// Two minutes.
        /// </summary>
        public const int ENERGY_REFILL_TIME = 120;
        /// <summary>
        /// Half an hour.
        /// </summary>
        public const int ORDER_RESET_TIME = 1800;
        /// <summary>
        /// Six hours, as 6 × 3600.
        /// </summary>
        public const int ENERGY_BUILDING_COOLDOWN = 21600;
        /// <summary>
        /// Equal to ORDER_RESET_TIME but independent of it, so either can change alone.
        /// </summary>
        public const int RESOURCE_REFRESH_COOLDOWN = 1800;
    }

    /// <summary>Names of pooled templates.</summary>
    public static class ObjectName
    {
        public const string ITEM_PROP = "ItemProp";
    }

    /// <summary>Drawing layers.</summary>
    public static class SortingLayerName
    {
        public const string FOREGROUND = "Foreground";
        public const string BACKGROUND = "Background";
        public const string MIDGROUND = "Midground";
        public const string UI = "UI";
    }

    /// <summary>Quests, tutorials and dialogs with special handling.</summary>
    public static class SpecialID
    {
        public const string TUTORIAL_NEW_GAME = "tt1_0";
        /// <summary>
        /// Has an underscore after the q, unlike QUEST_KILN's "q3_01", so one pattern for splitting
        /// quest ids would not fit both.
        /// </summary>
        public const string QUEST_TEMPLE = "q_2_12";
        public const string QUEST_KILN = "q3_01";
        public const string TUTORIAL_ENERGY = "tt_energy";
        public const string DIAGLOG_ENERGY = "d_energy";
        public const string DIAGLOG_ACTIVE_UPGRADE = "d_active";
        public const string QUEST_SUPPLY = "qs_09";
        public const string QUEST_GRAYSON = "qs_nhanvatma";
        /// <summary>
        /// Shares its stem with QUEST_GRAYSON; only the prefix tells the dialog, ds_, from the
        /// quest, qs_.
        /// </summary>
        public const string DIALOG_GRAYSON = "ds_nhanvatma";
        public const string TUTORIAL_SICKLE = "tt_sickle";
        public const string TUTORIAL_MAP_EVENT = "tt_daoevent";
        public const string QUEST_INIT_EVENT_MAP = "qs_hoanthanhdao";
        public const string DIALOG_LIVEOPS_CRAFTING = "ds_liveops_crafting";
        public const string DIALOG_LIVEOPS_EXP = "ds_liveops_exp";
        /// <summary>
        /// Matches DIALOG_LIVEOPS_CRAFTING but for its prefix, as the pair for EXP does.
        /// </summary>
        public const string TUTORIAL_LIVEOPS_CRAFTING = "tt_liveops_crafting";
        public const string TUTORIAL_LIVEOPS_EXP = "tt_liveops_exp";
    }

    /// <summary>Preference keys that remember the answers to the rating prompt.</summary>
    public static class Rate
    {
        /// <summary>
        /// An answer is found again only under the key it was saved with, so renaming one of these
        /// keys forgets the answers already given.
        /// </summary>
        public const string RATE_US = "rate_us";
        public const string RATE_LOW = "rate_low";
        public const string FEEDBACK = "feedback";
    }

    /// <summary>Web addresses from the settings.</summary>
    public static class Link
    {
        /// <summary>
        /// A property rather than a constant, so it follows the settings current at the time of the
        /// call. NoticePopup opens both addresses.
        /// </summary>
        public static string PRIVACY_POLICY => GameSettings.Current.PrivacyPolicyUrl;
        public static string TERM_SERVICE => GameSettings.Current.TermsOfServiceUrl;
    }

    /// <summary>Where earned currency came from, for analytics.</summary>
    public static class GroupKelto
    {
        /// <summary>
        /// These values end up in reports, where a renamed one would count as a new origin beside
        /// the old.
        /// </summary>
        public const string ADS = "ads";
        public const string INAPP = "inapp";
        public const string INGAME = "ingame";
        public const string MAIL_GIFTCODE = "mail_giftcode";
    }
}

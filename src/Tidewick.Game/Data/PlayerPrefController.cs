namespace Tidewick.Game.Data;

/// <summary>The values kept on this device rather than in the save. They do not travel with the cloud copy.</summary>
public static class PlayerPrefController
{
    public const string PlayerNameKey = "PlayerName";
    public const string LanguageKey = "Language";

    /// <summary>The island the player is on.</summary>
    public static int CurrentMap { get => Get("CurrentMap", 0); set => Set("CurrentMap", value); }

    public static string PlayerName { get => Get(PlayerNameKey, "Survivor"); set => Set(PlayerNameKey, value); }

    public static bool SkipTutorial { get => Get("SkipTutorial", false); set => Set("SkipTutorial", value); }

    public static int PushNotiTimestamp { get => Get("PushNotiTimestamp", 0); set => Set("PushNotiTimestamp", value); }

    /// <summary>The name of the chosen locale; empty until the player chooses.</summary>
    public static string CurrentLanguage { get => Get(LanguageKey, ""); set => Set(LanguageKey, value); }

    public static bool Notification { get => Get("Notification", true); set => Set("Notification", value); }

    public static int SessionSinceLastSupply { get => Get("SessionSinceLastSupply", 999); set => Set("SessionSinceLastSupply", value); }

    public static int SupplyPurchaseToday { get => Get("SupplyPurchaseToday", 0); set => Set("SupplyPurchaseToday", value); }

    /// <summary>What the player last spent gems on, reported with the next purchase.</summary>
    public static string DemandIAP { get => Get("DemandIAP", "default"); set => Set("DemandIAP", value); }

    public static int AvatarIndex { get => Get("avatar_index", 1); set => Set("avatar_index", value); }

    public static int FirstIAPTimestamp { get => Get("first_iap", 0); set => Set("first_iap", value); }

    public static int LogLevelTimeStamp { get => Get("log_level_time_stamp", 0); set => Set("log_level_time_stamp", value); }

    public static string FBUserID { get => Get("facebook_userID", ""); set => Set("facebook_userID", value); }

    /// <summary>"false" once a regular trade board has been drawn.</summary>
    public static string IsFirstOrderSources { get => Get("is_first_order_source", "true"); set => Set("is_first_order_source", value); }

    public static int CountAdsFull { get => Get("count_ads_full", 0); set => Set("count_ads_full", value); }

    /// <summary>-1 never asked, 0 not accepted, 1 accepted.</summary>
    public static int isAcceptPrivacy { get => Get("is_accept_privacy", -1); set => Set("is_accept_privacy", value); }

    /// <summary>1 while the sign-in button carries its reminder mark.</summary>
    public static int isLoginNotiActive { get => Get("is_login_noti_active", 1); set => Set("is_login_noti_active", value); }

    public static int isLogUserProperties { get => Get("is_log_user_properties", 0); set => Set("is_log_user_properties", value); }

    /// <summary>The highest island reported to analytics so far.</summary>
    public static int SetPropertyMap { get => Get("set_property_map", 1); set => Set("set_property_map", value); }

    public static bool EffectUI { get => Get("effect_ui", false); set => Set("effect_ui", value); }

    public static int TutorialCountIndex { get => Get("tutorial_count_index", 0); set => Set("tutorial_count_index", value); }

    private static int Get(string key, int fallback) => Preferences.GetInt(key, fallback);

    private static string Get(string key, string fallback) => Preferences.GetString(key, fallback);

    private static bool Get(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;

    private static void Set(string key, int value) => Preferences.SetInt(key, value);

    private static void Set(string key, string value) => Preferences.SetString(key, value);

    private static void Set(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}

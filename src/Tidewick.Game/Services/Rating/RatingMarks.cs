namespace Tidewick.Game.Services;

/// <summary>What the player has answered to being asked for a rating.</summary>
internal static class RatingMarks
{
    /// <summary>The player went to the store page, and is never asked again.</summary>
    public static bool HasRated { get => Get("rate_us"); set => Set("rate_us", value); }

    /// <summary>The player chose to write instead, and is not asked while this holds.</summary>
    public static bool ChoseFeedback { get => Get("rate_low"); set => Set("rate_low", value); }

    /// <summary>The player has opened the feedback from the settings.</summary>
    public static bool OpenedFeedback { get => Get("feedback"); set => Set("feedback", value); }

    private static bool Get(string key) => Preferences.GetInt(key) == 1;

    private static void Set(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}

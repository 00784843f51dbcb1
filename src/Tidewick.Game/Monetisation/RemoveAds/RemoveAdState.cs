namespace Tidewick.Game.Monetisation;

/// <summary>What this device remembers of the offer to remove adverts.</summary>
internal static class RemoveAdState
{
    private const string UnansweredKey = "remove_show_first";
    private const string AnsweredAtKey = "first_show_panel";
    private const string PeaceEndKey = "start_remove_ad";

    public static bool WasEverAnswered => Preferences.GetInt(UnansweredKey, 1) == 0;

    public static bool WasAnsweredToday => Utils.IsToday(Preferences.GetInt(AnsweredAtKey));

    /// <summary>Seconds left without forced adverts; negative once they are over.</summary>
    public static int PeaceLeft
    {
        get => Preferences.GetInt(PeaceEndKey) - TimeManager.UnixTimeNow;
        set => Preferences.SetInt(PeaceEndKey, TimeManager.UnixTimeNow + value);
    }

    public static void NoteAnswered() => Preferences.SetInt(UnansweredKey, 0);

    public static void NoteAnsweredToday() => Preferences.SetInt(AnsweredAtKey, TimeManager.UnixTimeNow);
}

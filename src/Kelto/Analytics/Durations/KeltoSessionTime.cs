namespace Kelto.Analytics;

/// <summary>Times the stretch of play since the start or the last resume.</summary>
public sealed class KeltoSessionTime() : PlayTimeTracker<KeltoSessionTime>(hasSave: false)
{
    private const string key = "session_time";
    private const string FirstSessionKey = "is_first_session_time";

    public static void Start() => GetInstance().Start(key);

    public static void Restart() => Start();

    /// <summary>Ends the session.</summary>
    public static int GetDuration() => GetInstance().End(key) + GetInstance().TakePauseTime();

    /// <summary>True the first time it is asked on an installation.</summary>
    public static bool IsFirstSessionTime()
    {
        if (Preferences.GetInt(FirstSessionKey, 1) == 0) return false;
        Preferences.SetInt(FirstSessionKey, 0);
        return true;
    }

    public override void OnLoadGame() => Restart();
}

namespace Tidewick.Game.Framework;

/// <summary>The game clock: server time, counted on by the second and asked for again at every resume.</summary>
public sealed partial class TimeManager : Singleton<TimeManager>, IPLayerValidionChecker
{
    private const int LongestPause = 5 * Utils.SecondsPerHour;
    private const string PlayTimeResetKey = "reset_total_play_time";

    private static readonly PerLaunch<State> Own = new(() => new State());

    private DateTime? knownDate;
    private bool isValid;

    public static int UnixTimeNow => alterTime + Own.Value.unixTimeNow;

    /// <summary>Whether a server time has ever arrived.</summary>
    public static bool HasInit => Own.Value.HasInit;

    /// <summary>Seconds by which a developer has moved the clock.</summary>
    public static int alterTime { get => Own.Value.AlterTime; set => Own.Value.AlterTime = value; }

    public static int pauseGameTimestamp { get => Own.Value.PausedAt; set => Own.Value.PausedAt = value; }

    private static DateTime Today => Utils.ConvertFromUnixTime(UnixTimeNow).Date;

    /// <summary>Calls the action whenever the UTC date changes, for as long as its owner (by default its target) exists.</summary>
    public static void SubscribeNewDayEvent(Action action, IElement? owner = null)
    {
        ForgetTheDestroyed();
        Own.Value.onNewDay.Add((action, owner ?? action.Target as IElement));
    }

    public bool IsValid() => isValid;

    /// <summary>Sets the clock to the server's time.</summary>
    public void UpdateTime(DateTime time)
    {
        isValid = Own.Value.HasInit = true;
        HideScreen();
        Own.Value.unixTimeNow = (int)Utils.ConvertToUnixTime(time);

        // An advert pays into the island it was started on, which therefore has to stay.
        if (WasAwayTooLong() && IsOnIsland() && !AdsController.IsRewardPending)
            SceneController.Instance.LoadSceneInstantly(Constants.SceneName.RESET);
        CountTime();
    }

    public void CountTime()
    {
        StopAllRoutines();
        StartRoutine(Tick());
        StartRoutine(CountPlayTime());
    }

    protected override void OnRegistration() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        StartRoutine(CountPlayTime());
        Connect();
    }

    protected override void OnPause(bool paused)
    {
        if (paused) pauseGameTimestamp = UnixTimeNow;
        else RequestTime();
    }

    // A journey under way builds its island afresh anyway, and a restart would swap that island's record under it.
    private static bool IsOnIsland() =>
        Stage.Active.Name.Contains("map", StringComparison.OrdinalIgnoreCase) && SceneController.Instance.CanLoadScene;

    private static bool WasAwayTooLong() => pauseGameTimestamp > 0 && UnixTimeNow - pauseGameTimestamp > LongestPause;

    private IEnumerator Tick()
    {
        // The date outlives a resynchronisation, so a midnight that passed during a pause still counts.
        knownDate ??= Today;

        // A running deadline: waiting a fresh second each time would lose the rest of a frame with every tick.
        double due = Time.Real;
        var nextSecond = Wait.Until(() => Time.Real >= due);
        while (true)
        {
            Own.Value.unixTimeNow++;
            due++;
            yield return nextSecond;
            if (Today == knownDate) continue;

            knownDate = Today;
            Log.Guard(RaiseNewDay);
        }
    }

    private static void RaiseNewDay()
    {
        ForgetTheDestroyed();
        foreach (var listener in Own.Value.onNewDay.ToArray()) listener.Action();
    }

    private static void ForgetTheDestroyed() => Own.Value.onNewDay.RemoveAll(listener => listener.Owner is { IsDestroyed: true });

    private static IEnumerator CountPlayTime()
    {
        var minute = Wait.Seconds(Utils.SecondsPerMinute);
        yield return minute;
        ResetPlayTimeOnce();
        while (true)
        {
            DataWrapperInfo.TotalPlayTime++;
            yield return minute;
        }
    }

    private static void ResetPlayTimeOnce()
    {
        if (Preferences.GetInt(PlayTimeResetKey) != 0) return;
        Preferences.SetInt(PlayTimeResetKey, 1);
        DataWrapperInfo.TotalPlayTime = 0;
    }

    private sealed class State
    {
        public readonly List<(Action Action, IElement? Owner)> onNewDay = [];
        public int unixTimeNow;
        public int AlterTime;
        public int PausedAt;
        public bool HasInit;
    }
}

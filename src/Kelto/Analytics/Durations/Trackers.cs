/*
 * Gives the string-keyed KeltoDuration a set of static front ends, one for each kind of thing that
 * is timed. Their static methods go through GetInstance to the tracker's own instance for this
 * launch, and from there to the stopwatch in the base class. The constructor arguments decide the
 * rest: whether starting a key discards the others, under which name the times are saved, and
 * whether they are saved at all.
 */
namespace Kelto.Analytics;

/// <summary>A stopwatch of which a launch has one.</summary>
public abstract class Tracker<TSelf>(KeltoDurationMode mode, string keyData, bool hasSave) : KeltoDuration<string>(mode, keyData, hasSave)
    where TSelf : Tracker<TSelf>, new()
{
    /// <summary>
    /// A static field of a generic class exists once for each type argument, so each tracker has an
    /// instance of its own.
    /// </summary>
    private static readonly PerLaunch<TSelf> instance = new(() => new TSelf());

    public static TSelf GetInstance() => instance.Value;
}

/// <summary>Times the level being played.</summary>
public sealed class KeltoLevelDuration() : Tracker<KeltoLevelDuration>(KeltoDurationMode.SingleKey, "kelto_level_duration", hasSave: true)
{
    public static void StartLevel(string level) => GetInstance().Start(level);

    /// <summary>
    /// Ending removes the key, so a second call for the same level gives 0. GetLevelDuration reads
    /// the time without ending it.
    /// </summary>
    public static int EndLevel(string level) => GetInstance().End(level);

    public static int GetLevelDuration(string level) => GetInstance().GetDuration(level);

    public static void RemoveLevel(string level) => GetInstance().RemoveKey(level);
}

/// <summary>Times the mini-game level being played.</summary>
public sealed class KeltoLevelMiniGameDuration()
    : Tracker<KeltoLevelMiniGameDuration>(KeltoDurationMode.SingleKey, "kelto_level_mini_game_duration", hasSave: true)
{
    /// <summary>
    /// Starting and ending must build the same key: game "memory" and level "3" give "memory_3".
    /// </summary>
    public static string GetKey(string gameName, string level) => $"{gameName}_{level}";

    public static void StartLevel(string gameName, string level) => GetInstance().Start(GetKey(gameName, level));

    public static int EndLevel(string gameName, string level) => GetInstance().End(GetKey(gameName, level));
}

/// <summary>Times every open task.</summary>
public sealed class KeltoTaskQuestDuration()
    : Tracker<KeltoTaskQuestDuration>(KeltoDurationMode.MultipleKey, "kelto_task_duration", hasSave: true)
{
    /// <summary>
    /// Other tasks run on, and starting a task again puts only that one back to zero.
    /// </summary>
    public static void StartTask(string taskname) => GetInstance().Start(taskname);

    public static int EndTask(string taskname) => GetInstance().End(taskname);

    public static int GetTaskDuration(string taskname) => GetInstance().GetDuration(taskname);

    public static void RemoveTask(string taskname) => GetInstance().RemoveKey(taskname);
}

/// <summary>Times whatever a caller names.</summary>
public sealed class DurationWatcher() : Tracker<DurationWatcher>(KeltoDurationMode.MultipleKey, nameof(DurationWatcher), hasSave: true)
{
    /// <summary>
    /// The class name is also the name in the preferences, so renaming the class would lose the
    /// times saved before.
    /// </summary>
    public static void StartWatch(string key) => GetInstance().Start(key);

    public static int StopWatch(string key) => GetInstance().End(key);
}

/// <summary>Times one thing at a time, for this run only.</summary>
public sealed class SingleDurationWatcher()
    : Tracker<SingleDurationWatcher>(KeltoDurationMode.SingleKey, nameof(SingleDurationWatcher), hasSave: false)
{
    public static bool ExistKey(string key) => GetInstance().Exist(key);

    public static void StartWatch(string key) => GetInstance().Start(key);

    public static int StopWatch(string key) => GetInstance().End(key);

    public static int GetCurrentDuration(string key) => GetInstance().GetDuration(key);

    /// <summary>
    /// Ends the key started last without the caller having to name it, and gives 0 if none was
    /// started or it has already ended.
    /// </summary>
    public static int GetLast() => GetInstance().GetLastDuration();
}

/// <summary>Times a scene. The core neither loads nor pauses it.</summary>
public sealed class SceneDurationWatcher()
    : Tracker<SceneDurationWatcher>(KeltoDurationMode.SingleKey, nameof(SceneDurationWatcher), hasSave: false);

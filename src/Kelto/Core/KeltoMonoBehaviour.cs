/*
 * Keeps the settings, clocks and lifecycle hooks of the component that the services look up
 * through GetInstance. OnCreate starts the second counter, listens for scene loads, publishes the
 * instance and selects the hosts; OnStart then tells the duration trackers that the game has
 * loaded. OnFixedUpdate advances the score and play-time clocks. Pausing and quitting inform the
 * trackers first, then log the session and clear the scene, and resuming restarts the session and
 * restores the scene name.
 */
using Kelto.Users;

namespace Kelto.Core;

/// <summary>How logins and event batches are encoded.</summary>
public enum RequestContentType { Json, MessagePack }

/// <summary>The long-lived component through which every service reaches the backend. This file holds its settings and its life.</summary>
public abstract partial class KeltoMonoBehaviour : Component
{
    internal const string SdkVersion = "1.2.1.2";

    /// <summary>
    /// Filled by OnCreate and read through OrNull, so GetInstance can give null and callers must
    /// allow for it.
    /// </summary>
    private static readonly PerLaunch<KeltoMonoBehaviour?> instance = new();
    private static readonly PerLaunch<Action?> LoggedIn = new();
    private static readonly PerLaunch<Action<string>?> Maintained = new();
    private static readonly PerLaunch<Action<string, long, string>?> Failed = new();

    public string appId = "";

    /// <summary>Login attempts allowed for each <see cref="Init()"/>; 0 or less is no limit.</summary>
    public int loginRetry = 20;

    /// <summary>
    /// Gates all four log methods below, errors and exceptions included, as well as the request
    /// log.
    /// </summary>
    public bool logRuntime;

    /// <summary>Seconds, for every request on the main thread.</summary>
    public int requestTimeOut = 10;

    public Environment environment;

    private ResponseResolver? responseResolver;
    private RequestContentType requestContentType;
    /// <summary>
    /// Fixed-step seconds since ResetTimeSendScore last ran; IsAllowSendScore compares them with
    /// the delay.
    /// </summary>
    private float timeSendScore;
    /// <summary>
    /// Fixed-step seconds not yet reported as play time.
    /// </summary>
    private float timePlay;

    public static event Action OnLoginSuccess { add => LoggedIn.Subscribe(value); remove => LoggedIn.Unsubscribe(value); }
    public static event Action<string> OnMaintain { add => Maintained.Subscribe(value); remove => Maintained.Unsubscribe(value); }

    /// <summary>The address, status and text of every failure that is reported. It can be raised off the main thread.</summary>
    public static event Action<string, long, string> OnApiError { add => Failed.Subscribe(value); remove => Failed.Unsubscribe(value); }

    /// <summary>Whole seconds of foreground time since the core woke.</summary>
    public int TimeCount { get; set; }

    public static KeltoMonoBehaviour? GetInstance() => instance.Value.OrNull();

    public abstract LoginInfo GetLoginInfo(string appId);

    public abstract IKeltoRequestResolver GetRequestResolver();

    public abstract IKeltoResponseResolver GetResponseResolver();

    /// <summary>
    /// Built on first use and kept, so GetResponseResolver is not asked again while one is held.
    /// </summary>
    public ResponseResolver GetResolver() => responseResolver ??= new ResponseResolver(GetResponseResolver());

    public string GetAppId() => appId;

    public string GetSDKVersion() => SdkVersion;

    public RequestContentType GetRequestContentType() => requestContentType;

    public void SetRequestContentType(RequestContentType type) => requestContentType = type;

    /// <summary>
    /// The assignment inside the argument stores the choice and applies it at once, which keeps the
    /// field and DomainHelper in step.
    /// </summary>
    public void SetEnvironment(Environment selected) => DomainHelper.SetDomain(environment = selected);

    public int GetTotalTimePlay() => KeltoTotalTimePlay.GetTotalTimePlay();

    public bool IsAllowSendScore() => timeSendScore >= Constants.DelayTimeSendScore;

    public void ResetTimeSendScore() => timeSendScore = 0;

    /// <summary>Call before something that pauses the game but counts as play, such as a full-screen advert.</summary>
    public void OnApplicationPause()
    {
        // Only total play time and session time are told here; unlike the engine's pause hook,
        // this logs no session and flushes nothing.
        KeltoTotalTimePlay.GetInstance().OnApplicationPause();
        KeltoSessionTime.GetInstance().OnApplicationPause();
    }

    /// <summary>Call when that has ended.</summary>
    public void OnApplicationResume()
    {
        KeltoTotalTimePlay.GetInstance().OnApplicationResume();
        KeltoSessionTime.GetInstance().OnApplicationResume();
    }

    /// <summary>
    /// An overload for logging the session, apart from the engine's OnPause(bool), which reaches it
    /// through EndSession.
    /// </summary>
    public void OnPause() => KeltoAnalytics.SessionTimeLog(IsNewUser);

    public void OnResume() => KeltoSessionTime.Restart();

    public void SendActiveScene() => SendScene(Stage.Active.Name);

    /// <summary>
    /// An empty name stands for being in no scene; SendActiveScene puts the real one back.
    /// </summary>
    public void SendOffScene() => SendScene("");

    /// <summary>For applications that change scenes by activating them; the core does not listen for that itself.</summary>
    public void ActiveSceneChanged(Scene next)
    {
        // One change gives two records: the user's scene property, which holds the latest name,
        // and a count of 1 for that name.
        SendScene(next.Name);
        KeltoAnalytics.CounterLog([new CounterItem(next.Name, 1)], "scene_active");
    }

    public virtual void Log(string message) => WriteRuntimeLog(Tidewick.Engine.Log.Info, message);

    public virtual void LogWarning(string message) => WriteRuntimeLog(Tidewick.Engine.Log.Warning, message);

    public virtual void LogError(string message) => WriteRuntimeLog(Tidewick.Engine.Log.Error, message);

    public virtual void LogException(Exception failure) => WriteRuntimeLog(Tidewick.Engine.Log.Exception, failure);

    protected override void OnCreate()
    {
        StartRoutine(IECountTime());
        Stage.SceneLoaded += OnSceneLoaded;
        // The Stage event is not tied to this component's life, so without this a destroyed core
        // would still be called on scene loads.
        WhenDestroyed(() => Stage.SceneLoaded -= OnSceneLoaded);
        instance.Value = this;
        // Applies the configured environment, so the addresses are right before OnStart and later
        // requests use them.
        DomainHelper.SetDomain(environment);
    }

    protected override void OnStart() => Array.ForEach(LoadOrder(), tracker => tracker.OnLoadGame());

    protected override void OnFixedUpdate()
    {
        timeSendScore += Time.FixedStep;
        // A delay of 0 or less turns play-time reports off. The score clock above has to advance
        // either way.
        if (Constants.DelaySendTimePlay <= 0) return;
        timePlay += Time.FixedStep;
        if (timePlay < Constants.DelaySendTimePlay) return;
        // Sends the time really gathered, not the configured delay. With a delay of 1 and steps of
        // 0.3, the fourth step reports about 1.2 and counting starts again from 0.
        KeltoAnalytics.TimePlayRealTimeLog(timePlay);
        timePlay = 0;
    }

    protected override void OnPause(bool paused)
    {
        // Comes before the login check, so the trackers follow pauses even when nobody is logged
        // in.
        Array.ForEach(PauseOrder(), tracker => tracker.OnApplicationPause(paused));
        if (!IsLoggedIn) return;
        if (paused)
        {
            EndSession();
            // Flushes after EndSession, so that the session log and the scene change are made
            // before the events go out.
            FlushEvents();
        }
        else
        {
            OnResume();
            // EndSession had set the scene to "", so a player who paused in "Main" is shown there
            // again.
            SendActiveScene();
        }
    }

    protected override void OnQuit()
    {
        // The trackers hear of the quit before EndSession makes the last session log.
        Array.ForEach(QuitOrder(), tracker => tracker.OnApplicationQuit());
        EndSession();
    }

    // Each hook visits the trackers in an order of its own.
    private static KeltoDuration<string>[] LoadOrder() =>
    [
        KeltoTotalTimePlay.GetInstance(), KeltoTaskQuestDuration.GetInstance(), KeltoLevelDuration.GetInstance(),
        KeltoLevelMiniGameDuration.GetInstance(), KeltoSessionTime.GetInstance(), DurationWatcher.GetInstance(),
        SingleDurationWatcher.GetInstance(),
    ];

    /// <summary>
    /// The same seven trackers as LoadOrder, with total play time moved from first to last. A new
    /// tracker must be added to all three lists to get every hook.
    /// </summary>
    private static KeltoDuration<string>[] PauseOrder() =>
    [
        KeltoLevelDuration.GetInstance(), KeltoLevelMiniGameDuration.GetInstance(), KeltoTaskQuestDuration.GetInstance(),
        KeltoSessionTime.GetInstance(), DurationWatcher.GetInstance(), SingleDurationWatcher.GetInstance(),
        KeltoTotalTimePlay.GetInstance(),
    ];

    /// <summary>
    /// Like PauseOrder, but with the last two swapped.
    /// </summary>
    private static KeltoDuration<string>[] QuitOrder() =>
    [
        KeltoLevelDuration.GetInstance(), KeltoLevelMiniGameDuration.GetInstance(), KeltoTaskQuestDuration.GetInstance(),
        KeltoSessionTime.GetInstance(), DurationWatcher.GetInstance(), KeltoTotalTimePlay.GetInstance(),
        SingleDurationWatcher.GetInstance(),
    ];

    private static void SendScene(string name) => KeltoUser.SetUserProperties([new Property(PropertyPreset.scene, name)]);

    private void EndSession()
    {
        OnPause();
        SendOffScene();
    }

    private void OnSceneLoaded(Scene scene)
    {
        Log($"scene loaded {scene.Name}");
        ActiveSceneChanged(scene);
    }

    /// <summary>
    /// Waits before it counts, so TimeCount is still 0 during the first second and reaches 3 after
    /// three waits. The loop has no end of its own.
    /// </summary>
    private IEnumerator IECountTime()
    {
        while (true)
        {
            yield return Wait.RealSecond;
            TimeCount++;
        }
    }

    /// <summary>
    /// Generic so that one switch serves both text and exceptions. Callers have already built the
    /// message by the time it is dropped.
    /// </summary>
    private void WriteRuntimeLog<T>(Action<T> write, T entry)
    {
        if (logRuntime) write(entry);
    }
}

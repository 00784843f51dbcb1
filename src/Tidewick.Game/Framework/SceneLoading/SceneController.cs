/*
 * Runs each scene change as a routine on a node that outlives the scenes. LoadScene picks the
 * routine, which takes its turn through CanLoadScene, adds the new scene beside the old, and gives
 * the turn back in EndTurn. Two of the routines swap behind the loading screen; the third shows
 * none. Arrive records success or failure in FailedScene, and Enter keeps currentScene and
 * Stage.Active in step.
 */
namespace Tidewick.Game.Framework;

/// <summary>Takes the game from scene to scene, one load at a time and normally behind the loading screen.</summary>
public sealed partial class SceneController : Singleton<SceneController>
{
    private const float FirstHalfStep = 0.06f;

    private static readonly Wait QuickPoll = Wait.RealSeconds(0.06);
    private static readonly Wait SlowPoll = Wait.RealSeconds(0.1);
    private static readonly Wait ScreenFadesIn = Wait.RealSeconds(0.4);
    private static readonly Wait ScreenFadesOut = Wait.RealSeconds(1);

    private Scene? currentScene;
    private LoadSceneController? loadingScreen;

    /// <summary>False while a load runs.</summary>
    public bool CanLoadScene { get; set; } = true;

    public string ActiveSceneName { get; set; } = Constants.SceneName.BOOTSTRAP;

    /// <summary>The scene whose load failed last; null once a load has worked again.</summary>
    public string? FailedScene { get; private set; }

    public void LoadScene(string sceneName, bool isCurrentAddressable = true, bool isNextAddressable = true)
    {
        var load = (isCurrentAddressable, isNextAddressable) switch
        {
            (true, true) => _LoadAddressableScene(sceneName),
            (false, true) => _LoadAddressableFromNormalScene(sceneName),
            (false, false) => _LoadScene(sceneName),
            _ => null,
        };
        // An addressable scene followed by a normal one matches no routine, so nothing starts.
        if (load is not null) StartRoutine(load);
    }

    /// <summary>Replaces every scene at once, with no loading screen.</summary>
    public void LoadSceneInstantly(string sceneName) =>
        Stage.Load(sceneName, additive: false).Completed += load => currentScene = load.Scene;

    public IEnumerator _LoadAddressableScene(string sceneName)
    {
        yield return TakeTurn(QuickPoll);
        yield return OpenLoadingScreen(QuickPoll);
        LogFirstLoadingScreen();
        // currentScene is read only now, after the turn was taken, so it reflects whatever load
        // ran before. When it is null, nothing is unloaded.
        yield return SwapBehindLoadingScreen(currentScene, sceneName, QuickPoll);
        EndTurn(sceneName, logArrival: true);
    }

    protected override void OnRegistration()
    {
        Time.Scale = 1;
        Node.KeepAcrossScenes();
    }

    /// <summary>
    /// The old scene stays until the new one has arrived, so a failed load leaves the player where
    /// they were.
    /// </summary>
    private IEnumerator _LoadAddressableFromNormalScene(string sceneName)
    {
        yield return TakeTurn(SlowPoll);
        var left = Stage.Active;
        var load = Stage.Load(sceneName, additive: true);
        while (!load.IsDone) yield return SlowPoll;

        if (Arrive(load, sceneName))
        {
            ActiveSceneName = sceneName;
            Stage.Unload(left);
        }
        EndTurn(sceneName, logArrival: true);
    }

    private IEnumerator _LoadScene(string sceneName)
    {
        yield return TakeTurn(SlowPoll);
        // Read after the wait, since the load before may have changed the active scene, and before
        // the loading scene is added.
        var left = Stage.Active;
        yield return OpenLoadingScreen(SlowPoll);
        yield return SwapBehindLoadingScreen(left, sceneName, SlowPoll);
        EndTurn(sceneName, logArrival: false);
    }

    private IEnumerator TakeTurn(Wait poll)
    {
        while (!CanLoadScene) yield return poll;
        // No yield stands between the check and this line, so two waiting routines cannot both
        // take the turn.
        CanLoadScene = false;
    }

    private void EndTurn(string sceneName, bool logArrival)
    {
        // Given back before the check for failure; otherwise one failed load would block all later
        // ones.
        CanLoadScene = true;
        if (FailedScene is not null) return;
        if (logArrival) LogArrival(sceneName);
        LogScreenView(sceneName);
    }

    private IEnumerator OpenLoadingScreen(Wait poll)
    {
        ActiveSceneName = Constants.SceneName.LOADING;
        var load = Stage.Load(Constants.SceneName.LOADING, additive: true);
        while (!load.IsDone) yield return poll;
        // May be null, so later uses go through OrNull and the swap carries on without a bar.
        loadingScreen = load.Scene?.Root.Find<LoadSceneController>();
    }

    private IEnumerator SwapBehindLoadingScreen(Scene? left, string sceneName, Wait poll)
    {
        yield return ScreenFadesIn;
        if (left is not null) yield return Unload(left, poll);

        var load = Stage.Load(sceneName, additive: true);
        while (!load.IsDone)
        {
            yield return poll;
            // Loading fills the second half of the bar: a progress of 0.4 shows as (0.4 + 1) / 2 =
            // 0.7.
            loadingScreen.OrNull()?.UpdateLoadingBar((load.Progress + 1) / 2);
        }

        // The old scene is gone, so after a failure the only place left to go is the way home.
        if (!Arrive(load, sceneName)) Enter(Stage.LoadNow(Constants.SceneName.RESET, additive: true));

        loadingScreen.OrNull()?.FadeOut();
        // One second outlasts the half-second fade, so the loading scene is removed only once it
        // is invisible.
        yield return ScreenFadesOut;
        // Taken from the stage, not from sceneName, because after a failure the reset scene may be
        // the active one.
        ActiveSceneName = Stage.Active.Name;
        if (Stage.Named(Constants.SceneName.LOADING) is { } screen) Stage.Unload(screen);
    }

    private IEnumerator Unload(Scene scene, Wait poll)
    {
        var unload = Stage.Unload(scene);
        yield return SlowPoll;
        for (float progress = 0; !unload.IsDone;)
        {
            yield return poll;
            // Unloading fills the first half in steps of at most 0.06. With the unload at 0.5 the
            // bar goes 0.06, 0.12, 0.18, 0.24 and then stops at 0.25 until the unload gets
            // further.
            progress = Math.Min(progress + FirstHalfStep, unload.Progress / 2);
            loadingScreen.OrNull()?.UpdateLoadingBar(progress);
        }
        // A failed unload is only logged; the next scene is loaded all the same.
        if (unload.Failed) Log.Error($"Could not unload the scene {scene.Name}.");
    }

    private bool Arrive(SceneOperation load, string sceneName)
    {
        // The reset scene is entered without passing through here, so FailedScene still names the
        // scene that failed.
        FailedScene = load.Failed ? sceneName : null;
        if (load.Failed) Log.Error($"Could not load the scene {sceneName}.");
        Enter(load.Scene);
        return !load.Failed;
    }

    private void Enter(Scene? scene)
    {
        // A missing or unloaded scene leaves both values as they were.
        if (scene is { IsLoaded: true }) Stage.Active = currentScene = scene;
    }
}

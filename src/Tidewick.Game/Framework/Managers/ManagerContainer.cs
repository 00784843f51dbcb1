namespace Tidewick.Game.Framework;

/// <summary>Owns the managers for the whole run and initialises them, one group a frame.</summary>
public sealed class ManagerContainer(params ManagerGroup[] managerGroups) : Component, IPLayerValidionChecker
{
    private static readonly PerLaunch<ManagerContainer?> First = new();

    private readonly Dictionary<Type, GameManager> managerDictionary = [];
    private readonly RoutineHolder sceneBoundHolder = new();
    private readonly RoutineHolder crossSceneHolder = new();

    public static ManagerContainer Instance =>
        First.Value ?? throw new InvalidOperationException("The managers have not been created yet.");

    /// <summary>Whether the container exists and has initialised every group.</summary>
    public static bool IsReady => First.Value is { HasInit: true };

    public bool HasInit { get; private set; }

    /// <summary>The manager registered under exactly this type. Only code that runs before start-up can get null.</summary>
    public static T GetManager<T>() where T : GameManager => (T)First.Value?.managerDictionary.GetValueOrDefault(typeof(T))!;

    public bool IsValid() => HasInit;

    /// <summary>Mind the flag: true makes the routine end at the next scene unload; false lets it run on.</summary>
    public Routine? StartRoutine(IEnumerator? routine, bool isCrossScene = false) =>
        routine is null ? null : Holder(endsAtSceneUnload: isCrossScene).StartRoutine(routine);

    public Routine DelayInvoke(Action? action, float delay, bool followTimeScale = true, bool isCrossScene = false) =>
        Holder(endsAtSceneUnload: isCrossScene).StartRoutine(CallAfter(action, delay, followTimeScale));

    public void OnClickPlay()
    {
        if (HasInit) SceneController.Instance.LoadScene(Constants.SceneName.HOME_MAP);
    }

    internal static IEnumerator CallAfter(Action? action, float delay, bool followTimeScale)
    {
        yield return followTimeScale ? Wait.Seconds(delay) : Wait.RealSeconds(delay);
        action?.Invoke();
    }

    protected override void OnCreate()
    {
        First.Value ??= this;
        Node.Holding(sceneBoundHolder, crossSceneHolder).KeepAcrossScenes();
        Stage.SceneUnloaded += _ => sceneBoundHolder.StopAllRoutines();
    }

    protected override void OnStart() => base.StartRoutine(StartUp());

    // The public flag keeps its old name for its callers, though true is the one that ends with the scene.
    private RoutineHolder Holder(bool endsAtSceneUnload) => endsAtSceneUnload ? sceneBoundHolder : crossSceneHolder;

    private IEnumerator StartUp()
    {
        foreach (var manager in managerGroups.SelectMany(group => group.managers)) managerDictionary.Add(manager.GetManagerType(), manager);

        foreach (var group in managerGroups)
        {
            foreach (var manager in group.managers) manager.Initialize();
            yield return null;
        }
        yield return null;
        HasInit = true;
    }
}

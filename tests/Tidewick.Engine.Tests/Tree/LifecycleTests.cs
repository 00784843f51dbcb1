/*
 * Checks when components get their hooks and what scene loads, pauses, fixed steps and separate
 * launches do to them. Most tests write to one shared log, through Witness components or event
 * handlers, and read it with Heard. Reading also empties the log, so each comparison covers what
 * happened since the last read, and a bare call to Heard throws away the noise of the setup.
 */
namespace Tidewick.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_whole_scene_is_created_and_enabled_before_anything_in_it_starts()
    {
        Stage.LoadNow("Next", scene => scene.Root.Holding(Spy("a"), Spy("b"), Spy("hidden").Hidden()));
        // Each component is created and enabled before its neighbour is created, while the hidden
        // one gets no hook at all, not even create.
        Assert.Equal("a.create a.enable b.create b.enable", Heard());

        Step();
        // The hooks go in rounds over the scene: the starts come first, then the updates, then the
        // late updates.
        Assert.Equal("a.start b.start a.update b.update a.late b.late", Heard());
    }

    [Fact]
    public void Hiding_and_showing_run_their_hooks_at_once_and_never_start_again()
    {
        var parent = Scene.Add(new Node().Holding(Spy("a")));
        Step();
        Heard();

        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        // The frame stepped while the parent was hidden leaves no update between the two hooks.
        Assert.Equal("a.disable a.enable", Heard());

        Step();
        Assert.Equal("a.update a.late", Heard());
    }

    [Fact]
    public void Loading_another_scene_destroys_all_but_what_is_kept_and_ends_its_subscriptions()
    {
        var (doomed, kept) = (Scene.Add(Spy("doomed")), Scene.Add(Spy("kept")));
        kept.Node.KeepAcrossScenes();
        // Runs after the component's own destroy hook, as the order in the log shows.
        doomed.WhenDestroyed(() => heard.Add("unsubscribed"));
        Heard();

        Stage.LoadNow("Next", _ => { });

        Assert.Equal("doomed.disable doomed.destroy unsubscribed", Heard());
        Assert.Equal((false, true), (doomed.IsAlive(), kept.IsAlive()));
    }

    [Fact]
    public void A_hook_that_throws_or_destroys_a_neighbour_does_not_stop_the_frame()
    {
        var victim = Spy("victim");
        // The order of the children matters: the killer is updated before its victim, and the last
        // one after both the exception and the destruction. The delegate is bound to the victim's
        // node here, before the tree holds it, so a component must have its node from the start.
        Scene.Root.Holding(
            Spy("thrower", () => throw new InvalidOperationException()), Spy("killer", victim.Node.Destroy), victim, Spy("last"));
        // Exactly one frame, since the thrower would throw again in a second one and Assert.Single
        // would fail.
        Step();

        Assert.Contains("last.update", heard);
        Assert.DoesNotContain("victim.update", heard);
        Assert.Single(Exceptions);
        Exceptions.Clear();
    }

    [Fact]
    public void Quitting_while_minimised_pauses_only_once_and_no_frame_runs_meanwhile()
    {
        Scene.Add(Spy("a"));
        Heard();

        Launch.SetPaused(true);
        Step();
        Launch.Quit();

        // Quitting normally follows a pause, but here the pause was already told. The stepped
        // frame adds neither a start nor an update.
        Assert.Equal("a.pause a.quit", Heard());
    }

    [Fact]
    public void An_additive_load_finishes_on_a_later_frame_and_leaves_the_active_scene()
    {
        // The catalog turns a name into the builder of a scene, or into null for a name it does
        // not know. Loading such a name still finishes, but with no scene.
        Stage.Catalog = name => name == "Extra" ? _ => { } : null;
        var (load, unknown) = (Stage.Load("Extra", additive: true), Stage.Load("Nowhere", additive: true));
        Assert.False(load.IsDone);

        Step(10);

        Assert.Equal(["Test", "Extra"], Stage.Loaded.Select(scene => scene.Name));
        Assert.Same(Scene, Stage.Active);
        Assert.True(unknown is { IsDone: true, Scene: null });
    }

    [Fact]
    public void A_single_load_over_several_scenes_changes_the_active_one_once()
    {
        // Loaded before the handlers are attached, so that its own events stay out of the log.
        Stage.LoadNow("Extra", _ => { }, additive: true);
        Stage.ActiveSceneChanged += scene => heard.Add($"active {scene.Name}");
        Stage.SceneUnloaded += scene => heard.Add($"unloaded {scene.Name}");
        Stage.SceneLoaded += scene => heard.Add($"loaded {scene.Name}");

        Stage.LoadNow("Next", _ => { });

        Assert.Equal("unloaded Test unloaded Extra active Next loaded Next", Heard());
    }

    [Fact]
    public void Fixed_steps_keep_to_game_time_and_a_stall_does_not_make_the_game_leap()
    {
        var steps = new List<float>();
        Scene.Add(new Stepper(steps));
        Time.Scale = 0.5f;

        Step(4);
        // Four frames of 0.1 seconds at half speed are 0.2 seconds of game time, or ten steps of
        // 0.02.
        Assert.Equal(10, steps.Count);
        Assert.All(steps, delta => Assert.Equal(0.02f, delta, 0.0001f));

        Launch.Step(5);
        // A frame of five seconds would be 125 fixed steps at half speed, but the stall adds just
        // eight.
        Assert.Equal(18, steps.Count);
    }

    [Fact]
    public void An_idle_component_is_not_called_until_it_has_work_again()
    {
        var sleeper = Scene.Add(new Sleeper());
        Step(3);
        Assert.Equal(1, sleeper.Updates);

        sleeper.Wake();
        Step(3);
        Assert.Equal(2, sleeper.Updates);
    }

    [Fact]
    public void Each_launch_has_its_own_value_behind_a_static_door()
    {
        var door = new PerLaunch<int> { Value = 5 };
        // Constructing a launch makes it the current one, so the same door now shows the default
        // 0. Entering the first launch again brings back its 5.
        _ = new Launch(Launch.Options);
        Assert.Equal(0, door.Value);

        Launch.Enter();
        Assert.Equal(5, door.Value);
    }

    private Witness Spy(string name, Action? onUpdate = null) => new(hook => heard.Add($"{name}.{hook}"), onUpdate);

    /// <summary>
    /// Returns the log as one line and empties it, so a second call in a row gives an empty string.
    /// </summary>
    private string Heard()
    {
        var all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    private sealed class Witness(Action<string> tell, Action? onUpdate) : Component
    {
        protected override void OnCreate() => tell("create");

        protected override void OnEnable() => tell("enable");

        protected override void OnStart() => tell("start");

        protected override void OnUpdate()
        {
            // Told before the extra action runs, so that an update which throws is still in the
            // log.
            tell("update");
            onUpdate?.Invoke();
        }

        protected override void OnLateUpdate() => tell("late");

        protected override void OnDisable() => tell("disable");

        protected override void OnDestroy() => tell("destroy");

        protected override void OnPause(bool paused) => tell(paused ? "pause" : "resume");

        protected override void OnQuit() => tell("quit");
    }

    private sealed class Stepper(List<float> steps) : Component
    {
        protected override void OnFixedUpdate() => steps.Add(Time.Delta);
    }

    private sealed class Sleeper : Component
    {
        public int Updates { get; private set; }

        public void Wake() => IsIdle = false;

        protected override void OnUpdate()
        {
            Updates++;
            // Set within the update itself, so the component gets one update for each time it is
            // awake.
            IsIdle = true;
        }
    }
}

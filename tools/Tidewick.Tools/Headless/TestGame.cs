using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tidewick.Tools;

/// <summary>
/// The whole game without a window, stepped by hand on a virtual clock with a seed. Tests and tools play it as a player would.
/// An exception that the game logs is thrown from the call that stepped it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly ConcurrentQueue<string> exceptions = new();
    private readonly TestSetup setup;
    private Launch? launch;
    private Launch? latest;

    private TestGame(TestSetup setup)
    {
        this.setup = setup;
        Folder = new GameFolder(setup.Folder ?? Directory.CreateTempSubdirectory("tidewick-").FullName);
        Clock = new VirtualClock(setup.StartTime);
        Services = new LocalServices(Folder, new GameSettings(), Clock, setup.Tester);
    }

    public GameFolder Folder { get; }

    /// <summary>The wall clock of the game and of the backend alike.</summary>
    public VirtualClock Clock { get; }

    public LocalServices Services { get; }

    public Device Device { get; } = new() { Id = "test-device" };

    public ConcurrentQueue<(LogLevel Level, string Text)> Log { get; } = new();

    /// <summary>How many frames have been played, over all launches.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// A new game, past the notice and the intro, with the home island ready to play. Unless the setup asks for them, tutorials,
    /// hints and dialogs are out of the way, and the save outlives a restart.
    /// </summary>
    public static TestGame Launch(TestSetup? setup = null)
    {
        var game = BootToIsland(setup);
        game.WaitUntil(() => ManagerContainer.IsReady);
        LeaveOnly(game.setup.Guidance);
        return game.WaitForIsland();
    }

    /// <summary>The same, a second later, when the cast has gathered by the house.</summary>
    public static TestGame LaunchPastOpening(TestSetup? setup = null)
    {
        var game = Launch(setup);
        game.Advance(1);
        return game;
    }

    /// <summary>A new player's game on its very first frame.</summary>
    public static TestGame Boot(TestSetup? setup = null)
    {
        var game = Blank(setup);
        SceneCatalog.Start();
        return game;
    }

    /// <summary>A launch with its services and no scene.</summary>
    public static TestGame Blank(TestSetup? setup = null)
    {
        var game = new TestGame(setup ?? new TestSetup());
        game.Begin();
        return game;
    }

    public void Step(int frames = 1, double frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            launch!.Step(frameSeconds);
            Frames++;
            FinishWork();
            ThrowWhatWasLogged();
        }
    }

    /// <summary>What a frame allocates as most frames go, of a run of them with nothing else changing.</summary>
    public long BytesAllocatedByUsualFrame()
    {
        var bytes = Enumerable.Range(0, 30).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).Order().ToList();
        return bytes[bytes.Count / 2];
    }

    /// <summary>What the busiest frame of so long a run allocates: the ticks each second or now and then that usual frames miss.</summary>
    public long BytesAllocatedByBusiestFrame(double seconds)
    {
        var busiest = 0L;
        for (var frame = 0; frame < Math.Round(seconds / FrameSeconds); frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            busiest = Math.Max(busiest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return busiest;
    }

    /// <summary>Plays for so long. Longer frames make a long wait quicker.</summary>
    public void Advance(double seconds, double frameSeconds = FrameSeconds) => Step((int)Math.Round(seconds / frameSeconds), frameSeconds);

    public void WaitUntil(
        Func<bool> condition, double seconds = 30, double frameSeconds = FrameSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += frameSeconds)
        {
            if (waited > seconds) throw new TimeoutException($"After {seconds} s in {Stage.Active.Name}, still not: {what}");
            if (!setup.IsStepped) Thread.Sleep(TimeSpan.FromSeconds(frameSeconds));
            Step(frameSeconds: frameSeconds);
        }
    }

    public TestGame WaitForIsland(int mapId = 1)
    {
        WaitUntil(
            () => LiveopsUtils.IsOneSceneLoaded() && Stage.Active.Name == $"MAP_{mapId}" && SceneController.Instance.CanLoadScene,
            seconds: 60);
        WaitUntil(() => MapManager.Instance.HasLoadMap && !CloudOpenScene.Instance.IsLive);
        return this;
    }

    /// <summary>Does what a new player does first: accepts the notice, skips the story and waits for the island.</summary>
    public TestGame AcceptAndSkipTheStory()
    {
        WaitUntil(() => ShownTexts.Contains("Accept"));
        Advance(1);
        Click("Accept");
        Advance(3);
        Click("Skip");
        return WaitForIsland();
    }

    /// <summary>Minimises the window for so long, restores it, and gives the game a moment to ask for the time.</summary>
    public void Minimise(TimeSpan away, double thenSeconds = 1.5)
    {
        launch!.SetPaused(true);
        FinishWork();
        Clock.Advance(away);
        launch.SetPaused(false);
        FinishWork();
        Advance(thenSeconds);
    }

    /// <summary>Closes the window and, after a time away, plays again up to the home island.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        Reboot();
        WaitForIsland();
    }

    public void Quit()
    {
        launch?.Quit();
        launch = null;
        ThrowWhatWasLogged();
    }

    /// <summary>Starts a new launch on the same folder. A launch that has not quit is dropped as a killed process would be.</summary>
    public void Reboot()
    {
        Begin();
        SceneCatalog.Start();
    }

    public void Resize(int width, int height)
    {
        Screen.Size = new Vector2(width, height);
        Step(2);
    }

    public void SavePicture(string path)
    {
        using var picture = Snapshot.Take();
        picture.SavePng(path);
    }

    public void Dispose()
    {
        launch?.Quit();
        Services.Dispose();
        latest?.Leave();
        (launch, latest) = (null, null);
        if (setup.Folder is null) Directory.Delete(Folder.Root, recursive: true);
        ThrowWhatWasLogged();
    }

    private static TestGame BootToIsland(TestSetup? setup)
    {
        var game = Blank(setup);
        game.Services.Cloud.RemoteConfig.Overrides.TryAdd("should_show_notice", "0");
        game.Services.Cloud.RemoteConfig.Overrides.TryAdd("should_show_cut_scene", "0");
        game.Services.Cloud.RemoteConfig.Overrides.TryAdd("Event_halloween", "0");
        if (!game.setup.Guidance.HasFlag(Guidance.Events)) game.SwitchEventsOff();
        SceneCatalog.Start();
        return game;
    }

    private void Begin()
    {
        latest = launch = Services.Launch(new LaunchOptions
        {
            DataFolder = Folder.Save,
            Device = Device,
            WallClock = Clock,
            LogSink = Hear,
            Seed = setup.Seed,
            IsStepped = setup.IsStepped,
        });
        if (setup.Language is { } code) Translations.Select(Translations.Locales.Single(locale => locale.Code == code).Name);
        if (!setup.Guidance.HasFlag(Guidance.Offers)) UnaskedOffers.Silence();
        setup.BeforeBoot?.Invoke(this);
    }

    // The backend reads the same clock, so a request must not be under way while that moves.
    private void FinishWork()
    {
        if (setup.IsStepped) launch!.FinishWork();
    }

    private void Hear(LogLevel level, string text)
    {
        Log.Enqueue((level, text));
        if (level == LogLevel.Exception) exceptions.Enqueue(text);
    }

    private void ThrowWhatWasLogged()
    {
        if (!exceptions.TryDequeue(out var first)) return;
        exceptions.Clear();
        throw new InvalidOperationException($"The game logged an exception:\n{first}");
    }
}

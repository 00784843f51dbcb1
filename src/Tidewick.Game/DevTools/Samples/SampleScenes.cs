/*
 * Runs the samples as a small catalog of scenes. Start points the library at the backend, installs
 * RecipeOf as the stage's catalog, sets up the long-lived objects and opens the main sample; from
 * then on Load swaps one sample for another by name. Page gives the samples a common frame, and
 * Configure is the shared first step before a login.
 */
using Kelto.Ads;

namespace Tidewick.Game.DevTools.Samples;

/// <summary>The backend library's sample scenes. They wipe preferences, so they must be launched on a data folder of their own.</summary>
public static class SampleScenes
{
    public const string Main = "MainSampleScene";
    public const string Adverts = "SampleAdsScene";
    public const string Leaderboard = "LeaderBoardScene";
    public const string Notification = "TestNotification";
    public const string Others = "OtherSamples";

    public static void Start()
    {
        DomainHelper.UseOrigin(GameSettings.Current.BackendUrl);
        Stage.Catalog = RecipeOf;
        // Held by the lasting stage, not by a sample, because the samples reach these objects
        // through their Instance and replace one another. It precedes LoadNow, as the main sample
        // uses KeltoCore as soon as it starts.
        Stage.Lasting.Root.Holding(new KeltoCore { appId = GameSettings.Current.BackendAppId }, new CustomAdsController());
        Stage.LoadNow(Main);
    }

    internal static void Load(string name) => Stage.Load(name, additive: false);

    internal static IElement Page(string title, params IEnumerable<IElement> content) =>
        new Canvas(UiOrder.Hud).Holding(
            TitleArt.Painting("Boot/splash"),
            Kit.Shade(),
            DevKit.Window(title, onClose: null, Kit.Column(18, content).MinSize(760, 300)).At(0, -16));

    /// <summary>Asks for the configuration, and takes the environment from it.</summary>
    internal static void Configure(Action then) => KeltoCore.Instance.GetConfig(config =>
    {
        // The environment is set before the continuation runs, because that may be Init itself, as
        // in TestEventBatch.Login.
        KeltoCore.Instance.SetEnvironment(config.environment);
        then();
    });

    /// <summary>
    /// A name that is not listed gives null instead of an exception.
    /// </summary>
    private static Action<Scene>? RecipeOf(string name) => name switch
    {
        Main => scene => scene.Root.Holding(new MainSampleController(new MainGameUI()), new Kelto.NotificationManager()),
        Adverts => scene => scene.Root.Holding(
            new TestAdsController(), new KeltoAdsEventController(), new SampleIronSourceAdsController(), new SampleMAXAdsController()),
        Leaderboard => scene => scene.Add(new LeaderboardController()),
        Notification => scene => scene.Add(new SendNotificationController()),
        Others => BuildOthers,
        _ => null,
    };

    private static void BuildOthers(Scene scene)
    {
        const string keys = "Escape: send an event score.  Backspace: read the events.  Return: claim their rewards.\n"
            + "S, C, E: start, ready and end a task and a stopwatch.\nThe answers go to the console.";
        // Made ahead of the page because the buttons bind to their methods; the same two instances
        // must also be held by the scene.
        var (calls, batch) = (new KeltoSample(), new TestEventBatch());
        scene.Root.Holding(batch, calls, new KeltoDurationSample(), new Test(), Page("Other samples",
            Kit.Label(Texts.Small, keys).Wrapped().Width(1200),
            Kit.Row(18, DevKit.Button("Make every call", calls.Sample), DevKit.Button("Log in", batch.Login),
                DevKit.Button("Send an event", batch.SendEvent)),
            new BackController()));
    }
}

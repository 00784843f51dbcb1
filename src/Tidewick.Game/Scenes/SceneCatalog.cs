using static Tidewick.Game.Framework.Constants.SceneName;

namespace Tidewick.Game.Scenes;

/// <summary>What each scene is made of, by its name.</summary>
public static class SceneCatalog
{
    private const string IslandPrefix = "MAP_";

    /// <summary>Starts the game in a launch that has its services.</summary>
    public static void Start()
    {
        Stage.Catalog = RecipeOf;
        Stage.LoadNow(BOOTSTRAP);
        LiveopsCatalog.Start();
        LaunchReadAhead.BeginTables();
    }

    private static Action<Scene>? RecipeOf(string name) => name switch
    {
        BOOTSTRAP => Bootstrap,
        SPLASH => Splash,
        LOADING => scene => scene.Add(new LoadSceneController()),
        RESET => Reset,
        LiveopsConstants.DiceScene => DiceScene.Build,
        CheatScene.Name => CheatScene.Build,
        _ when name.StartsWith(IslandPrefix) && int.TryParse(name[IslandPrefix.Length..], out int id) =>
            scene => IslandScene.Build(scene, id),
        _ => null,
    };

    // The notice and the story tell a first launch by the missing island, which the data stores: it must not be in the first group.
    // The packs come before the data, whose start-up already reports what the player has spent (the energy earned while away).
    private static ManagerContainer Managers() => new(
        new ManagerGroup(new MessageManager(), new AudioManager(Assets.Sound("music/title"))),
        new ManagerGroup(new ConfigController(), new SpriteController(), new IAPPackController()),
        new ManagerGroup(new DataController()),
        new ManagerGroup(new PlayerClassifyController()),
        new ManagerGroup(new DailyQuestController(), new LeaderboardController()));

    private static void Bootstrap(Scene scene)
    {
        var bar = new LoadingBar().Pin(Anchor.Bottom, 0, 36);
        Screen.WarmUpDrawing();
        scene.Root.Holding(
            new SceneController(),
            new KeltoController(),
            new FirebaseServiceController(),
            TitleArt.Screen(bar).With(new BootstrapFakeLoading(bar)));
    }

    private static void Splash(Scene scene)
    {
        var managers = Managers();
        var clock = new TimeManager();
        var notice = new NoticePopup(clock.ScreenCanvas);
        var intro = new CutSceneController(notice);
        scene.Root.Holding(
            new StoreSetup(),
            new IAPTransactionStatus(),
            new AdsController().Holding(new MaxAdsController()),
            managers,
            clock,
            new AppsFlyerController(),
            new AddressableController(),
            new AccountTransactionController(),
            new PushNotificationController(),
            new CheatButton(),
            notice,
            intro,
            TitleArt.Screen(Kit.Label(Texts.SmallOutlined).With(new VersionText()).Pin(Anchor.BottomRight, -24, 14)),
            new SplashUIController(notice, intro, clock, managers));
    }

    // Loading the home island by itself after it has just failed would go round for ever.
    private static void Reset(Scene scene) => scene.Add(new ResetScene(autoLoad: SceneController.Instance.FailedScene != HOME_MAP));
}

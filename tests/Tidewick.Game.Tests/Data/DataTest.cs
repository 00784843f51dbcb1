namespace Tidewick.Game.Tests.Data;

/// <summary>Boots the game as far as its tables and its save, and no further: no island, no tutorial, nothing else that writes.</summary>
public abstract class DataTest : IDisposable
{
    private bool hasBooted;

    protected DataTest() => Game = TestGame.Blank(new TestSetup { BeforeBoot = _ => InstallTables() });

    protected TestGame Game { get; }

    protected Dictionary<string, string> Remote => Game.Services.Cloud.RemoteConfig.Overrides;

    protected static DataController Data => DataController.Instance;

    protected static int Now => TimeManager.UnixTimeNow;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected virtual void InstallTables() => SmallWorld.Install();

    /// <summary>Starts the game, closing it first if it runs.</summary>
    protected void Start(TimeSpan away = default)
    {
        if (hasBooted) Game.Quit();
        Game.Clock.Advance(away);
        Game.Reboot();
        hasBooted = true;

        var scenes = Stage.Catalog;
        Stage.Catalog = name => name == Constants.SceneName.SPLASH ? DataOnly : scenes(name);
        Game.WaitUntil(() => ManagerContainer.IsReady && TimeManager.HasInit);
        Game.Step(2);
    }

    /// <summary>Starts a game that is past the point from which saves are kept, with its files on disk.</summary>
    protected void StartKeptGame()
    {
        Start();
        DataWrapperTutorialDialog.CompleteTutorial(DataController.FirstKeptTutorial);
        DataWrapperBuilding.GetBuildingState("b_02").level = 1;
        DataWrapperBuilding.CalculateMaxEnergy();
        SaveNow();
    }

    protected static void SaveNow()
    {
        DataController.SaveData();
        Assert.True(Data.CheckSaveData(true));
    }

    protected static void Travel(int mapId)
    {
        PlayerPrefController.CurrentMap = mapId;
        DataWrapperInfo.CurrentMap = Data.LoadMapData(mapId);
    }

    protected string PathOf(string file) => Path.Combine(Game.Folder.Save, file);

    protected T OnDisk<T>(string file) => RecordJson.FromJson<T>(SaveFrame.Decode(File.ReadAllBytes(PathOf(file))));

    protected bool Logged(string text) => Game.Log.Any(line => line.Text.Contains(text));

    /// <summary>Collects messages of these types from now on, each as its type followed by its payload.</summary>
    protected static List<string> Listen(params VekMessageType[] types)
    {
        var recorder = new Recorder();
        foreach (var type in types) MessageManager.Instance.AddSubscriber(type, recorder);
        return recorder.Heard;
    }

    private static void DataOnly(Scene scene) => scene.Root.Holding(
        new ManagerContainer(
            new ManagerGroup(new MessageManager(), new ConfigController(), new IAPPackController()),
            new ManagerGroup(new DataController(), new PlayerClassifyController())),
        new TimeManager());

    private sealed class Recorder : IMessageHandle
    {
        public List<string> Heard { get; } = [];

        public void Handle(Message message) => Heard.Add(string.Join(' ', message.data.Prepend(message.type)));
    }
}

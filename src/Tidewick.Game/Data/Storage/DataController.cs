/*
 * Brings the player's progress into play at launch and hands it to the data wrappers. Initialize
 * prepares the preferences, loads the game, then resumes on the home island or begins anew, and
 * starts the saver and the routines only after that. The game object is held by BaseDataWrapper,
 * so the controller and the wrappers work on the same one.
 */
namespace Tidewick.Game.Data;

/// <summary>Owns the player's progress. Features change it through the data wrappers and then call <see cref="SaveData"/>.</summary>
public sealed partial class DataController : GameManager
{
    public const string fileName = "data.dat";
    public const string fileBackupName = "data_backup.dat";
    public const int HomeIsland = 1;

    /// <summary>A save is kept only once this tutorial is completed; a player who left before it starts again.</summary>
    public const string FirstKeptTutorial = "tt1_1_2";

    private const float LowestNameNumber = 1e9f;
    private const float HighestNameNumber = 1e10f;
    private const float LanguageSeconds = 5;

    private readonly SaveFolder files = new();

    // Later wrappers read what earlier ones have set up.
    private static BaseDataWrapper[] DataWrappers =>
    [
        DataWrapperIAP.Instance, DataWrapperItem.Instance, DataWrapperBuilding.Instance, DataWrapperQuest.Instance,
        DataWrapperBooster.Instance, DataWrapperLighthouse.Instance, DataWrapperLiveops.Instance, DataWrapperPiggy.Instance,
        DataWrapperSaleDeepSea.Instance,
    ];

    public static DataController Instance => ManagerContainer.GetManager<DataController>();

    public GameData gameData { get => BaseDataWrapper.gameData; private set => BaseDataWrapper.gameData = value; }

    public override void Initialize()
    {
        PreparePreferences();
        // Islands still held join the losses that TakeLosses reports, unless a new game begins
        // below, because Adopt empties the set.
        lostIslands.UnionWith(FirebaseServiceController.HeldIslands);
        LoadData(isBackup: false);
        if (gameData.tutorials.Contains(FirstKeptTutorial)) ResumeAtHome();
        else StartNewGame();
        // Must follow both branches, since resuming reads the home island, which may have been
        // read ahead.
        ForgetReadAhead();

        CountDountTime();
        ManagerContainer.Instance.Node.AddChild(new Node("DataControllerSaver")).Add(new DataControllerDelaySaver(this));
        this.StartRoutine(ApplyLanguage());
        this.StartRoutine(LogLevelOnceADay());
    }

    public void InitializeWrappers()
    {
        foreach (var wrapper in DataWrappers)
        {
            // Each wrapper is guarded on its own, so one that fails is logged and the later ones
            // still initialize.
            try
            {
                wrapper.Initialize(gameData);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                Log.Error(wrapper.GetType().Name);
            }
        }
    }

    /// <summary>Starts energy coming back.</summary>
    public void CountDountTime() => this.StartRoutine(EnergyRegeneration.Run());

    private static void PreparePreferences()
    {
        // A name is drawn only when none is stored; the cast cuts the random float to a whole
        // number.
        if (!Preferences.HasKey(PlayerPrefController.PlayerNameKey))
            PlayerPrefController.PlayerName = $"Player{(long)Rng.Range(LowestNameNumber, HighestNameNumber)}";
        PlayerPrefController.PlayerName = PlayerPrefController.PlayerName.Replace("|", "");
        PlayerPrefController.SessionSinceLastSupply++;
        PlayerPrefController.CurrentMap = HomeIsland;
        PlayerPrefController.DemandIAP = "default";
    }

    private static IEnumerator ApplyLanguage()
    {
        if (PlayerPrefController.CurrentLanguage == "") yield break;
        // Tries once a frame until the selection succeeds, and gives up after about five seconds
        // of summed frame time.
        for (var waited = 0f; waited < LanguageSeconds; waited += Time.Delta)
        {
            if (Translations.Select(PlayerPrefController.CurrentLanguage)) yield break;
            yield return null;
        }
    }

    private static IEnumerator LogLevelOnceADay()
    {
        // The stamp below is taken from this clock, so nothing may run before it is ready. Once
        // stamped, later launches that day stop at the next check.
        yield return Wait.Until(() => TimeManager.HasInit);
        if (Utils.IsToday(PlayerPrefController.LogLevelTimeStamp)) yield break;

        FirebaseServiceController.Instance.LogLevelStart();
        PlayerPrefController.LogLevelTimeStamp = TimeManager.UnixTimeNow;
    }
}

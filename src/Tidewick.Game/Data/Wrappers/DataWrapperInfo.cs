/*
 * Gives static access to two kinds of state: level, experience and play times live in the save,
 * while capacities, the energy countdown and the current island live in this launch's instance.
 * DataWrapperBuilding fills in the capacities. AddExp is the path that raises levels, reports them
 * and tells listeners.
 */
namespace Tidewick.Game.Data;

/// <summary>The player's level, capacities and whereabouts.</summary>
public sealed class DataWrapperInfo : BaseDataWrapper<DataWrapperInfo>
{
    private const int FunnelLevel = 2;
    private const int LevelBeyondHints = 5;

    private static readonly int[] BeginnerHints = [4, 5];

    /// <summary>
    /// Starting values until DataWrapperBuilding works out the capacities. The 200 also acts as a
    /// floor, since CalculateMaxInventory keeps the larger value, and the 2 stays while the table
    /// has no data.
    /// </summary>
    private int maxEnergy = 1000;
    private int maxInventory = 200;
    private int maxFood = 2;
    private int energyCoolDown;
    private MapState currentMap = new();

    public static int MaxEnergy { get => Instance.maxEnergy; set => Instance.maxEnergy = value; }

    public static int MaxInventory { get => Instance.maxInventory; set => Instance.maxInventory = value; }

    public static int MaxFood { get => Instance.maxFood; set => Instance.maxFood = value; }

    /// <summary>Seconds until the next point of energy.</summary>
    public static int EnergyCoolDown { get => Instance.energyCoolDown; set => Instance.energyCoolDown = value; }

    /// <summary>The island the player is on; an empty one with the id 0 until the save is loaded.</summary>
    public static MapState CurrentMap { get => Instance.currentMap; set => Instance.currentMap = value; }

    public static int Level { get => gameData.level; set => gameData.level = value; }

    public static int Exp { get => gameData.exp; set => gameData.exp = value; }

    public static int FirstDayTimeStamp { get => gameData.firstDayTimeStamp; set => gameData.firstDayTimeStamp = value; }

    public static int TotalPlayTime { get => gameData.totalPlayTime; set => gameData.totalPlayTime = value; }

    public static List<int> GetAllDayPlayed() => gameData.dayPlayed;

    /// <summary>Raises one level at most; experience beyond that waits for the next call.</summary>
    public static void AddExp(int amount)
    {
        Exp += amount;
        // With 90 held, 100 needed and 250 added, 340 becomes 240 and the level rises once.
        // Without data for the level, experience just gathers. Listeners of the messages below
        // already see the new level.
        if (ConfigWrapperLevel.GetLevelData(Level) is { } level && Exp >= level.expNeed) LevelUp(level.expNeed);
        MessageManager.Send(VekMessageType.OnReceiveItem, Constants.ID.EXP_ID, amount);
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private static void LevelUp(int expNeed)
    {
        // Called while Level is still that of the finished level; ReportNewLevel has to come after
        // the increase because it reads the new one.
        KeltoController.Instance.TrackLevelComplete();
        Exp -= expNeed;
        Level++;
        if (Level >= LevelBeyondHints) Array.ForEach(BeginnerHints, DataWrapperTutorialDialog.CompletePassiveTutorial);
        Launch.Service<IAnalytics>().SetUserProperty("Level", $"{Level}");
        MessageManager.Send(VekMessageType.OnLevelUp);
        ReportNewLevel();
    }

    private static void ReportNewLevel()
    {
        AppsFlyerController.SendEvent($"af_level_achieved_{Level}");
        if (Level == FunnelLevel) KeltoController.Instance.LogFunnel("level_2");
        KeltoController.Instance.TrackLevel();
        FirebaseServiceController.Instance.LogLevelStart();
    }
}

namespace Tidewick.Game.Data;

/// <summary>Everything that belongs to the player rather than to one island. The field order is the order in the save file.</summary>
public sealed class GameData
{
    public LighthouseState lighthouseState = new();
    public int level = 1;
    public int exp;
    public int energyAddTimeStamp;
    public List<int> unlockCharacter = [(int)CharacterName.James];

    /// <summary>The islands held in memory. Each has a file of its own, so the stored list is empty.</summary>
    public List<MapState> maps = [];

    public List<CountObject> inventory = [new("ss_000", 70)];
    public List<CountObject> storage = [];
    public List<CountObject> booster = [];
    public List<CountObject> collection = [new("Material", 0), new("Crop", 0), new("Tool", 0)];
    public List<string> foods = [];
    public List<string> tutorials = [];
    public List<string> iapPackBought = [];
    public List<string> dialogs = [];
    public List<string> questsCompleted = [];
    public List<int> passiveTutorialCompleted = [];
    public bool isPlayingTutorial;
    public PiggyBankState piggyBankState = new();
    public SaleDeepSeaState saleDeepSeaState = new();

    /// <summary>In minutes.</summary>
    public int totalPlayTime;

    /// <summary>UTC dates, written as yyyymmdd.</summary>
    public List<int> dayPlayed = [];

    public int firstDayTimeStamp;
    public int mapDataCount = 1;
    public int totalAdsRewardWatched;
    public int totalAdsFullWatched;
    public CountObject randomQuest = new("t_01", 1);
    public DailyQuestState dailyQuestState = new();
    public List<CountObject> dailyQuestCompleted = [];
    public List<int> hasReplaceCloudZone = [];
    public List<int> growthPackClaim = [];
    public List<SideQuestState> sideQuestStates = [];

    /// <summary>When each island was first entered, at its id less one; 0 for never.</summary>
    public List<int> mapInitTimeStamps = [];

    public bool firstIAPActive;
    public bool hasFirstIAPBoost;
    public bool checkFirstIAPBoost;
    public List<EventState> activeEvents = [];
    public List<string> finishedEventTriggerPoints = [];
    public List<LiveopsLineData> liveopsDatas = [];

    /// <summary>A shallow copy: its lists and records are this one's.</summary>
    public GameData GetClone() => (GameData)MemberwiseClone();

    public string ToJsonWithoutMaps()
    {
        var copy = GetClone();
        copy.maps = [];
        return RecordJson.ToJson(copy);
    }
}

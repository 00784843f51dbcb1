using System.Globalization;

namespace Tidewick.Game.Data;

/// <summary>Quest progress: which main quests are open or done, and the counters that quests read.</summary>
public sealed partial class DataWrapperQuest : BaseDataWrapper<DataWrapperQuest>
{
    private const string RandomQuestId = Constants.ID.QUEST_RANDOM_ID;
    private const int HighestRandomTool = 13;
    private const int MostRandomTools = 5;

    private HashSet<string> questCompleted = [];

    // Per island, the quests still to be done, by unlock level and then in table order.
    private Dictionary<int, List<QuestData>> questsGroup = [];

    public override void Initialize(GameData data)
    {
        questCompleted = [.. data.questsCompleted];
        UpdateAvailableQuestGroupsId(force: true);
        UnlockNewQuests();
        LoadSideQuestsDict();
    }

    /// <summary>No quest at all counts as completed, so an empty condition never locks anything.</summary>
    public static bool IsQuestCompleted(string? id) => string.IsNullOrWhiteSpace(id) || Instance.questCompleted.Contains(id);

    public static HashSet<string> GetAllCompleteQuest() => Instance.questCompleted;

    public static List<QuestState> GetAllActiveQuests() => [.. Island.questStates];

    public static QuestState? GetQuestState(string id) => Island.questStates.Find(state => state.id == id);

    public static bool CanQuestUnlock(QuestData quest) =>
        DataWrapperInfo.Level >= quest.unlockLevel && Array.TrueForAll(quest.previous, IsQuestCompleted);

    public static void UpdateAvailableQuestGroupsId(bool force)
    {
        if (!force && Instance.questsGroup.Count > 0) return;

        var waiting = ConfigWrapperQuest.GetAllQuest()
            .Where(quest => quest.unlockLevel >= 1 && quest.unlockLevel < ConfigWrapperLevel.GetMaxLevel() && !IsQuestCompleted(quest.id))
            .OrderBy(quest => quest.unlockLevel)
            .ToLookup(quest => quest.mapId);
        Instance.questsGroup = ConfigWrapperMap.GetAllMapDatas().ToDictionary(map => map.mapId, map => waiting[map.mapId].ToList());
    }

    /// <summary>Opens every quest of the current island whose conditions now hold, and returns those.</summary>
    public static List<QuestState> UnlockNewQuests()
    {
        UpdateAvailableQuestGroupsId(force: false);
        var activeBefore = Island.questStates.Count;
        foreach (var quest in Instance.questsGroup.GetValueOrDefault(Island.id) ?? [])
        {
            if (CanQuestUnlock(quest)) ForceUnlockQuest(quest.id);
        }
        if (Island.id == DataController.HomeIsland) KeepRandomQuest();
        return Island.questStates[activeBefore..];
    }

    public static void ForceUnlockQuest(string id)
    {
        if (IsQuestCompleted(id) || GetQuestState(id) != null) return;
        if (ConfigWrapperQuest.GetQuestData(id) is { } quest) Island.questStates.Add(new QuestState(quest));
    }

    public static void ClearNullQuests() => Island.questStates.RemoveAll(state => ConfigWrapperQuest.GetQuestData(state.id) == null);

    /// <summary>Pays a quest, unless it has been paid before, closes it and returns the quests that this opens.</summary>
    public static List<QuestState> CompleteQuest(string id)
    {
        var quest = ConfigWrapperQuest.GetQuestData(id) ?? throw new ArgumentException($"No quest {id}.", nameof(id));
        if (!IsQuestCompleted(id)) Pay(quest);

        GetQuestState(id)?.isCompleted = true;
        Island.questStates.RemoveAll(state => state.id == id);
        if (id != RandomQuestId && Instance.questCompleted.Add(id))
        {
            gameData.questsCompleted.Add(id);
            Instance.questsGroup.GetValueOrDefault(quest.mapId)?.Remove(quest);
        }
        return UnlockNewQuests();
    }

    /// <summary>The current island's counter, made when it is missing. Callers change its count in place.</summary>
    public static AchievementState GetAchievement(AchievementType type, string id) => GetAchievement((int)type, id);

    public static AchievementState GetAchievement(int type, string id)
    {
        AddAchievementIfNeeded(type, id);
        return Island.CountersOf(type)[id];
    }

    public static void AddAchievementIfNeeded(int type, string id)
    {
        if (Island.CountersOf(type).ContainsKey(id)) return;

        // A building's counter is its level, and placing it at level 0 is the first thing counted.
        var countsPlacing = type == (int)AchievementType.BuildHouse
            && id is not (Constants.ID.FARM_ID or Constants.ID.TIME_BOOSTER_BUILDING_ID);
        Island.achievement.Add(Island.CountersOf(type)[id] = new AchievementState { type = type, id = id, count = countsPlacing ? -1 : 0 });
    }

    private static void Pay(QuestData quest)
    {
        foreach (var (itemId, amount) in quest.rewards)
        {
            if (ConfigWrapperDecoration.IsStorageObject(itemId)) DataWrapperStorage.AddObjectToStorage(itemId, amount);
            else DataWrapperItem.AddItem(itemId, amount);
        }
        DataWrapperInfo.AddExp(quest.exp);
    }

    // The home island is never without a quest: when the story has none, a few random tools are asked for.
    private static void KeepRandomQuest()
    {
        if (ConfigWrapperQuest.GetQuestData(RandomQuestId) is not { } quest) return;

        if (Island.questStates.Count == 0 && Array.FindAll(ConfigWrapperItem.GetAllToolData(), SuitsRandomQuest) is { Length: > 0 } tools)
        {
            gameData.randomQuest = new CountObject(Rng.Pick(tools).id, Rng.Range(1, MostRandomTools + 1));
            Island.questStates.Add(new QuestState(quest));
        }
        if (GetQuestState(RandomQuestId) != null)
            quest.requirement = new CountObject(gameData.randomQuest.id, gameData.randomQuest.countObscured);
    }

    private static bool SuitsRandomQuest(ToolData tool) =>
        tool.unlockLevel <= DataWrapperInfo.Level
        && int.TryParse(tool.id.AsSpan(tool.id.IndexOf('_') + 1), CultureInfo.InvariantCulture, out var number)
        && number <= HighestRandomTool;
}

/*
 * Serves side, daily and decoration quests from keyed tables, and main quests from three
 * collections that LoadMainQuests fills together: a list in table order, an index by id and a list
 * per island. The island table has to be loaded first, as it decides which side-quest tables are
 * read and which islands get a list. A remote main quest can replace a row with the same id but
 * cannot add one.
 */
namespace Tidewick.Game.Data;

/// <summary>The main, side, daily and decoration quests.</summary>
public sealed class ConfigWrapperQuest : BaseConfigWrapper<ConfigWrapperQuest>
{
    private const int FirstIslandWithSideQuests = 3;

    private readonly List<QuestData> questDatas = [];
    private readonly Dictionary<string, QuestData> quests = [];
    private readonly Dictionary<int, List<QuestData>> questsByMap = [];
    private readonly ConfigTable<int, SideQuestMapData> sideQuests = new(pass => pass.mapId);
    private readonly ConfigTable<string, DailyQuestData> dailyQuests = new(quest => quest.id);
    private readonly ConfigTable<string, DecorQuestData> decorQuests = new(quest => quest.id);
    private readonly ConfigTable<int, DecorQuestLevelData> decorLevels = new(row => row.level);

    public static QuestData? GetQuestData(string id) => Instance.quests.GetValueOrDefault(id);

    public static List<QuestData> GetAllQuest() => Instance.questDatas;

    public static List<QuestData> GetAllQuestByMap(int mapId) => Instance.questsByMap.GetValueOrDefault(mapId) ?? [];

    public static int CountQuestByMap(int mapId) => GetAllQuestByMap(mapId).Count;

    public static DailyQuestData? GetDailyQuestData(string id) => Instance.dailyQuests[id];

    public static DailyQuestData[] GetAllDailyQuest() => Instance.dailyQuests.Rows;

    public static SideQuestMapData? GetSideQuestData(int mapId) => Instance.sideQuests[mapId];

    public static DecorQuestData? GetDecorQuestData(string id) => Instance.decorQuests[id];

    public static DecorQuestData[] GetAllDecorQuests() => Instance.decorQuests.Rows;

    public static DecorQuestLevelData[] GetAllDQLevelData() => Instance.decorLevels.Rows;

    public static DecorQuestLevelData? GetDQLevelDataByLevel(int level) => Instance.decorLevels[level];

    /// <summary>The current island's next decoration level. There are never more levels than decoration quests.</summary>
    public static DecorQuestLevelData? GetDQNextLevelData()
    {
        // With three decoration quests, level 2 asks for the row of level 3, and level 3 gives
        // null. A next level without a row gives null too.
        var level = DataWrapperQuest.GetDecorQuestLevel();
        return level < GetAllDecorQuests().Length ? GetDQLevelDataByLevel(level + 1) : null;
    }

    public override void LoadConfig()
    {
        dailyQuests.Load(FirebaseServiceController.GetConfigData<DailyQuestData>("ConfigDailyQuests"));
        decorQuests.Load(FirebaseServiceController.GetConfigData<DecorQuestData>("ConfigDecorQuests"));
        decorLevels.Load(FirebaseServiceController.GetConfigData<DecorQuestLevelData>("ConfigDecorQuestLevel"));
        // Islands numbered below 3 are not asked for a table. Where an island has no readable one,
        // GetSideQuestTable gives null, which Load skips.
        sideQuests.Load(ConfigWrapperMap.GetAllMapDatas()
            .Where(map => map.mapId >= FirstIslandWithSideQuests)
            .Select(map => FirebaseServiceController.GetSideQuestTable(map.mapId)));
        LoadMainQuests();
    }

    private void LoadMainQuests()
    {
        var remote = new ConfigTable<string, QuestData>(quest => quest.id);
        // No remote value reads as "[]", and an unreadable one is logged and becomes an empty
        // array. Either way nothing is replaced below.
        remote.Load(ConfigText.Parse<QuestData[]>(FirebaseServiceController.GetRemoteQuestData(), "remote_quest_data") ?? []);
        foreach (var map in ConfigWrapperMap.GetAllMapDatas()) questsByMap[map.mapId] = [];

        foreach (var candidate in GetConfig<QuestData>("ConfigQuests"))
        {
            var quest = remote[candidate.id] ?? candidate;
            // Of two rows with one id the first is kept. The later one is left out of the list and
            // its island's list as well, so that the three collections agree.
            if (!quests.TryAdd(quest.id, quest))
            {
                Log.Error($"{questDatas.Count}");
                continue;
            }
            questDatas.Add(quest);
            // The island is taken from the row in the tables, even if the remote replacement names
            // another. A quest whose island is not in the island table is still found by id and in
            // the full list.
            questsByMap.GetValueOrDefault(candidate.mapId)?.Add(quest);
        }
    }
}

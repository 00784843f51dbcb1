namespace Tidewick.Game.Data;

/// <summary>The saved state of one island, with the indexes that make its objects quick to find.</summary>
public sealed class MapState
{
    public int id;

    /// <summary>Per group of advert minerals, the time of its last respawn held as the amount.</summary>
    public List<CountObject> mineralAdsInitTimeStamp = [];

    public List<BridgeState> bridgeStates = [];
    public List<BuildingState> buildingStates = [];
    public List<CraftState> toolStates = [];
    public List<ResourceState> resourceStates = [];
    public List<AnimalState> animalStates = [];
    public List<FarmState> farmStates = [];
    public List<QuestState> questStates = [];
    public List<string> questsCompleted = [];
    public List<OrderSourceState> orderSources = [];
    public List<LootState> loots = [];

    /// <summary>Clouds of early saves, moved to <see cref="cloudStates"/> when the island loads.</summary>
    public List<CloudState> clouds = [];

    public List<CloudState> cloudStates = [];
    public List<AchievementState> achievement = [];
    public List<DecorationState> decoration = [];
    public WheelState wheelState = new();
    public DecorQuestState decorQuestState = new();

    [NonSerialized] public Dictionary<Vector2Int, ResourceState> resourceDict = [];
    [NonSerialized] public Dictionary<Vector2Int, CloudState> cloudDict = [];
    [NonSerialized] public Dictionary<Vector2Int, LootState> lootDict = [];
    [NonSerialized] public List<Dictionary<string, AchievementState>> achievementDict = [];
    [NonSerialized] public Dictionary<string, DecorQuestStateElement> decorQuestDict = [];

    /// <summary>An island nobody has set foot on: only its landing zone is open.</summary>
    public static MapState Fresh(int mapId) => new() { id = mapId, bridgeStates = [new() { id = $"br_{mapId}_0", isUnlocked = true }] };

    public void UpdateDictionary()
    {
        resourceDict = resourceStates.IndexBy(resource => (Vector2Int)resource.position);
        cloudDict = cloudStates.IndexBy(cloud => (Vector2Int)cloud.position);
        lootDict = loots.IndexBy(loot => (Vector2Int)loot.position);
        decorQuestDict = decorQuestState.quests.IndexBy(quest => quest.id);

        foreach (var counter in achievement)
        {
            var counters = CountersOf(counter.type);
            counters.TryAdd(counter.id, counter);
            counters[counter.id].count = counter.count;
        }
    }

    /// <summary>The index of the counters of one <see cref="AchievementType"/>.</summary>
    public Dictionary<string, AchievementState> CountersOf(int type)
    {
        while (achievementDict.Count <= type) achievementDict.Add([]);
        return achievementDict[type];
    }
}

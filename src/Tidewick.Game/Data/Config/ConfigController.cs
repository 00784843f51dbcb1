namespace Tidewick.Game.Data;

/// <summary>Loads every table once at start-up, then applies each island's remote overrides.</summary>
public sealed class ConfigController : GameManager
{
    // The islands come first because most tables are read per island, and buildings say where items are crafted.
    private static BaseConfigWrapper[] ConfigHolders =>
    [
        ConfigWrapperMap.Instance, ConfigWrapperBuilding.Instance, ConfigWrapperAnimal.Instance, ConfigWrapperBridge.Instance,
        ConfigWrapperDecoration.Instance, ConfigWrapperDialog.Instance, ConfigWrapperEnergyPack.Instance, ConfigWrapperItem.Instance,
        ConfigWrapperLevel.Instance, ConfigWrapperOrder.Instance, ConfigWrapperPlant.Instance, ConfigWrapperQuest.Instance,
        ConfigWrapperResource.Instance, ConfigWrapperLighthouse.Instance, ConfigWrapperLiveops.Instance,
    ];

    private const string IslandFolderPrefix = "Map_";
    private const string IslandTablesFolder = "/Configs/";

    /// <summary>The keys of the tables begun ahead in this launch. Any not taken by the holders is dropped once they have loaded.</summary>
    private static readonly PerLaunch<List<string>> TablesAhead = new(() => []);

    public override void Initialize()
    {
        foreach (var holder in ConfigHolders) holder.LoadConfig();
        UpdateRemoteConfigMap();
        TablesAhead.Value.ForEach(ReadAhead.Forget);
    }

    /// <summary>
    /// Has the shipped tables that the holders read first parsed on a worker after the reads begun before, every island's copy of
    /// those kept per island. A table missing here is simply parsed when it is loaded.
    /// </summary>
    public static void ReadTablesAhead()
    {
        Table<MapData>("ConfigMapDatas");
        IslandTable<BuildingData>("ConfigBuildings");
        Table<AnimalData>("ConfigAnimals");
        IslandTable<BridgeData>("ConfigBridges");
        Table<DecorationData>("ConfigDecorations");
        Table<GemToEnergy>("ConfigEnergyPacks");
        IslandTable<MaterialData>("ConfigMaterials");
        IslandTable<SpecialItemData>("ConfigSpecials");
        IslandTable<ToolData>("ConfigTools");
        Table<BoosterTimeData>("ConfigBoosterTime");
        Table<PickBoxData>("ConfigPickBox");
        Table<LevelData>("ConfigLevels");
        Table<OrderData>("ConfigOrders");
        Table<OrderRewardData>("ConfigOrderRewards");
        Table<PlantData>("ConfigPlants");
        Table<DailyQuestData>("ConfigDailyQuests");
        Table<DecorQuestData>("ConfigDecorQuests");
        Table<DecorQuestLevelData>("ConfigDecorQuestLevel");
        IslandTable<QuestData>("ConfigQuests");
        IslandTable<ResourceData>("ConfigResources");

        void Table<T>(string name) => Begin<T>($"Config/{name}");

        void IslandTable<T>(string name)
        {
            var ending = IslandTablesFolder + name;
            foreach (var key in Assets.ShippedTextKeys.Where(key => key.StartsWith(IslandFolderPrefix, StringComparison.Ordinal)))
                if (key.EndsWith(ending, StringComparison.Ordinal)) Begin<T>(key);
        }

        void Begin<T>(string key)
        {
            TablesAhead.Value.Add(key);
            ReadAhead.Begin(key, RecordJson.FromJson<T[]>);
        }
    }

    private static void UpdateRemoteConfigMap()
    {
        foreach (var map in ConfigWrapperMap.GetAllMapDatas())
        {
            var text = FirebaseServiceController.GetRemoteMapConfig(map.mapId);
            if (ConfigText.Parse<MapRemoteConfig>(text, $"map_config_{map.mapId}") is not { } overrides) continue;
            foreach (var holder in ConfigHolders) holder.UpdateRemoteConfigMap(overrides);
        }
    }
}

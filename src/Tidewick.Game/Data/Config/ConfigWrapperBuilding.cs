/*
 * Keeps one record per building id and level in a table keyed by both. LoadConfig fills that table
 * first, then derives from its rows the list of levels per id, the highest levels and the two id
 * sets. A remote override replaces records in the keyed table and its rows, while the derived
 * collections go on holding what was loaded.
 */
namespace Tidewick.Game.Data;

/// <summary>The buildings of every island, level by level.</summary>
public sealed class ConfigWrapperBuilding : BaseConfigWrapper<ConfigWrapperBuilding>
{
    private const int HighestLevel = 999;

    private readonly ConfigTable<string, BuildingData> buildings = new(building => GetBuildingDataKey(building.id, building.level));

    // Derived once from the loaded rows; a remote override does not change them.
    private Dictionary<string, List<BuildingData>> buildingsByIds = [];
    private Dictionary<string, int> maxLevelBuilding = [];
    private HashSet<string> energyBuildingIds = [];
    private HashSet<string> storageBuildingIds = [];

    /// <summary>
    /// The level is held within 1 to 999, so "b_02" at level 0 and at level 1 both give "b_02_1".
    /// Rows are keyed through here as well, which is what makes a look-up meet its row.
    /// </summary>
    public static string GetBuildingDataKey(string id, int level) => $"{id}_{Math.Clamp(level, 1, HighestLevel)}";

    /// <summary>A level below 1 gives the first level's record.</summary>
    public static BuildingData? GetBuildingData(string id, int level) => Instance.buildings[GetBuildingDataKey(id, level)];

    /// <summary>
    /// Only the level number comes from the loaded rows. The record is looked up by key, so it does
    /// show a remote override.
    /// </summary>
    public static BuildingData? GetMaxBuildingData(string id) =>
        Instance.maxLevelBuilding.TryGetValue(id, out var level) ? GetBuildingData(id, level) : null;

    public static int GetBuildingMaxLevel(string id) => Instance.maxLevelBuilding.GetValueOrDefault(id);

    public static BuildingData[] GetAllBuildings() => Instance.buildings.Rows;

    /// <summary>
    /// A known id gives the shared list itself, with the records as they were before any override;
    /// an unknown id gives a new empty list.
    /// </summary>
    public static List<BuildingData> GetAllDataOfBuilding(string id) => Instance.buildingsByIds.GetValueOrDefault(id) ?? [];

    public static HashSet<string> GetEnergyBuilding() => Instance.energyBuildingIds;

    public static HashSet<string> GetStorageBuilding() => Instance.storageBuildingIds;

    /// <summary>The building levels that open at a player level, each written like "b_02x3".</summary>
    public static List<string> GetUnlockByLevelUp(int level) =>
        [.. GetAllBuildings().Where(building => building.unlockLevel == level).Select(building => $"{building.id}x{building.level}")];

    public override void LoadConfig()
    {
        buildings.Load(GetConfig<BuildingData>("ConfigBuildings"));
        buildingsByIds = buildings.Rows.GroupBy(row => row.id).ToDictionary(levels => levels.Key, levels => levels.ToList());
        maxLevelBuilding = buildingsByIds.ToDictionary(pair => pair.Key, pair => pair.Value.Max(row => row.level));
        energyBuildingIds = [.. buildings.Rows.Where(row => row.baseEnergy > 0).Select(row => row.id)];
        storageBuildingIds = [.. buildings.Rows.Where(row => row.storage > 0).Select(row => row.id)];
    }

    public override void UpdateRemoteConfigMap(MapRemoteConfig remoteConfig) => buildings.Override(remoteConfig.buildings);
}

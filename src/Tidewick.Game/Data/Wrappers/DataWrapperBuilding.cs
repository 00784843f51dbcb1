/*
 * Looks up building records on an island and turns their levels into the limits held by
 * DataWrapperInfo. Energy and food follow the buildings of the current island, while storage
 * follows those of the home island wherever the player is. Initialize works out all three limits,
 * and a purchase message works out storage again.
 */
namespace Tidewick.Game.Data;

/// <summary>The buildings of the current island, and the capacities they give.</summary>
public sealed class DataWrapperBuilding : BaseDataWrapper<DataWrapperBuilding>, IMessageHandle
{
    private const int FirstPurchaseStorage = 100;

    // A capacity above this was set by a developer and may fall again.
    private const int LargestEarnedStorage = 5000;

    /// <summary>
    /// Levels are read from DataWrapperInfo.CurrentMap, so the loaded island has to be set there
    /// first.
    /// </summary>
    public override void Initialize(GameData data)
    {
        CalculateMaxEnergy();
        CalculateMaxFood();
        CalculateMaxInventory();
        MessageManager.Instance.AddSubscriber(VekMessageType.OnBuyIAP, this);
    }

    public void Handle(Message message) => CalculateMaxInventory();

    /// <summary>A building the island lacks gets a record at level -1.</summary>
    public static BuildingState GetBuildingState(string id) => StateOn(Island, id);

    /// <summary>
    /// The home island has to be in the save, as a null map would throw here.
    /// </summary>
    public static BuildingState GetBuildingStateInMap1(string id) => StateOn(DataWrapperMap.GetMapById(DataController.HomeIsland)!, id);

    /// <summary>Places a building, not yet built.</summary>
    public static BuildingState CreateBuilding(string id, Vector2IntSerializable position)
    {
        var building = GetBuildingState(id);
        building.position = position;
        // Level 0 tells a placed building from one that only has a record, at -1. Calling this for
        // a finished building would put it back to 0.
        building.level = 0;
        return building;
    }

    public static void UpdateBuildingPosition(string id, Vector2IntSerializable position) => GetBuildingState(id).position = position;

    public static int GetBuildingLevel(string id) => GetBuildingState(id).level;

    public static BuildingData? GetCurrentBuildingData(string id) => ConfigWrapperBuilding.GetBuildingData(id, GetBuildingLevel(id));

    public static BuildingData? GetNextBuildingData(string id) => ConfigWrapperBuilding.GetBuildingData(id, GetBuildingLevel(id) + 1);

    public static void CalculateMaxEnergy() =>
        DataWrapperInfo.MaxEnergy = ConfigWrapperBuilding.GetEnergyBuilding()
            .Where(id => GetBuildingLevel(id) > 0)
            .Sum(id => GetCurrentBuildingData(id)?.baseEnergy ?? 0);

    public static void CalculateMaxFood()
    {
        // Without data for the table's level the earlier limit stays.
        if (GetCurrentBuildingData(Constants.ID.TABLE_ID) is { } table) DataWrapperInfo.MaxFood = table.maxFood;
    }

    public static void CalculateMaxInventory()
    {
        var room = ConfigWrapperBuilding.GetStorageBuilding().Sum(StorageOf) + (gameData.hasFirstIAPBoost ? FirstPurchaseStorage : 0);
        var before = DataWrapperInfo.MaxInventory;
        // Up to 5000 the room only grows: 200 before and 150 now stays 200. From 6000, a result of
        // 900 is taken as it is.
        DataWrapperInfo.MaxInventory = before <= LargestEarnedStorage ? Math.Max(room, before) : room;
    }

    private static int StorageOf(string id)
    {
        // A saved level above the highest configured one counts as the highest; 0 and -1 give no
        // storage.
        var level = Math.Min(GetBuildingStateInMap1(id).level, ConfigWrapperBuilding.GetBuildingMaxLevel(id));
        return level > 0 ? ConfigWrapperBuilding.GetBuildingData(id, level)?.storage ?? 0 : 0;
    }

    /// <summary>
    /// A lookup adds the missing record, so even asking for a level can lengthen the island's list.
    /// </summary>
    private static BuildingState StateOn(MapState island, string id) =>
        island.buildingStates.FindOrAdd(building => building.id == id, () => new BuildingState(id));
}

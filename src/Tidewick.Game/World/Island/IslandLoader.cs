/*
 * Starts from the buildings already in the scene, then creates the rest of the saved objects
 * through Create, which lists each one in outstanding until its callback comes. Two routines on
 * the map watch that list: AwaitArrivals reports when it is empty, StopWaitingAtLast after seven
 * seconds whatever is left. Both call done, so the callback must tolerate a second call.
 */
namespace Tidewick.Game.World;

/// <summary>Brings an island's saved objects back, and reports when the last has arrived or patience has run out.</summary>
internal sealed class IslandLoader(MapManager map, Action done)
{
    private const float PatienceSeconds = 7;
    private const float EmptyIslandSeconds = 0.5f;

    private readonly HashSet<string> spawnedBuildings = [];
    private readonly List<string> outstanding = [];

    public void Load()
    {
        map.StartRoutine(StopWaitingAtLast());
        var state = DataWrapperInfo.CurrentMap;
        // Placed buildings go first because they fill spawnedBuildings, which NeedsCreating
        // consults to avoid making a building twice.
        foreach (var building in map.Node.Scene!.Root.FindAll<BuildingObject>().ToList()) InitPlacedBuilding(building);
        foreach (var building in state.buildingStates.Where(NeedsCreating).ToList()) CreateBuilding(building);
        state.animalStates.ForEach(CreateAnimal);
        state.farmStates.ForEach(CreateFarm);
        state.loots.ForEach(CreateLoot);
        state.decoration.ForEach(CreateDecoration);
        map.StartRoutine(AwaitArrivals());
    }

    /// <summary>
    /// Gives a building without a record its first one, at the cell where its node stands. The main
    /// and storage houses start at level 1, the others at 0. The level is set before the energy and
    /// inventory maximums are recalculated, and listeners are told last.
    /// </summary>
    private static void StartRecord(BuildingObject building, BuildingState state)
    {
        var isBuilt = building.id is Constants.ID.MAIN_HOUSE_ID or Constants.ID.STORAGE_HOUSE_ID;
        state.level = isBuilt ? 1 : 0;
        state.position = GridLayout.WorldToCell(building.Node.Position);
        if (!isBuilt) return;
        DataWrapperBuilding.CalculateMaxEnergy();
        DataWrapperBuilding.CalculateMaxInventory();
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private void InitPlacedBuilding(BuildingObject building)
    {
        var state = DataWrapperBuilding.GetBuildingState(building.id);
        // The record has to be started before Init below, which reads its position.
        if (!state.ExistedOnMap) StartRecord(building, state);
        try
        {
            building.Init((Vector2Int)state.position);
        }
        catch (Exception failure)
        {
            // One failing building is logged and left out of spawnedBuildings and the map, while
            // the others still load.
            Log.Error($"{building.id}: {failure}");
            return;
        }
        spawnedBuildings.Add(building.id);
        map.SubscribeBuilding(building);
    }

    /// <summary>
    /// Not a pure test: the final Add claims the id, so a second state with the same id is refused.
    /// It stands last so that only states passing the other checks claim one.
    /// </summary>
    private bool NeedsCreating(BuildingState state) =>
        state.level >= 0 && ConfigWrapperBuilding.GetBuildingData(state.id, 1) is { isSpawned: false } && spawnedBuildings.Add(state.id);

    private void CreateBuilding(BuildingState state) => Create<BuildingObject>(state.id, state.id, building =>
    {
        building.Init((Vector2Int)state.position);
        map.SubscribeBuilding(building);
    });

    private void CreateAnimal(AnimalState state) => Create<Animal>(state.id, state.id, animal => animal.Init(state));

    private void CreateFarm(FarmState state) => Create<Farm>(Constants.ID.FARM_ID, $"b_01_{state.index}", farm =>
    {
        farm.InitFarm(state.index, (Vector2Int)state.position);
        map.SubscribeFarm(farm);
    });

    private void CreateLoot(LootState state) =>
        Create<Loot>(state.id, $"Loot_{(Vector2Int)state.position}", loot => loot.Init((Vector2Int)state.position, state.items));

    private void CreateDecoration(DecorationState state) =>
        Create<Decoration>(state.id, $"Decor_{(Vector2Int)state.position}", decoration => decoration.Init((Vector2Int)state.position));

    private void Create<T>(string id, string trackingKey, Action<T> init) where T : Component
    {
        // Listed before the request, so that the entry exists even if the callback runs at once.
        // Equal keys are listed separately, and each callback removes one.
        outstanding.Add(trackingKey);
        ObjectTemplates.Instantiate<T>(id, BuildingManager.Instance.GetGridObjectParent<T>(), Vector2.Zero, created =>
        {
            // Removed before init and even when nothing was created, so a missing template or a
            // failing init does not hold up AwaitArrivals.
            outstanding.Remove(trackingKey);
            if (created is not null) init(created);
        });
    }

    private IEnumerator AwaitArrivals()
    {
        if (outstanding.Count == 0) yield return Wait.RealSeconds(EmptyIslandSeconds);
        yield return Wait.Until(() => outstanding.Count == 0);
        done();
    }

    // Runs on the island's own manager, so it cannot announce this island's loading on the next.
    private IEnumerator StopWaitingAtLast()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        if (FirebaseServiceController.isTester && outstanding.Count > 0)
        {
            Log.Error("Some addressable async loading doesn't complete. List as below\n");
            Log.Error(string.Concat(outstanding.Select(key => key + ", ")));
        }
        done();
    }
}

/*
 * Registers the island's objects so that other code can find them by cell, by id or by walking a
 * whole collection. Minerals are held twice, by cell and by id, so both dictionaries must change
 * together. The id lookups for other kinds scan their lists.
 */
namespace Tidewick.Game.World;

// The live objects of the island, each kind in the order it registered.
public sealed partial class MapManager
{
    public readonly Dictionary<Vector2Int, Mineral> minerals = [];
    public readonly Dictionary<string, List<Mineral>> mineralsById = [];
    public readonly List<BuildingObject> buildings = [];
    public readonly List<Decoration> decorations = [];
    public readonly List<Animal> animals = [];
    public readonly List<Farm> farms = [];

    public List<Bridge> Bridges { get; } = [];

    public void SubscribeMineral(Vector2Int cell, Mineral mineral)
    {
        minerals[cell] = mineral;
        // The first mineral of an id creates the list that later ones of that id share.
        if (!mineralsById.TryGetValue(mineral.id, out var sameKind)) mineralsById[mineral.id] = sameKind = [];
        sameKind.Add(mineral);
    }

    public void UnsubscribeMineral(Vector2Int cell)
    {
        // The mineral removed from the cell supplies the id of its list; an empty cell changes
        // nothing.
        if (minerals.Remove(cell, out var mineral)) mineralsById.GetValueOrDefault(mineral.id)?.Remove(mineral);
    }

    public Mineral? GetMineral(Vector2Int cell) => minerals.GetValueOrDefault(cell);

    public void SubscribeBuilding(BuildingObject building) => AddOnce(buildings, building);

    public BuildingObject? GetBuildingById(string id) => buildings.Find(building => building.id == id);

    /// <summary>
    /// A copy, so the caller can loop over it while buildings register.
    /// </summary>
    public List<BuildingObject> GetAllBuildingOnMap() => [.. buildings];

    public void SubscribeDecoration(Decoration decoration) => AddOnce(decorations, decoration);

    public void UnsubscribeDecoration(Decoration decoration) => decorations.Remove(decoration);

    public List<Decoration> GetAllDecorOnMapById(string id) => decorations.FindAll(decoration => decoration.id == id);

    public void SubscribeAnimal(Animal animal) => AddOnce(animals, animal);

    public List<Animal> GetAllAnimalById(string id) => animals.FindAll(animal => animal.id == id);

    public void SubscribeFarm(Farm farm) => farms.Add(farm);

    public int GetFarmCount() => farms.Count;

    /// <summary>The first plot without a plant, or failing that the first plot.</summary>
    public Farm? GetEmptyFarm()
    {
        // Only logs: with no plots the next line returns null. With every plot planted it returns
        // the first, so callers must still check HasPlant.
        if (farms.Count == 0) Log.Error("No Farm");
        return farms.Find(farm => !farm.HasPlant) ?? farms.FirstOrDefault();
    }

    public void SubscribeBridge(Bridge bridge) => AddOnce(Bridges, bridge);

    private static void AddOnce<T>(List<T> registry, T member)
    {
        // Registering again keeps the member's first position.
        if (!registry.Contains(member)) registry.Add(member);
    }
}

namespace Tidewick.Game.World;

/// <summary>Chooses the mineral to point at: one that can be worked now, close to James, before any other.</summary>
internal sealed class MineralSearch(MapManager map)
{
    private readonly Character? james = CharacterController.James;

    // A search asks after the same few again and again, and a way that cannot be found takes the longest to rule out.
    private readonly Dictionary<Mineral, bool> reach = [];

    public bool FindMineral(string id)
    {
        if (james is null) return false;
        if (id == "r_any") return Point(Nearest(Stage.FindAll<Mineral>(), james));

        var nearby = Nearby([id], james);
        if (Point(nearby.Find(IsEligible) ?? NearestOpen([id], IsEligible) ?? Reachable(nearby, [id]))) return true;
        if (ConfigWrapperResource.GetResourceData(id) is not { } resource) return false;
        var sources = Registered(resource.createFrom);
        if (Point(NearestOpen(resource.createFrom, IsWithinReach) ?? NearestToWorker(sources) ?? nearby.FirstOrDefault())) return true;
        Point(NearestToWorker(Registered([id])));
        return false;
    }

    /// <summary>Looks for any of a material's sources; a growing crop is better than a mineral that cannot be worked yet.</summary>
    public bool FindYielding(IReadOnlyList<string> sources)
    {
        if (james is null) return false;
        var nearby = Nearby(sources, james);
        return Point(nearby.Find(IsEligible))
            || ItemSourceGuide.Point(PlotGrowing(sources), ArrowFind.Instance.Show)
            || Point(NearestOpen(sources, IsEligible))
            || Point(Reachable(nearby, sources))
            || Point(nearby.FirstOrDefault())
            || sources.Any(source => Point(NearestToWorker(Registered([source]))));
    }

    private static bool Point(Mineral? mineral) => ItemSourceGuide.Point(mineral, ArrowFind.Instance.Show);

    // James is on the island, so every name gives some character.
    private static Character WorkerOf(Mineral mineral) => CharacterController.Instance.GetCharacter(mineral.mainCharacter)!;

    private bool IsEligible(Mineral mineral) => IsOpenToWork(mineral) && !mineral.IsUnderFog && CanReach(mineral);

    // Beside the fog, but a tap on it sets someone walking; what no one can reach yet costs the clearing of its way first.
    private bool IsWithinReach(Mineral mineral) => IsOpenToWork(mineral) && CanReach(mineral);

    private static bool IsOpenToWork(Mineral mineral) =>
        mineral.Data is { } data && DataWrapperInfo.Level >= data.unlockLevel && DataWrapperQuest.IsQuestCompleted(data.unlockQuest);

    /// <summary>As the tap decides: the worker walks there, or James does in place of another who is walled in.</summary>
    private bool CanReach(Mineral mineral)
    {
        if (!reach.TryGetValue(mineral, out var can))
        {
            can = WorkerOf(mineral).CanMoveTo(mineral) || (mineral.mainCharacter != CharacterName.James && james!.CanMoveTo(mineral));
            reach[mineral] = can;
        }
        return can;
    }

    /// <summary>
    /// The nearest within reach, though the fog be close: around the character first, then anywhere open. One of which some part
    /// shows where a tap reaches it comes before one the clouds hide all over, where the arrow could only point at bare fog.
    /// </summary>
    private Mineral? Reachable(List<Mineral> nearby, IEnumerable<string> ids) =>
        nearby.Find(IsPartlyInSight) ?? NearestOpen(ids, IsPartlyInSight) ?? nearby.Find(IsWithinReach) ?? NearestOpen(ids, IsWithinReach);

    private bool IsPartlyInSight(Mineral mineral) => IsWithinReach(mineral) && ArrowFind.IsInSight(mineral.Figure);

    /// <summary>The nearest that fits anywhere in the open zones, which beats a nearer one that does not.</summary>
    private Mineral? NearestOpen(IEnumerable<string> ids, Func<Mineral, bool> fits) =>
        Registered(ids).Where(mineral => map.IsZoneUnlock(mineral.CurrentCellPos))
            .OrderBy(mineral => Vector2.Distance(mineral.Node.Position, WorkerOf(mineral).Node.Position))
            .FirstOrDefault(fits);

    private static Mineral? Nearest(IEnumerable<Mineral> minerals, Character to) =>
        minerals.MinBy(mineral => Vector2.Distance(mineral.Node.Position, to.Node.Position));

    // One behind a closed bridge may well be the nearest as the gull flies, but it is no help while an open zone has another.
    private Mineral? NearestToWorker(List<Mineral> minerals)
    {
        if (minerals.Count == 0) return null;
        var worker = WorkerOf(minerals[0]);
        return Nearest(minerals.Where(mineral => map.IsZoneUnlock(mineral.CurrentCellPos)), worker) ?? Nearest(minerals, worker);
    }

    private List<Mineral> Registered(IEnumerable<string> ids) => [.. ids.SelectMany(id => map.mineralsById.GetValueOrDefault(id) ?? [])];

    /// <summary>Those in the character's zone, then those in open zones next to it, each group nearest first.</summary>
    private List<Mineral> Nearby(IEnumerable<string> ids, Character character)
    {
        var home = map.GetZone(character.CellPos);
        if (home == MapManager.NoZone) return [];
        return
        [
            .. from mineral in Registered(ids)
               let cell = mineral.CurrentCellPos
               let zone = map.GetZone(cell)
               where zone == home || (map.AreZonesAdjancent(home, zone) && map.IsZoneUnlock(cell))
               orderby zone != home, IsometricPathFinding.GetDistance(cell, WorkerOf(mineral).CellPos)
               select mineral,
        ];
    }

    private Farm? PlotGrowing(IEnumerable<string> sources) =>
        sources.FirstOrDefault(source => source.StartsWith('p')) is { } plant ? map.farms.Find(farm => farm.PlantId == plant) : null;
}

namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int ClearingSearchRange = 25;

    public Character James => CharacterController.Instance.GetCharacter(CharacterName.James)!;

    /// <summary>The island's own mineral of that kind that is nearest to James and that he can walk to.</summary>
    public Mineral ReachableMineral(string id) =>
        MapManager.Instance.mineralsById[id]
            .OrderBy(mineral => IsometricPathFinding.GetDistance(mineral.CurrentCellPos, James.CellPos))
            .First(James.CanMoveTo);

    /// <summary>Clears the minerals from the nearest square in which nothing else stands, and returns its middle.</summary>
    public Vector2Int MakeClearing(int range)
    {
        var middle = Surroundings.Cells(James.CellPos, ClearingSearchRange).First(cell => Surroundings.Cells(cell, range).All(IsClearable));
        RemoveMinerals(middle, range + 2);
        Step();
        return middle;

        static bool IsClearable(Vector2Int cell) =>
            MapManager.Instance.IsZoneUnlock(cell) && GridBuildSystem.Instance.TryGetObjectsAtTile(cell, out var nodes)
            && nodes.All(node => node.Get<Mineral>() is not null);
    }

    /// <summary>For this visit only: their records stay as they are.</summary>
    public void RemoveMinerals(Vector2Int middle, int range)
    {
        foreach (var cell in Surroundings.Cells(middle, range)) MapManager.Instance.GetMineral(cell)?.DeactivateMineral();
    }

    /// <summary>Adds an object to the island for this visit, as a line in its file would.</summary>
    public T Place<T>(string id, Vector2Int cell, bool flip = false) where T : class
    {
        DataWrapperResource.GetResourceState(cell).id = "";
        var node = ObjectTemplates.Create(new ObjectTemplate { id = id, cell = cell, flip = flip });
        return GridBuildSystem.Instance.placedObjectTileMap.AddChild(node).Get<T>()!;
    }

    /// <summary>Opens the zone of a cell, clears the minerals and clouds around the cell and puts James near it.</summary>
    public void Explore(Vector2Int cell, int range = 4, Mineral? sparing = null)
    {
        var map = MapManager.Instance;
        DataWrapperBridge.UnlockBridge($"br_{map.MapId}_{map.GetZone(cell)}");
        foreach (var mineral in Surroundings.Minerals(cell, range).Where(mineral => mineral != sparing).ToList())
            mineral.DeactivateMineral();
        CloudManager.Instance.CheckCloudActive(cell, range: 16);
        IsometricPathFinding.Instance.FindEmptyPosition(cell - Vector2Int.One * 2, Vector2Int.One, range, out var free);
        James.Teleport(GridLayout.CellToWorld(free));
        LookAt(GridLayout.CellToWorld(cell));
        Advance(2);
    }

    /// <summary>
    /// Walls in the cell nearest to James for a pile, but for the cell beside it, the gap, where a tall thing would stand two cells
    /// in front of a cloud, so that the puffs of that cloud rise behind it, and no cloud stands next to it. James can walk to the gap.
    /// </summary>
    public (Vector2Int Pile, Vector2Int Gap) WallInFrontOfTheFog(string wall)
    {
        var (map, paths) = (MapManager.Instance, IsometricPathFinding.Instance);
        var sites = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive).Select(cloud => cloud.CellPos - new Vector2Int(2, 2))
            .Where(gap => !Surroundings.Cells(gap, 1).Any(IsFogged))
            .Where(gap => Surroundings.Cells(gap, 3).All(near => IsFogged(near) || (map.IsZoneUnlock(near)
                && paths.TryGetObjectsAtTile(near, out var nodes) && nodes.All(node => node.Get<Mineral>() is not null))))
            .OrderBy(gap => IsometricPathFinding.GetDistance(gap, James.CellPos));
        foreach (var gap in sites)
        {
            var pile = gap - new Vector2Int(1, 0);
            RemoveMinerals(gap, 4);
            var walls = Surroundings.Cells(pile, 1).Where(cell => cell != pile && cell != gap).Select(cell => Place<Mineral>(wall, cell)).ToList();
            Step();
            if (James.CanMoveTo(gap, out _)) return (pile, gap);
            walls.ForEach(placed => placed.DeactivateMineral());
        }
        throw new InvalidOperationException("No open ground in front of the fog.");

        static bool IsFogged(Vector2Int cell) => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true };
    }

    /// <summary>
    /// Tries a mineral on the cells of the fog of James's zone and beside it that he can walk to, nearest first and farther than
    /// <paramref name="beyond"/> cells from him, and keeps the first that fits.
    /// </summary>
    public Mineral PlaceByTheFog(string id, Func<Mineral, bool> fits, int beyond = -1)
    {
        var map = MapManager.Instance;
        var home = map.GetZone(James.CellPos);
        var cells = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive && map.GetZone(cloud.CellPos) == home)
            .SelectMany(cloud => Surroundings.Cells(cloud.CellPos, 1)).Distinct()
            .Where(cell => IsometricPathFinding.GetDistance(cell, James.CellPos) > beyond)
            .Where(cell => map.GetZone(cell) == home && map.GetMineral(cell) is null && James.CanMoveTo(cell, out _))
            .OrderBy(cell => IsometricPathFinding.GetDistance(cell, James.CellPos));
        foreach (var cell in cells)
        {
            var mineral = Place<Mineral>(id, cell);
            Step();
            if (fits(mineral)) return mineral;
            mineral.DeactivateMineral();
            Step();
        }
        throw new InvalidOperationException($"No place by the fog for {id}.");
    }

    /// <summary>Clicks a mineral that has a price, confirms, and waits until it is gone.</summary>
    public void Harvest(Mineral mineral)
    {
        ClickObject(mineral);
        if (!mineral.isHarvesting) ClickObject(mineral);
        WaitUntil(() => !mineral.IsStanding);
        Advance(0.5);
    }
}

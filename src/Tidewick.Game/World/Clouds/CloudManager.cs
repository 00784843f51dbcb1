namespace Tidewick.Game.World;

/// <summary>Finds the clouds by cell and dispels them as the island is explored.</summary>
public sealed class CloudManager : Singleton<CloudManager>
{
    private readonly Dictionary<Vector2Int, Cloud> cloudDict = [];

    /// <summary>Dispels a square that reaches <paramref name="range"/> cells on the low sides and one less on the high sides.</summary>
    public void CheckCloudActive(Vector2Int center, int range)
    {
        var reach = Vector2Int.One * range;
        var source = GridLayout.CellToWorld(center);
        foreach (var cell in new BoundsInt(center - reach, reach * 2).Cells()) GetCloudAtPosition(cell)?.Deactivate(source);
        DataController.SaveData(true);
    }

    public Cloud? GetCloudAtPosition(Vector2Int cell) => cloudDict.GetValueOrDefault(cell);

    protected override void OnStart()
    {
        foreach (var cloud in Node.FindAll<Cloud>().ToList())
        {
            // A second cloud on a cell could never be dispelled.
            if (!cloudDict.TryAdd(cloud.CellPos, cloud)) cloud.SetActive(false);
        }
        MigrateOldSave(DataWrapperInfo.CurrentMap);
    }

    /// <summary>Older saves listed only the clouds that were left.</summary>
    private void MigrateOldSave(MapState island)
    {
        if (island.clouds.Count == 0) return;
        var left = island.clouds.Select(cloud => (Vector2Int)cloud.position).ToHashSet();
        Log.Info($"{left.Count}_{island.clouds.Count}");
        island.cloudDict.Clear();
        foreach (var state in island.cloudStates)
        {
            var cell = (Vector2Int)state.position;
            island.cloudDict.TryAdd(cell, state);
            state.active = left.Contains(cell);
            if (!state.active) GetCloudAtPosition(cell)?.SetActive(false);
        }
        island.clouds.Clear();
        DataController.SaveData(true);
    }
}

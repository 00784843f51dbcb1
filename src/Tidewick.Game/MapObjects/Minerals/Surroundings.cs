namespace Tidewick.Game.MapObjects;

/// <summary>The square around a cell, ring by ring from the middle.</summary>
public static class Surroundings
{
    public static List<Vector2Int> Cells(Vector2Int centre, int range) =>
        IsometricPathFinding.SortBoundByCenterDistance(
            new BoundsInt(centre - Vector2Int.One * range, Vector2Int.One * (2 * range + 1)).Cells(), centre);

    /// <summary>Those that stand in open zones.</summary>
    public static IEnumerable<Mineral> Minerals(Vector2Int centre, int range) =>
        Cells(centre, range).Where(MapManager.Instance.IsZoneUnlock).Select(MapManager.Instance.GetMineral).OfType<Mineral>();
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tidewick.Game.World;

/// <summary>
/// Which cells can be walked and what blocks them. A path runs from the search's target back to its start, and is empty when there is none.
/// </summary>
public sealed class IsometricPathFinding : Singleton<IsometricPathFinding>
{
    private const int CostPerObstacle = 50;

    public int maximumLoopCount = 20000;

    // A cell without a set is not ground.
    private CellMap<HashSet<Node>> obstacles = new();
    private PathSearch search = new(default);

    /// <summary>Whether a path may pass through an object.</summary>
    public delegate bool Forceable(Node obstacle);

    public static int GetDistance(Vector2Int start, Vector2Int target) => Math.Abs(start.X - target.X) + Math.Abs(start.Y - target.Y);

    public static int GetRadiusDistance(Vector2Int start, Vector2Int target) =>
        Math.Max(Math.Abs(start.X - target.X), Math.Abs(start.Y - target.Y));

    /// <summary>Ring by ring from the centre; the cells of one ring keep their order.</summary>
    public static List<Vector2Int> SortBoundByCenterDistance(IEnumerable<Vector2Int> cells, Vector2Int center) =>
        [.. cells.OrderBy(cell => GetRadiusDistance(cell, center))];

    public void InitMap()
    {
        var grid = GridBuildSystem.Instance;
        obstacles = new CellMap<HashSet<Node>>(grid.buildableTileMap.CellBounds);
        search = new PathSearch(obstacles.Bounds);
        foreach (var cell in obstacles.Bounds.Cells())
            if (grid.buildableTileMap.GetTile(cell) == grid.buildableTileBase) SubscribeMovableTiles(cell);
    }

    /// <summary>Turns a cell into free ground, as when a bridge opens.</summary>
    public void SubscribeMovableTiles(Vector2Int pos)
    {
        if (obstacles.Bounds.Contains(pos)) obstacles[pos] = [];
    }

    public void SubscribeObstacle(IEnumerable<Vector2Int> cells, Node go)
    {
        foreach (var cell in cells) obstacles.GetOrDefault(cell)?.Add(go);
    }

    public void UnsubscribeObstacle(IEnumerable<Vector2Int> cells, Node go)
    {
        foreach (var cell in cells) obstacles.GetOrDefault(cell)?.Remove(go);
    }

    /// <summary>True for any ground, blocked or not.</summary>
    public bool TryGetObjectsAtTile(Vector2Int pos, [NotNullWhen(true)] out IReadOnlySet<Node>? objects) =>
        (objects = obstacles.GetOrDefault(pos)) is not null;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsTileMoveable(Vector2Int cellPos, Node? forceThrough = null) =>
        obstacles.GetOrDefault(cellPos) is { } objects
        && (objects.Count == 0 || (forceThrough is not null && objects.Contains(forceThrough)));

    /// <summary>Ground that holds nothing but minerals, which alone have names beginning with "r".</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsTileBruteForceMovable(Vector2Int cellPos)
    {
        if (obstacles.GetOrDefault(cellPos) is not { } objects) return false;
        foreach (var node in objects)
        {
            if (!node.Name.StartsWith('r')) return false;
        }
        return true;
    }

    public List<Vector2Int> FindIsometricPath(Vector2Int start, Vector2Int target, Node? forceThrough = null) =>
        FindIsometricPath(start, target, [], forceThrough);

    /// <summary>The same, into a list that is emptied first, for whoever weighs many ways at a time.</summary>
    public List<Vector2Int> FindIsometricPath(Vector2Int start, Vector2Int target, List<Vector2Int> path, Node? forceThrough = null)
    {
        path.Clear();
        return IsTileMoveable(target, forceThrough) && IsTileMoveable(start, forceThrough)
            ? search.Find(start, target, maximumLoopCount, new OverFreeGround(this, forceThrough), path)
            : path;
    }

    /// <summary>The way that crosses the fewest minerals: the ones a player would have to clear.</summary>
    public List<Vector2Int> FindIsometricPathThroughObstacle(Vector2Int start, Vector2Int target, Forceable? forceableCondition = null)
    {
        var path = search.Find(start, target, maximumLoopCount, new ThroughMinerals(this, forceableCondition));
        if (path.Count > 0) Log.Info($"Count Check New: {search.NodesTaken}");
        return path;
    }

    /// <summary>
    /// The nearest place where an object of that size fits, in whatever zone, and that meets the wish when there is one; the start
    /// itself when there is none.
    /// </summary>
    public bool FindEmptyPosition(Vector2Int startPos, Vector2Int size, int range, out Vector2Int emptyPos, Func<Vector2Int, bool>? wish = null)
    {
        emptyPos = startPos;
        if (size.X > range || size.Y > range) return false;

        var reach = new Vector2Int(range - size.X / 2, range - size.Y / 2);
        var candidates = SortBoundByCenterDistance(new BoundsInt(startPos - reach, reach * 2 + Vector2Int.One).Cells(), startPos);
        var found = candidates.FindIndex(cell => IsPositionEmpty(cell, size) && (wish is null || wish(cell)));
        if (found >= 0) emptyPos = candidates[found];
        return found >= 0;
    }

    public bool IsPositionEmpty(Vector2Int position, Vector2Int size) =>
        GridBuildSystem.Instance.CanTakeArea(new GridBound(position, size));

    private readonly struct OverFreeGround(IsometricPathFinding map, Node? forceThrough) : IPathRules
    {
        public bool CanEnter(Vector2Int cell) => map.IsTileMoveable(cell, forceThrough);

        public int? CostToLeave(Vector2Int cell) => 1;
    }

    private readonly struct ThroughMinerals(IsometricPathFinding map, Forceable? condition) : IPathRules
    {
        public bool CanEnter(Vector2Int cell) => map.IsTileBruteForceMovable(cell);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int? CostToLeave(Vector2Int cell)
        {
            if (map.obstacles.GetOrDefault(cell) is not { } objects) return 1;
            if (condition is not null)
            {
                foreach (var node in objects)
                {
                    if (!condition(node)) return null;
                }
            }
            return 1 + CostPerObstacle * objects.Count;
        }
    }
}

/*
 * Searches the grid from the start, each time expanding the open cell with the lowest cost so far
 * plus distance to the target. Every cell met has one PathStep in met, and those not yet expanded
 * are also in open. Parent links lead from each step towards the start, and WayBack follows them
 * once the target is chosen.
 */
namespace Tidewick.Game.DevTools;

// The bot's own search, which may lead through whatever it can clear. Its paths are valid, but not always the cheapest.
public static partial class AutoPlayUtils
{
    private const int MostExpansions = 5000;
    private const int CostOfAnObject = 50;

    private static readonly Vector2Int[] Sides = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    /// <summary>The cells from the target back to the start; none when there is no way.</summary>
    public static List<Vector2Int> FindIsometricPathThroughObstacle(Vector2Int start, Vector2Int target, Node? excluded)
    {
        List<PathStep> open = [new(start)];
        var met = new Dictionary<Vector2Int, PathStep> { [start] = open[0] };
        // After 5000 expansions the search gives up, with the same empty list as when there is no
        // way.
        for (var budget = MostExpansions; budget > 0 && open.Count > 0; budget--)
        {
            var current = open.MinBy(node => GetTotalEstimatedCost(node, target))!;
            if (current.position == target) return [.. current.WayBack()];

            open.Remove(current);
            current.IsClosed = true;
            foreach (var cell in GetAllFourNeighbors(current, excluded))
            {
                if (met.TryGetValue(cell, out var known)) Relink(current, known);
                else open.Add(met[cell] = new PathStep(cell) { parentNode = current, G = current.G + StepCost(cell) });
            }
        }
        return [];
    }

    /// <summary>
    /// A cell the path finder has no entry for is closed, and an empty one is open, since All holds
    /// for no objects. The excluded node opens its cell whatever else stands there. The target is
    /// not exempt, so a building that is itself the goal has to be passed as excluded.
    /// </summary>
    public static bool IsTileBruteForceMovable(Vector2Int cell, Node? excluded) =>
        IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var objects)
        && (excluded is not null && objects.Contains(excluded) || objects.All(CanBeCleared));

    private static IEnumerable<Vector2Int> GetAllFourNeighbors(PathStep node, Node? excluded) =>
        Sides.Select(side => node.position + side).Where(cell => IsTileBruteForceMovable(cell, excluded));

    private static int GetTotalEstimatedCost(PathStep node, Vector2Int target) =>
        node.G + IsometricPathFinding.GetDistance(node.position, target);

    /// <summary>
    /// A free cell costs 1, one with a single object 51, one with two 101. Going round one object
    /// is therefore no dearer as long as it adds at most 50 free cells.
    /// </summary>
    private static int StepCost(Vector2Int cell) =>
        1 + (IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var objects) ? CostOfAnObject * objects.Count : 0);

    private static void Relink(PathStep current, PathStep neighbor)
    {
        if (neighbor.IsClosed && neighbor.G < current.G)
            (current.parentNode, neighbor.G) = (neighbor, current.G - StepCost(current.position));
        else if (!neighbor.IsClosed && neighbor.G > current.G)
            (neighbor.parentNode, neighbor.G) = (current, current.G + StepCost(neighbor.position));
    }

    private static bool CanBeCleared(Node blocker)
    {
        var (mineral, obstacle) = (blocker.Get<Mineral>(), blocker.Get<Obstacle>());
        // Whatever is neither mineral nor obstacle blocks the way for good; a node that is both
        // has to pass both tests below.
        if (mineral is null && obstacle is null) return false;
        return (mineral is null || IsUnlocked(mineral)) && (obstacle is null || Yields(obstacle));

        // A ruin yields once its level is high enough, or when its current building data is
        // unlocked; missing data counts as locked.
        static bool Yields(Obstacle ruin) =>
            ruin.Level >= ruin.levelToNotBeObstacle || IsUnlocked(DataWrapperBuilding.GetCurrentBuildingData(ruin.id));
    }

    private sealed class PathStep(Vector2Int position)
    {
        public readonly Vector2Int position = position;
        /// <summary>
        /// Cost from the start, this cell's own step included; 0 at the start itself.
        /// </summary>
        public int G;
        public PathStep? parentNode;
        public bool IsClosed;

        public IEnumerable<Vector2Int> WayBack()
        {
            for (var node = this; node is not null; node = node.parentNode) yield return node.position;
        }
    }
}

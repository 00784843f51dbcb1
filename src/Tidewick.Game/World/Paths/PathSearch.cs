namespace Tidewick.Game.World;

/// <summary>What a path may enter and what its steps cost.</summary>
internal interface IPathRules
{
    bool CanEnter(Vector2Int cell);

    /// <summary>The cost of any step out of the cell, or null when no path may leave it.</summary>
    int? CostToLeave(Vector2Int cell);
}

/// <summary>A* over side neighbours. Its tables are reused, so a search allocates only the path it returns.</summary>
internal sealed class PathSearch(BoundsInt ground)
{
    // Up, down, left, right: with the order of the open set this decides between equally short paths.
    private static ReadOnlySpan<int> StepsX => [0, 0, -1, 1];
    private static ReadOnlySpan<int> StepsY => [1, -1, 0, 0];

    // One ring wider than the ground, since a search may start from a cell beside it.
    private readonly CellMap<Visit> visits = new(ground.Grow(1));
    private readonly PriorityQueue<PathNode, PathNode> open = new();

    /// <summary>How many nodes the last search took from the open set before it ended.</summary>
    public int NodesTaken { get; private set; }

    /// <summary>The cells from the target back to the start; empty when the target is not reached within the given nodes.</summary>
    public List<Vector2Int> Find<TRules>(Vector2Int start, Vector2Int target, int maximumNodes, TRules rules)
        where TRules : struct, IPathRules
    {
        NodesTaken = 0;
        if (!visits.Bounds.Contains(start)) return start == target ? [start] : [];

        visits.Clear();
        open.Clear();
        Reach(start, from: start, cost: 0, target);
        for (; NodesTaken < maximumNodes && open.TryDequeue(out var node, out _); NodesTaken++)
        {
            if (node.Position == target) return Trace(target, start);
            Expand(node, target, rules);
        }
        return [];
    }

    private void Expand<TRules>(PathNode node, Vector2Int target, TRules rules) where TRules : struct, IPathRules
    {
        if (rules.CostToLeave(node.Position) is not { } step) return;
        var cost = node.G + step;
        for (var i = 0; i < StepsX.Length; i++)
        {
            var next = node.Position + new Vector2Int(StepsX[i], StepsY[i]);
            if (rules.CanEnter(next) && visits[next].IsWorseThan(cost)) Reach(next, node.Position, cost, target);
        }
    }

    private void Reach(Vector2Int cell, Vector2Int from, int cost, Vector2Int target)
    {
        visits[cell] = new Visit(IsReached: true, cost, from);
        var node = new PathNode(cell, cost, IsometricPathFinding.GetDistance(cell, target));
        open.Enqueue(node, node);
    }

    private List<Vector2Int> Trace(Vector2Int target, Vector2Int start)
    {
        List<Vector2Int> path = [target];
        while (path[^1] != start) path.Add(visits[path[^1]].Parent);
        return path;
    }

    // The estimate never overshoots, so an expanded cell already has its best cost and needs no closed set.
    private readonly record struct Visit(bool IsReached, int Cost, Vector2Int Parent)
    {
        public bool IsWorseThan(int cost) => !IsReached || Cost > cost;
    }

    private readonly record struct PathNode(Vector2Int Position, int G, int H) : IComparable<PathNode>
    {
        private int F => G + H;

        public int CompareTo(PathNode other) =>
            F != other.F ? F - other.F
            : H != other.H ? H - other.H
            : Position.X != other.Position.X ? Position.X - other.Position.X
            : Position.Y - other.Position.Y;
    }
}

using System.Runtime.CompilerServices;

namespace Tidewick.Game.World;

/// <summary>What a path may enter and what its steps cost.</summary>
internal interface IPathRules
{
    bool CanEnter(Vector2Int cell);

    /// <summary>The cost of any step out of the cell, or null when no path may leave it.</summary>
    int? CostToLeave(Vector2Int cell);
}

/// <summary>
/// A* over side neighbours. Its tables are reused, so a search allocates only the path it returns, and nothing into a given list.
/// </summary>
internal sealed class PathSearch
{
    // Up, down, left, right: with the order of the open set this decides between equally short paths.
    private static ReadOnlySpan<int> StepsX => [0, 0, -1, 1];
    private static ReadOnlySpan<int> StepsY => [1, -1, 0, 0];

    // One ring wider than the ground, since a search may start from a cell beside it.
    private readonly BoundsInt area;
    private readonly int[] costs;
    private readonly int[] parents;
    private readonly int[] reachedIn;
    private readonly PriorityQueue<int, long> open = new();
    private readonly NodeOrder order;
    private int searches;

    public PathSearch(BoundsInt ground)
    {
        area = ground.Grow(1);
        var cells = area.Size.X * area.Size.Y;
        (costs, parents, reachedIn) = (new int[cells], new int[cells], new int[cells]);
        order = new NodeOrder(area.Size);
    }

    /// <summary>How many nodes the last search took from the open set before it ended.</summary>
    public int NodesTaken { get; private set; }

    /// <summary>The cells from the target back to the start; empty when the target is not reached within the given nodes.</summary>
    // A search is often asked for just after an island loads, while the runtime is still busy optimising everything else that ran;
    // the loop is therefore compiled at full speed from the first call rather than waiting its turn.
    public List<Vector2Int> Find<TRules>(Vector2Int start, Vector2Int target, int maximumNodes, TRules rules)
        where TRules : struct, IPathRules => Find(start, target, maximumNodes, rules, []);

    /// <summary>The same, into a list that is emptied first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<Vector2Int> Find<TRules>(Vector2Int start, Vector2Int target, int maximumNodes, TRules rules, List<Vector2Int> path)
        where TRules : struct, IPathRules
    {
        NodesTaken = 0;
        path.Clear();
        if (maximumNodes <= 0) return path;
        if (start == target)
        {
            path.Add(start);
            return path;
        }
        // Nothing outside the ground can be entered.
        if (!area.Contains(start) || !area.Contains(target)) return path;

        searches++;
        open.Clear();
        var (first, goal) = (IndexOf(start), IndexOf(target));
        Reach(first, from: first, cost: 0, target);
        for (; NodesTaken < maximumNodes && open.TryDequeue(out var index, out var key); NodesTaken++)
        {
            if (index == goal) return Trace(goal, first, path);
            // A cell reached again more cheaply stays in the open set at its old cost too. Its cheaper entry came out first and
            // already offered every neighbour a better step, so the old one would add nothing; it still counts as a node taken.
            var reachedAt = order.CostOf(key);
            if (reachedAt == costs[index]) Expand(index, reachedAt, target, rules);
        }
        return path;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Expand<TRules>(int index, int reachedAt, Vector2Int target, TRules rules) where TRules : struct, IPathRules
    {
        var cell = CellOf(index);
        if (rules.CostToLeave(cell) is not { } step) return;
        var cost = reachedAt + step;
        for (var i = 0; i < StepsX.Length; i++)
        {
            var next = cell + new Vector2Int(StepsX[i], StepsY[i]);
            if (!area.Contains(next) || !rules.CanEnter(next)) continue;
            var nextIndex = IndexOf(next);
            if (reachedIn[nextIndex] != searches || costs[nextIndex] > cost) Reach(nextIndex, index, cost, target);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Reach(int index, int from, int cost, Vector2Int target)
    {
        (reachedIn[index], costs[index], parents[index]) = (searches, cost, from);
        var cell = CellOf(index);
        open.Enqueue(index, order.KeyOf(cell - area.Min, cost, IsometricPathFinding.GetDistance(cell, target)));
    }

    private List<Vector2Int> Trace(int goal, int first, List<Vector2Int> path)
    {
        path.Add(CellOf(goal));
        for (var index = goal; index != first; index = parents[index]) path.Add(CellOf(parents[index]));
        return path;
    }

    private int IndexOf(Vector2Int cell) => (cell.X - area.Min.X) * area.Size.Y + cell.Y - area.Min.Y;

    private Vector2Int CellOf(int index) => area.Min + new Vector2Int(index / area.Size.Y, index % area.Size.Y);

    /// <summary>
    /// Packs a node into one number that sorts by F, then H, then x, then y, all ascending, so that two nodes compare as one number.
    /// </summary>
    private readonly struct NodeOrder
    {
        private readonly int bitsY;
        private readonly int bitsX;
        private readonly int bitsH;

        public NodeOrder(Vector2Int size)
        {
            (bitsY, bitsX, bitsH) = (BitsFor(size.Y), BitsFor(size.X), BitsFor(size.X + size.Y));
            // A cost is a non-negative 32-bit integer, so F needs 32 bits of its own.
            if (bitsY + bitsX + bitsH > 31) throw new ArgumentOutOfRangeException(nameof(size), size, "The ground is too large to search.");
        }

        private int ShiftH => bitsY + bitsX;

        private int ShiftF => ShiftH + bitsH;

        public long KeyOf(Vector2Int offset, int cost, int estimate) =>
            ((long)(cost + estimate) << ShiftF) | ((long)estimate << ShiftH) | ((long)offset.X << bitsY) | (uint)offset.Y;

        /// <summary>The G of a node: its F less its H.</summary>
        public int CostOf(long key) => (int)((key >> ShiftF) - ((key >> ShiftH) & ((1L << bitsH) - 1)));

        private static int BitsFor(int count) => 32 - int.LeadingZeroCount(Math.Max(count, 1));
    }
}

namespace Tidewick.Game.World;

/// <summary>
/// Sorts someone who walks about against the footprints of the things beside them rather than against their middles alone. In
/// front of a side of a thing one is drawn over it, behind a side under it, and from inside the footprint its walls are in front,
/// whichever half of it one is in; off a corner, in front of one side and behind the other, the depths decide. A long wall's far end
/// lies higher than its middle, and its near end lower, so its middle alone would put someone beside its ends on the wrong side.
/// </summary>
public sealed class Underfoot
{
    private const float Apart = 0.001f;

    private readonly Node walker;
    private Vector2Int cell = new(int.MinValue, int.MinValue);
    private readonly List<(GridObject Place, SortingGroup Group)> beside = [];
    private readonly HashSet<Node> seen = [];

    private Underfoot(Node walker) => this.walker = walker;

    private enum Side { InFront, Behind, Inside }

    /// <summary>Sorts the group, which walks with the node, by the footprints round the cell under the node.</summary>
    public static void Keep(SortingGroup group, Node walker) => group.DepthRule = new Underfoot(walker).Sort;

    private float Sort(float depth)
    {
        var now = GridLayout.WorldToCell(walker.Position);
        if (now != cell) Look(cell = now);
        var (floor, ceiling) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var (place, group) in beside)
        {
            if (!place.IsAlive() || group is not { Enabled: true, Order: MapOrder.Standing } || SideOf(place.area, now) is not { } side)
                continue;
            if (side == Side.InFront) ceiling = MathF.Min(ceiling, group.Depth - Apart);
            else floor = MathF.Max(floor, group.Depth + Apart);
        }
        // Inside or behind one thing outweighs being in front of another.
        return MathF.Max(MathF.Min(depth, ceiling), floor);
    }

    // What stands on the cell or on one of the eight round it. Another walker's pen is not something to stand in.
    private void Look(Vector2Int at)
    {
        beside.Clear();
        seen.Clear();
        if (GridBuildSystem.InstanceOrNull is not { } grid) return;
        for (var x = -1; x <= 1; x++)
            for (var y = -1; y <= 1; y++)
                foreach (var node in grid.GetAllObjectAtTile(at + new Vector2Int(x, y)))
                {
                    if (!seen.Add(node) || node.Get<GridObject>() is not { } place) continue;
                    if (node.Get<MapFigure>()?.Group is { DepthRule: null } group) beside.Add((place, group));
                }
    }

    private static Side? SideOf(GridBound area, Vector2Int at)
    {
        var (low, high) = (area.position, area.position + area.size - Vector2Int.One);
        if (area.Contains(at)) return Side.Inside;
        var inFront = at.X < low.X || at.Y < low.Y;
        var behind = at.X > high.X || at.Y > high.Y;
        return inFront == behind ? null : inFront ? Side.InFront : Side.Behind;
    }
}

namespace Tidewick.Game.World;

/// <summary>
/// Sorts someone who walks about against the footprints of the things beside them rather than against their middles alone. In
/// front of a side of a thing one is drawn over it, behind a side under it; off a corner, in front of one side and behind the
/// other, the depths decide. A wide building's edge is walked on, round the cells it bars, and there the sides are those of what it
/// bars: whoever leaves the table by its near edge, past its front legs, is drawn over its top, not under it as if behind. Within
/// what a thing bars, or anywhere on a thing that bars nothing, such as the grill's ring of stones, its walls are in front,
/// whichever half of it one is in. A long wall's far end lies higher than its middle, and its near end lower, so its middle alone
/// would put someone beside its ends on the wrong side. One is sorted where one's figure is drawn standing, which is higher than
/// one's place on the way while one hurries to work: sorted by the place on the way, someone drawn behind a signpost's board stood
/// in front of it. Off a corner of what a thing bars, someone as broad as the giant turtle reaches in under it with half their
/// figure, and is drawn under it: level with the dining table's middle at its right corner, the turtle's head went over the end of
/// the top as if it walked on the table. Where a thing's top reaches out over cells one walks on, such as the table's over its
/// right end, whoever is low enough to go in beneath it, such as the small turtle, is drawn under it there, its head no longer over
/// the end of the top; someone taller stands at its edge and is sorted as above.
/// </summary>
public sealed class Underfoot
{
    private const float Apart = 0.001f;

    private readonly SortingGroup group;
    private readonly Node feet;
    private readonly Func<Rect> drawn;
    private Vector2Int cell = new(int.MinValue, int.MinValue);

    // How far the figure reaches left and right of its feet and how high over them, measured as it comes onto a cell: measuring
    // its pose takes a while.
    private (float Left, float Right, float Height) reach;
    private readonly List<(GridObject Place, BoundsInt Solid, BoundsInt? Barred, MapFigure Thing)> beside = [];
    private readonly HashSet<Node> seen = [];

    private Underfoot(SortingGroup group, Node feet, Func<Rect> drawn) => (this.group, this.feet, this.drawn) = (group, feet, drawn);

    private enum Side { InFront, Behind, Inside }

    /// <summary>
    /// Sorts the group, which walks with the node its figure's feet are drawn at, as standing on those feet and by the footprints
    /// round the cell under them. The figure is where it is drawn in the world, which tells how far it reaches either side.
    /// </summary>
    public static void Keep(SortingGroup group, Node feet, Func<Rect> drawn) => group.DepthRule = new Underfoot(group, feet, drawn).Sort;

    private float Sort(float depth)
    {
        depth += SortingGroup.DepthAt(feet.Position) - SortingGroup.DepthAt(group.Node.Position);
        var now = GridLayout.WorldToCell(feet.Position);
        if (now != cell || reach == default) Measure();
        if (now != cell) Look(cell = now);
        var (floor, ceiling) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var (place, solid, barred, thing) in beside)
        {
            if (!place.IsAlive() || thing.Group is not { Enabled: true, Order: MapOrder.Standing } its) continue;
            var side = GoesBeneath(thing, place) ? Side.Inside : SideOf(solid, now) ?? (ReachesInto(barred) ? Side.Inside : null);
            if (side is null) continue;
            if (side == Side.InFront) ceiling = MathF.Min(ceiling, its.Depth - Apart);
            else floor = MathF.Max(floor, its.Depth + Apart);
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
                    if (node.Get<MapFigure>() is not { Group.DepthRule: null } thing) continue;
                    // From outside a thing one is sorted against its footprint, and from on it against what it bars, if anything.
                    var barred = Barred(place);
                    beside.Add((place, barred is { } solid && place.area.Contains(at) ? solid : place.area, barred, thing));
                }
    }

    // The cells of a thing that nobody walks through, where there are any.
    private static BoundsInt? Barred(GridObject place)
    {
        if (IsometricPathFinding.InstanceOrNull is not { } paths) return null;
        List<Vector2Int> barred =
            [.. place.area.AllPositionsWithin.Where(cell => paths.TryGetObjectsAtTile(cell, out var on) && on.Contains(place.Node))];
        return barred.Count == 0 ? null : BoundsInt.Enclosing(barred);
    }

    private void Measure()
    {
        var at = feet.Position;
        reach = drawn() is { Width: > 0 } figure ? (figure.Min.X - at.X, figure.Max.X - at.X, figure.Max.Y - at.Y) : default;
    }

    // Whether one is low enough to go in under the thing's top, and stands on the ground it reaches out over.
    private bool GoesBeneath(MapFigure thing, GridObject place) =>
        thing.Overhanging is { } top && reach != default && reach.Height <= top.Clearance
        && top.Cells.Contains(GridLayout.WorldToPlace(feet.Position) - (Vector2)place.area.position);

    // Whether the figure's left or right edge, at the height of its feet, lies over cells that the thing bars.
    private bool ReachesInto(BoundsInt? barred)
    {
        if (barred is not { } solid || reach == default) return false;
        var feetAt = feet.Position;
        return solid.Contains(GridLayout.WorldToCell(feetAt + new Vector2(reach.Left, 0)))
            || solid.Contains(GridLayout.WorldToCell(feetAt + new Vector2(reach.Right, 0)));
    }

    private static Side? SideOf(BoundsInt solid, Vector2Int at)
    {
        if (solid.Contains(at)) return Side.Inside;
        var (low, high) = (solid.Min, solid.Min + solid.Size - Vector2Int.One);
        var inFront = at.X < low.X || at.Y < low.Y;
        var behind = at.X > high.X || at.Y > high.Y;
        return inFront == behind ? null : inFront ? Side.InFront : Side.Behind;
    }
}

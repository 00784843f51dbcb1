namespace Tidewick.Game.World;

/// <summary>Whoever idles about the island and picks where to rest: one of the cast, or an animal in its pen.</summary>
public interface IIdler
{
    /// <summary>Where its figure is drawn as it stands now, in world units from the point it stands on.</summary>
    Rect Outline { get; }
}

/// <summary>How a figure resting on a cell would look beside the others and among the small things round it.</summary>
public static class Resting
{
    // Figures a hand's breadth apart still read as two; closer than that, or with a pose swaying between one look and the
    // next, they read as one heap.
    private const float Gap = 0.04f;

    // How far, in cells, the small things that may show beside a body stand: a tree's crown reaches up from far in front.
    private const int InFront = 5;
    private const int Behind = 3;

    // Beside the body, a little way out from its widest pose.
    private const float Beside = 0.05f;

    // The heights of a body at which leaves spread out either side of it look like wings, from the knees to the shoulders.
    private static readonly float[] Flanks = [.. Enumerable.Range(0, 11).Select(step => 0.2f + step * 0.05f)];

    // A figure whose rig shows nothing yet is taken for one of the cast on two legs.
    private static readonly Rect Unmeasured = new(-0.4f, -0.1f, 0.8f, 1.3f);

    /// <summary>The outline of a figure drawn as shown while it stands on a point.</summary>
    public static Rect Outline(Rect shown, Vector2 standing) =>
        shown is { Width: > 0, Height: > 0 } ? Rect.Between(shown.Min - standing, shown.Max - standing) : Unmeasured;

    /// <summary>The outline turned round, as a figure drawn facing left is mirrored to go right.</summary>
    public static Rect Mirrored(Rect outline) => outline with { X = -outline.Max.X };

    /// <summary>Where an outline is drawn when its figure stands in the middle of a cell.</summary>
    public static Rect On(Rect outline, Vector2Int cell)
    {
        var middle = GridLayout.CellToWorld(cell);
        return Rect.Between(outline.Min + middle, outline.Max + middle);
    }

    /// <summary>
    /// Whether two figures resting on these cells would read as one heap: drawn one over the other, or shoulder to shoulder a
    /// cell apart. On the grid the cells straight behind one another are straight above one another on screen, so a figure two
    /// cells behind a tall one still stands on its head.
    /// </summary>
    public static bool AreHeaped(Rect outline, Vector2Int cell, Rect other, Vector2Int otherCell) =>
        Math.Abs(cell.X - otherCell.X) <= 1 && Math.Abs(cell.Y - otherCell.Y) <= 1
        || On(outline, cell).Grow(Gap).Overlaps(On(other, otherCell).Grow(Gap));

    /// <summary>The things on a cell, only the wide ones (buildings, plots, the wreck) or only those of one cell (plants, stones).</summary>
    public static IEnumerable<MapFigure> ThingsOn(Vector2Int cell, bool wide) =>
        GridBuildSystem.Instance.GetAllObjectAtTile(cell)
            .Where(node => (node.Get<GridObject>()?.area.size is { X: > 1 } or { Y: > 1 }) == wide)
            .Select(node => node.Get<MapFigure>()).OfType<MapFigure>();

    /// <summary>
    /// Whether small things round the cell, such as a sunfruit or a berry bush behind it or a tree's crown in front, would stand
    /// out on both sides of a figure resting there, its leaves spread either side of the body like wings, so that the two read as
    /// one thing.
    /// </summary>
    public static bool IsFramed(Rect outline, Vector2Int cell)
    {
        var body = On(outline, cell);
        var near = new HashSet<MapFigure>();
        for (var x = -InFront; x <= Behind; x++)
            for (var y = -InFront; y <= Behind; y++)
                near.UnionWith(ThingsOn(cell + new Vector2Int(x, y), wide: false));
        if (near.Count == 0) return false;
        var heights = Flanks.Select(up => body.Min.Y + up * body.Height).ToList();
        return heights.Any(y => near.Any(thing => thing.Shows(new Vector2(body.Min.X - Beside, y))))
            && heights.Any(y => near.Any(thing => thing.Shows(new Vector2(body.Max.X + Beside, y))));
    }
}

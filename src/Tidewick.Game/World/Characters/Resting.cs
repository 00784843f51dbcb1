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

    /// <summary>Whether anything wide (buildings, plots, the wreck) or of one cell (plants, stones) stands on the cell.</summary>
    public static bool HasThingsOn(Vector2Int cell, bool wide)
    {
        if (GridBuildSystem.Instance.ObjectsAt(cell) is { } objects)
            foreach (var node in objects)
                if (IsWide(node) == wide && node.Get<MapFigure>() is not null) return true;
        return false;
    }

    /// <summary>
    /// The things on the square of cells from so far in front of a cell to so far behind it, only the wide ones or only those of one
    /// cell, gathered into a set that is emptied first: a look round for a place to rest asks this of a hundred cells.
    /// </summary>
    public static HashSet<MapFigure> ThingsNear(Vector2Int cell, int inFront, int behind, bool wide, HashSet<MapFigure> into)
    {
        into.Clear();
        var grid = GridBuildSystem.Instance;
        for (var x = -inFront; x <= behind; x++)
            for (var y = -inFront; y <= behind; y++)
            {
                if (grid.ObjectsAt(cell + new Vector2Int(x, y)) is not { } objects) continue;
                foreach (var node in objects)
                    if (IsWide(node) == wide && node.Get<MapFigure>() is { } thing) into.Add(thing);
            }
        return into;
    }

    /// <summary>
    /// Whether small things round the cell, such as a sunfruit or a berry bush behind it or a tree's crown in front, would stand
    /// out on both sides of a figure resting there, its leaves spread either side of the body like wings, so that the two read as
    /// one thing. The things round it are gathered into the caller's set.
    /// </summary>
    public static bool IsFramed(Rect outline, Vector2Int cell, HashSet<MapFigure> near)
    {
        var body = On(outline, cell);
        return ThingsNear(cell, InFront, Behind, wide: false, near).Count > 0
            && ShowBeside(near, body, body.Min.X - Beside) && ShowBeside(near, body, body.Max.X + Beside);
    }

    private static bool IsWide(Node node) => node.Get<GridObject>()?.area.size is { X: > 1 } or { Y: > 1 };

    // Whether any of the things shows at one of the heights of the body's flank, so far across.
    private static bool ShowBeside(HashSet<MapFigure> things, Rect body, float across)
    {
        foreach (var up in Flanks)
            foreach (var thing in things)
                if (thing.Shows(new Vector2(across, body.Min.Y + up * body.Height))) return true;
        return false;
    }
}

namespace Tidewick.Content;

/// <summary>Traces the edge of a shape by marching squares. Outlines are in cells and keep the inside on their left.</summary>
internal static class Outlines
{
    private const int FewestPoints = 5;

    private static readonly (int X, int Y)[] Corners = [(0, 0), (1, 0), (1, 1), (0, 1)];

    /// <param name="spacing">Points are kept at least this many cells apart.</param>
    public static List<List<Vector2>> Trace(Field shape, float spacing)
    {
        var links = Link(shape);
        List<List<Vector2>> outlines = [];
        foreach (var start in links.Keys.ToList())
        {
            List<Vector2> points = [];
            for (var side = start; links.Remove(side, out var link); side = link.Next)
            {
                var place = shape.PlaceOf(link.Sample);
                if (points.Count == 0 || Vector2.Distance(points[^1], place) >= spacing) points.Add(place);
            }

            if (points.Count >= FewestPoints) outlines.Add(points);
        }

        return outlines;
    }

    private static Dictionary<(int, int), Crossing> Link(Field shape)
    {
        Dictionary<(int, int), Crossing> links = [];
        float[] lower = new float[shape.Width + 2], upper = new float[shape.Width + 2];

        // The rows are framed by zeros, which count as outside, so every outline closes.
        for (var y = -1; y < shape.Height; y++)
        {
            (lower, upper) = (upper, lower);
            if (y + 1 < shape.Height) shape.Row(y + 1).CopyTo(upper.AsSpan(1));
            else Array.Clear(upper);

            for (var i = 0; i <= shape.Width; i++)
            {
                var isInside = lower[i] > 0;
                if (lower[i + 1] > 0 != isInside || upper[i + 1] > 0 != isInside || upper[i] > 0 != isInside)
                    LinkSquare(links, i - 1, y, [lower[i], lower[i + 1], upper[i + 1], upper[i]]);
            }
        }

        return links;
    }

    private static void LinkSquare(Dictionary<(int, int), Crossing> links, int x, int y, ReadOnlySpan<float> corner)
    {
        for (var enter = 0; enter < 4; enter++)
        {
            var (from, to) = (corner[enter], corner[(enter + 1) % 4]);
            if (from <= 0 || to > 0) continue;

            var leave = enter + 1;
            while (corner[(leave + 1) % 4] <= 0) leave++;
            var sample = new Vector2(x, y) + Vector2.Lerp(Offset(enter), Offset(enter + 1), from / (from - to));
            links[SideId(x, y, enter)] = new Crossing(sample, SideId(x, y, leave));
        }
    }

    private static Vector2 Offset(int corner) => new(Corners[corner % 4].X, Corners[corner % 4].Y);

    /// <summary>Twice the side's midpoint, which is the same for both squares that share it.</summary>
    private static (int, int) SideId(int x, int y, int side)
    {
        var middle = Offset(side) + Offset(side + 1);
        return (2 * x + (int)middle.X, 2 * y + (int)middle.Y);
    }

    /// <summary>Where the edge enters a square through one side, and the side by which it leaves.</summary>
    private readonly record struct Crossing(Vector2 Sample, (int, int) Next);
}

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
                if (points.Count == 0 || Vector2.Distance(points[^1], link.Point) >= spacing) points.Add(link.Point);
            }

            if (points.Count >= FewestPoints) outlines.Add(points);
        }

        return outlines;
    }

    /// <summary>For each side of a square where the edge enters it: the point, and the side where it leaves.</summary>
    private static Dictionary<(int, int), (Vector2 Point, (int, int) Next)> Link(Field shape)
    {
        var links = new Dictionary<(int, int), (Vector2, (int, int))>();
        Span<float> corner = stackalloc float[4];
        for (var y = -1; y < shape.Height; y++)
        {
            for (var x = -1; x < shape.Width; x++)
            {
                for (var i = 0; i < 4; i++) corner[i] = Sample(shape, x + Corners[i].X, y + Corners[i].Y);
                for (var enter = 0; enter < 4; enter++)
                {
                    var (from, to) = (corner[enter], corner[(enter + 1) % 4]);
                    if (from <= 0 || to > 0) continue;

                    var leave = enter + 1;
                    while (corner[(leave + 1) % 4] <= 0) leave++;
                    var point = new Vector2(x, y) + Vector2.Lerp(Offset(enter), Offset(enter + 1), from / (from - to));
                    links[SideId(x, y, enter)] = (shape.PlaceOf(point), SideId(x, y, leave));
                }
            }
        }

        return links;
    }

    // Everything beyond the field is outside, so every outline closes.
    private static float Sample(Field shape, int x, int y) => x < 0 || y < 0 || x >= shape.Width || y >= shape.Height ? -1 : shape[x, y];

    private static Vector2 Offset(int corner) => new(Corners[corner % 4].X, Corners[corner % 4].Y);

    /// <summary>Twice the side's midpoint, which is the same for both squares that share it.</summary>
    private static (int, int) SideId(int x, int y, int side)
    {
        var middle = Offset(side) + Offset(side + 1);
        return (2 * x + (int)middle.X, 2 * y + (int)middle.Y);
    }
}

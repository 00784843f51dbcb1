namespace Tidewick.Content;

/// <summary>Gradient noise: smooth, repeatable, between about -1 and 1, with features about one unit across.</summary>
internal static class Noise
{
    private const int DirectionCount = 64;

    private static readonly Vector2[] Directions =
        [.. Enumerable.Range(0, DirectionCount).Select(i => Direction(i * MathF.Tau / DirectionCount))];

    // Turned, so that the lattice does not line up with the island's cells.
    private static readonly Matrix3x2 Turn = Matrix3x2.CreateRotation(0.5f);

    public static float At(Vector2 place, int salt)
    {
        var point = Vector2.Transform(place, Turn);
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, up) = (Ease(point.X - x), Ease(point.Y - y));
        var lower = float.Lerp(Slope(x, y), Slope(x + 1, y), across);
        var upper = float.Lerp(Slope(x, y + 1), Slope(x + 1, y + 1), across);
        return 2 * float.Lerp(lower, upper, up);

        float Slope(int cornerX, int cornerY) =>
            Vector2.Dot(Directions[(int)(new Cell(cornerX, cornerY).Chance(salt) * DirectionCount)], point - new Vector2(cornerX, cornerY));
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}

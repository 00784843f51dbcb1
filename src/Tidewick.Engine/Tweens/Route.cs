/*
 * Samples a path through the waypoints once, when it is built, and records the running length at
 * each sample. At then turns a share of the total length into a position by finding the stretch
 * that holds that distance and interpolating within it, so equal shares cover equal lengths.
 */
namespace Tidewick.Engine;

/// <summary>A line through waypoints, measured so that it can be travelled at a constant speed.</summary>
internal sealed class Route
{
    private readonly int samplesPerLeg;
    private readonly Vector2[] samples;
    private readonly float[] distances;

    public Route(IReadOnlyList<Vector2> points, bool curved)
    {
        samplesPerLeg = curved ? 10 : 1;
        samples = new Vector2[(points.Count - 1) * samplesPerLeg + 1];
        distances = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = CatmullRom(points, i / samplesPerLeg, i % samplesPerLeg / (float)samplesPerLeg);
            if (i > 0) distances[i] = distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }
    }

    public (Vector2 Position, int LastWaypoint) At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var i = 0;
        while (i + 1 < samples.Length && distances[i + 1] <= distance) i++;
        // The walk above also steps over samples at an equal distance, so the next distance is
        // strictly greater here and repeated waypoints cause no division by zero.
        var position = i + 1 == samples.Length
            ? samples[i]
            : Vector2.Lerp(samples[i], samples[i + 1], (distance - distances[i]) / (distances[i + 1] - distances[i]));
        return (position, i / samplesPerLeg);
    }

    private static Vector2 CatmullRom(IReadOnlyList<Vector2> points, int leg, float t)
    {
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        // Repeats the end waypoints, so the first and last legs have their four points.
        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Count - 1)];
    }
}

using System.Text.Json.Serialization;

namespace Tidewick.Engine.Formats;

/// <summary>An island's ground, ready to paint. Colours are ARGB, and points are x, y pairs in steps of <see cref="Unit"/>, y up.</summary>
internal sealed record GroundArt(
    uint Sea, uint Foam, List<GroundLayer> Layers, List<GroundScatter> Scatter, List<int[]> Shores, int[] Glints)
{
    public const float Unit = 1f / 576;

    public static int[] Pack(IEnumerable<Vector2> points) =>
        [.. points.SelectMany(point => new[] { point.X, point.Y }).Select(value => (int)MathF.Round(value / Unit))];

    public static Vector2[] Unpack(int[] packed)
    {
        var points = new Vector2[packed.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(packed[2 * i], packed[2 * i + 1]) * Unit;
        return points;
    }
}

/// <summary>A flat colour inside closed outlines; an outline within another is a hole.</summary>
internal sealed record GroundLayer(uint Colour, List<int[]> Outlines);

/// <summary>The places where one small picture lies on the ground.</summary>
internal sealed record GroundScatter(string Sprite, uint Tint, int[] Points);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GroundArt))]
internal sealed partial class GroundJson : JsonSerializerContext;

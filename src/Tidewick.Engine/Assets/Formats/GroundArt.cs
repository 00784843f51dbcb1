using System.Text.Json.Serialization;

namespace Tidewick.Engine.Formats;

/// <summary>An island's ground, ready to paint. Colours are ARGB, and points are x, y pairs in steps of <see cref="Unit"/>, y up.</summary>
internal sealed record GroundArt(uint Sea, uint Foam, List<GroundLayer> Layers, List<GroundScatter> Scatter, List<int[]> Shores, int[] Glints)
{
    public const float Unit = 1f / 288;
}

/// <summary>A flat colour inside closed outlines; an outline within another is a hole.</summary>
internal sealed record GroundLayer(uint Colour, List<int[]> Outlines);

/// <summary>The places where one small picture lies on the ground.</summary>
internal sealed record GroundScatter(string Sprite, uint Tint, int[] Points);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GroundArt))]
internal sealed partial class GroundJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Tidewick.Engine.Formats;

/// <summary>The table of contents of the base library or of a bundle. File names are relative to the pack.</summary>
internal sealed record PackIndex(
    Dictionary<string, string> Texts,
    Dictionary<string, SpriteEntry> Sprites,
    Dictionary<string, SoundEntry> Sounds)
{
    public const string FileName = "index.json";

    public static PackIndex Empty() => new([], [], []);
}

/// <summary>Where a sprite lies on its page and around its origin (x, y, width, height), and its nine-slice border, if any.</summary>
internal sealed record SpriteEntry(string Page, int[] Source, float[] Bounds, float[]? Slice);

/// <summary>A WAV file of 16-bit stereo samples, and how many pairs of them it holds.</summary>
internal sealed record SoundEntry(string File, int Frames)
{
    public const int SampleRate = 44100;
    public const int HeaderBytes = 44;
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PackIndex))]
internal sealed partial class PackJson : JsonSerializerContext;

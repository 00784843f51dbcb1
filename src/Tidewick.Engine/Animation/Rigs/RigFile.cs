using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>A "*.rig.json" as written, laid over the file it names as its base. The format is told in docs/animation.md.</summary>
internal sealed record RigFile
{
    public string? Base { get; init; }
    public string? Start { get; init; }
    public List<BoneEntry> Bones { get; init; } = [];
    public Dictionary<string, List<BoneEntry>> Skins { get; init; } = [];
    public Dictionary<string, ClipEntry> Clips { get; init; } = [];

    public static RigFile Read(string key) => Read(key, Assets.Text);

    /// <summary>The same from the base library alone, whatever a launch has mounted or overridden. Safe on any thread.</summary>
    public static RigFile ReadShipped(string key) => Read(key, Assets.ShippedText);

    private static RigFile Read(string key, Func<string, string?> textOf)
    {
        var text = textOf(key) ?? throw new InvalidDataException($"There is no rig {key}.");
        var file = JsonSerializer.Deserialize<RigFile>(text, JsonSerializerOptions.Web)!;
        return file.Base is null ? file : file.Over(Read(file.Base, textOf));
    }

    /// <summary>Changes the bones of the same name and appends the others.</summary>
    public static List<BoneEntry> Amend(List<BoneEntry> bones, List<BoneEntry> changes) =>
        [.. bones.Concat(changes).GroupBy(bone => bone.Name, (_, versions) => versions.Aggregate((under, over) => over.Over(under)))];

    private RigFile Over(RigFile under) => new()
    {
        Start = Start ?? under.Start,
        Bones = Amend(under.Bones, Bones),
        Skins = under.Skins.Concat(Skins).GroupBy(skin => skin.Key, skin => skin.Value)
            .ToDictionary(skin => skin.Key, skin => skin.Aggregate(Amend)),
        Clips = Clips.UnionBy(under.Clips, clip => clip.Key).ToDictionary(),
    };

    /// <summary>A bone, or only what is to change about one.</summary>
    public sealed record BoneEntry(
        string Name, string? Parent, float[]? At, string? Sprite, int? Order, float? Turn, float? Scale, float? Alpha)
    {
        public BoneEntry Over(BoneEntry under) => new(Name, Parent ?? under.Parent, At ?? under.At, Sprite ?? under.Sprite,
            Order ?? under.Order, Turn ?? under.Turn, Scale ?? under.Scale, Alpha ?? under.Alpha);
    }

    /// <summary>Keys and cues are timed as shares of <paramref name="Duration"/>, which is one of the repeats.</summary>
    public sealed record ClipEntry(
        float Duration, Dictionary<string, float[][]> Tracks, Dictionary<string, float>? Cues, string? Next, bool Loop, int Repeat = 1);
}

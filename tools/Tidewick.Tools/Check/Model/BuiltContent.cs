namespace Tidewick.Tools;

/// <summary>What the content build made: the texts, and the keys of the pictures and sounds.</summary>
public sealed record BuiltContent(IReadOnlyDictionary<string, string> Texts, IReadOnlySet<string> Sprites, IReadOnlySet<string> Sounds)
{
    /// <summary>Everything that the running launch has mounted.</summary>
    public static BuiltContent Mounted() => new(
        Assets.TextKeys.ToDictionary(key => key, key => Assets.Text(key)!),
        Assets.SpriteKeys.ToHashSet(),
        Assets.SoundKeys.ToHashSet());
}

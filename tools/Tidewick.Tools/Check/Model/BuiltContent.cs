namespace Tidewick.Tools.Check;

/// <summary>What the content build made, with every bundle opened: the texts, and the keys of the pictures and sounds.</summary>
public sealed record BuiltContent(
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlySet<string> Sprites,
    IReadOnlySet<string> Sounds)
{
    public static BuiltContent Open(string folder)
    {
        var bundles = Directory.EnumerateFiles(Path.Combine(folder, "bundles"), "*.zip").Select(File.ReadAllBytes);
        List<AssetPack> packs = [AssetPack.OpenFolder(folder), .. bundles.Select(AssetPack.OpenZip)];
        return new BuiltContent(
            packs.SelectMany(pack => pack.Texts).ToDictionary(text => text.Key, text => text.Value.Value),
            packs.SelectMany(pack => pack.Sprites.Keys).ToHashSet(),
            packs.SelectMany(pack => pack.Sounds.Keys).ToHashSet());
    }
}

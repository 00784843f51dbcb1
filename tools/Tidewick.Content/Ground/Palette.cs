/*
 * Keeps the ground colours by name. The constructor starts from the built-in entries and replaces
 * those that the theme lists; lookups go through the indexer, which throws for an unknown name, so
 * a misspelt entry is reported instead of being ignored.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tidewick.Content;

/// <summary>The three colours of one kind of ground.</summary>
internal sealed record Shades(SKColor Light, SKColor Dark, SKColor Line)
{
    /// <summary>
    /// 0 gives Light and 1 gives Dark, with fractions cut off: reds of 69 and 31 at 0.5 give 50.
    /// Keep darkness within 0 to 1, as the results are cast to bytes.
    /// </summary>
    public SKColor Between(float darkness) => new(
        (byte)float.Lerp(Light.Red, Dark.Red, darkness),
        (byte)float.Lerp(Light.Green, Dark.Green, darkness),
        (byte)float.Lerp(Light.Blue, Dark.Blue, darkness));
}

/// <summary>An island's colours: the home island's, with the entries of its theme laid over them.</summary>
internal sealed class Palette
{
    private readonly Dictionary<string, Shades> entries = new()
    {
        ["sea"] = Parse("#45c8dc", "#1f8fc4", "#ffffff"),
        ["shallows"] = Parse("#9be8dc", "#62d5dc", "#f7fffd"),
        ["river"] = Parse("#6ad6e4", "#38addb", "#ffffff"),
        ["sand"] = Parse("#fbe5ab", "#e6c384", "#c9a062"),
        ["cliff"] = Parse("#b97f4a", "#9a6235", "#7a4a28"),
        ["grass"] = Parse("#a4d65a", "#74bb45", "#559b3b"),
        ["forest"] = Parse("#6fb548", "#4f9c42", "#387d38"),
        ["path"] = Parse("#f3dca6", "#dfc283", "#b8965a"),
        ["soil"] = Parse("#b9844f", "#9a673a", "#764a28"),
        ["rock"] = Parse("#dcdbd6", "#b0b3bc", "#7c8498"),
        ["snow"] = Parse("#ffffff", "#dcebf8", "#a9c6e4"),
        ["ice"] = Parse("#d8f6ff", "#9fdcf5", "#6db7e0"),
    };

    public Palette(JsonNode? theme)
    {
        foreach (var (name, node) in theme?.AsObject() ?? [])
        {
            // Read before the entry is replaced, so that a pair of colours keeps the built-in
            // line. It also rejects a name that has no built-in entry.
            var line = this[name].Line;
            entries[name] = node.Items().Select(colour => SKColor.Parse((string?)colour)).ToList() switch
            {
                [var light, var dark] => new Shades(light, dark, line),
                [var light, var dark, var given] => new Shades(light, dark, given),
                _ => throw new FormatException($"The palette's \"{name}\" needs the colours [light, dark, line]."),
            };
        }
    }

    public Shades this[string name] => entries.GetValueOrDefault(name) ?? throw new FormatException($"The palette has no \"{name}\".");

    private static Shades Parse(string light, string dark, string line) =>
        new(SKColor.Parse(light), SKColor.Parse(dark), SKColor.Parse(line));
}

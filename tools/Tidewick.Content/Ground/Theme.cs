using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tidewick.Content;

/// <summary>A small picture strewn on some kinds of ground, so many to a cell, in the line colour of a palette entry or its own.</summary>
internal sealed record Strewing(string On, string Sprite, float Density, string? Tint = null);

/// <summary>The colours of an island's ground and what is strewn on it.</summary>
internal sealed class Theme
{
    private static readonly Strewing[] UsualScatter =
    [
        new("g", "Ground/tuft", 0.16f, "grass"),
        new("g", "Ground/blades", 0.12f, "grass"),
        new("f", "Ground/tuft", 0.25f, "forest"),
        new("f", "Ground/leaves", 0.08f),
        new("gf", "Ground/clover", 0.02f),
        new("g", "Ground/flowers_white", 0.022f),
        new("g", "Ground/flowers_yellow", 0.012f),
        new("gf", "Ground/flowers_blue", 0.008f),
        new("s", "Ground/specks", 0.16f, "sand"),
        new("s", "Ground/shell", 0.012f),
        new("s", "Ground/starfish", 0.008f),
        new("p", "Ground/specks", 0.3f, "path"),
        new("d", "Ground/specks", 0.4f, "soil"),
        new("d", "Ground/furrows", 0.45f, "soil"),
        new("pdr", "Ground/pebbles", 0.06f),
        new("r", "Ground/crack", 0.09f, "rock"),
        new("i", "Ground/crack", 0.12f, "ice"),
        new("n", "Ground/drift", 0.1f, "snow"),
    ];

    private Theme(JsonNode? json)
    {
        Palette = new Palette(json?["palette"]);
        var scatter = json?["scatter"]?.Items().Select(ReadStrewing) ?? UsualScatter;
        Scatter = [.. scatter.Select(strewing => (strewing, strewing.Tint is { } entry ? Palette[entry].Line : SKColors.White))];
    }

    public Palette Palette { get; }

    public List<(Strewing Strewing, SKColor Tint)> Scatter { get; }

    /// <summary>An island either spells its theme out or names one of the theme files.</summary>
    public static Theme Of(JsonNode? setting, List<SourceFile> themes)
    {
        if (setting is not JsonValue name) return new Theme(setting);
        var file = themes.Find(theme => theme.Key == (string?)name) ?? throw new FormatException($"There is no themes/{name}.json.");
        return file.Parse(text => new Theme(JsonNode.Parse(text)));
    }

    private static Strewing ReadStrewing(JsonNode node) =>
        new((string)node.Required("on")!, (string)node.Required("sprite")!, (float)node.Required("density"), (string?)node["tint"]);
}

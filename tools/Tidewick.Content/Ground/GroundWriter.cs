using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tidewick.Content;

/// <summary>Writes an island's ground: its coloured shapes, what is strewn on them, and where the water moves.</summary>
internal sealed class GroundWriter(Island island)
{
    private const float ScatterEdgeMargin = 0.25f;
    private const float ShoreSpacing = 0.5f;
    private const int GlintReachCells = 50;
    private const float SeaGlintsPerCell = 0.05f;
    private const float RiverGlintsPerCell = 0.3f;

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
        new("pdr", "Ground/pebbles", 0.06f),
        new("r", "Ground/crack", 0.09f, "rock"),
        new("i", "Ground/crack", 0.12f, "ice"),
        new("n", "Ground/drift", 0.1f, "snow"),
    ];

    private readonly Terrain terrain = new(island.Ground);
    private readonly Palette palette = new(island.Settings["theme"]?["palette"]);

    public string Write()
    {
        var scatter = island.Settings["theme"]?["scatter"]?.Items().Select(Strewing.Read) ?? UsualScatter;
        var art = new GroundArt(
            (uint)palette["sea"].Dark,
            (uint)palette["shallows"].Line,
            new GroundPainter(terrain, palette).Paint(),
            [.. scatter.Select(Strew)],
            Outlines.Trace(terrain.Coast, ShoreSpacing).ConvertAll(shore => GroundArt.Pack(shore.Select(Cell.ToWorld))),
            GroundArt.Pack(Glints().Select(Cell.ToWorld)));

        return JsonSerializer.Serialize(art, GroundJson.Default.GroundArt);
    }

    private static Vector2 SomewhereIn(Cell cell, int salt) => new(cell.X + cell.Chance(salt + 1) - 0.5f, cell.Y + cell.Chance(salt + 2) - 0.5f);

    /// <summary>Things grow in drifts rather than evenly.</summary>
    private GroundScatter Strew(Strewing strewing, int index)
    {
        var salt = 100 + 4 * index;
        var places =
            from cell in island.Land
            let place = SomewhereIn(cell, salt)
            where cell.Chance(salt) < strewing.Density * (1 + 1.6f * Noise.At(place / 6, salt + 3))
            where terrain.SeenAt(place, ScatterEdgeMargin) is { } kind && strewing.On.Contains(kind)
            select Cell.ToWorld(place);

        return new GroundScatter(strewing.Sprite, (uint)(strewing.Tint is { } entry ? palette[entry].Line : SKColors.White), GroundArt.Pack(places));
    }

    private IEnumerable<Vector2> Glints() =>
        from y in Enumerable.Range(island.Ground.Origin.Y - GlintReachCells, island.Ground.Height + 2 * GlintReachCells)
        from x in Enumerable.Range(island.Ground.Origin.X - GlintReachCells, island.Ground.Width + 2 * GlintReachCells)
        let cell = new Cell(x, y)
        let place = SomewhereIn(cell, salt: 20)
        let chance = terrain.Coast.At(place) < -2 ? SeaGlintsPerCell : terrain.River.At(place) > 0.55f ? RiverGlintsPerCell : 0
        where cell.Chance(20) < chance
        select place;

    private sealed record Strewing(string On, string Sprite, float Density, string? Tint = null)
    {
        public static Strewing Read(JsonNode node) =>
            new((string)node.Required("on")!, (string)node.Required("sprite")!, (float)node.Required("density"), (string?)node["tint"]);
    }
}

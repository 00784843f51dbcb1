/*
 * Puts together the ground of one island as JSON. Write gathers the painter's layers, the strewn
 * things, the shoreline and the glints into one GroundArt, with a single Terrain behind them.
 * Strew and Glints draw from Cell.Chance, which depends on cell and salt alone, so the same input
 * gives the same places again.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tidewick.Content;

/// <summary>Writes an island's ground: its coloured shapes, what is strewn on them, and where the water moves.</summary>
internal sealed class GroundWriter(Island island, Theme theme)
{
    private const float ScatterEdgeMargin = 0.25f;
    private const float ShoreSpacing = 0.5f;
    private const int GlintReachCells = 50;
    private const float SeaGlintsPerCell = 0.05f;
    private const float RiverGlintsPerCell = 0.3f;

    private readonly Terrain terrain = new(island.Ground);

    public string Write()
    {
        var art = new GroundArt(
            (uint)theme.Palette["sea"].Dark,
            (uint)theme.Palette["shallows"].Line,
            new GroundPainter(terrain, theme.Palette).Paint(),
            [.. theme.Scatter.Select((entry, index) => Strew(entry.Strewing, entry.Tint, index))],
            Outlines.Trace(terrain.Coast, ShoreSpacing).ConvertAll(shore => GroundArt.Pack(shore.Select(Cell.ToWorld))),
            GroundArt.Pack(Glints().Select(Cell.ToWorld)));

        return JsonSerializer.Serialize(art, GroundJson.Default.GroundArt);
    }

    /// <summary>
    /// The bare salt is left for the caller's own draw, so whether something is placed does not
    /// decide where.
    /// </summary>
    private static Vector2 SomewhereIn(Cell cell, int salt) =>
        new(cell.X + cell.Chance(salt + 1) - 0.5f, cell.Y + cell.Chance(salt + 2) - 0.5f);

    /// <summary>Things grow in drifts rather than evenly.</summary>
    private GroundScatter Strew(Strewing strewing, SKColor tint, int index)
    {
        // Four salts to an entry, as salt to salt + 3 are used here; moving an entry within the
        // theme's scatter therefore strews it differently.
        var salt = 100 + 4 * index;
        // With noise from -1 to 1 the factor runs from -0.6 to 2.6, so a density of 0.16 becomes
        // at most about 0.42, and where the noise is below about -0.63 nothing grows.
        var places =
            from cell in island.Land
            let place = SomewhereIn(cell, salt)
            where cell.Chance(salt) < strewing.Density * (1 + 1.6f * Noise.At(place / 6, salt + 3))
            where terrain.SeenAt(place, ScatterEdgeMargin) is { } kind && strewing.On.Contains(kind)
            select Cell.ToWorld(place);

        return new GroundScatter(strewing.Sprite, (uint)tint, GroundArt.Pack(places));
    }

    /// <summary>
    /// The grid is widened by 50 cells on each side, and sea glints start more than two cells off
    /// the coast.
    /// </summary>
    private IEnumerable<Vector2> Glints() =>
        from y in Enumerable.Range(island.Ground.Origin.Y - GlintReachCells, island.Ground.Height + 2 * GlintReachCells)
        from x in Enumerable.Range(island.Ground.Origin.X - GlintReachCells, island.Ground.Width + 2 * GlintReachCells)
        let cell = new Cell(x, y)
        let place = SomewhereIn(cell, salt: 20)
        let chance = terrain.Coast.At(place) < -2 ? SeaGlintsPerCell : terrain.River.At(place) > 0.55f ? RiverGlintsPerCell : 0
        where cell.Chance(20) < chance
        select place;
}

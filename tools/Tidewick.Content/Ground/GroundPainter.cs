/*
 * Builds the ordered list of coloured shapes that make up the ground. Paint runs its steps from
 * the sea upwards; later layers lie over earlier ones, so the order of the steps, and of the fills
 * within them, is part of the picture. The steps shape Terrain's fields with distances and noise
 * and hand them to Fill, which traces the edge and appends to the shared list. Values above zero
 * count as inside, so adding to a field widens its shape and subtracting narrows it.
 */
using SkiaSharp;

namespace Tidewick.Content;

/// <summary>The look of the ground: which shapes are filled with which colours, from the deep sea up. Distances are in cells.</summary>
internal sealed class GroundPainter(Terrain terrain, Palette palette)
{
    private const int SeaBands = 12;
    private const float ShallowsReach = 3.4f;
    private const float DeepSeaReach = 15;
    private const float FineSpacing = 0.22f;
    private const float CoarseSpacing = 0.6f;
    private const float PixelsPerUnit = 72;

    private readonly List<GroundLayer> layers = [];
    private readonly Field broad = terrain.Noise(13, 11);
    private readonly Field medium = terrain.Noise(4.5f, 12);
    private readonly Field fine = terrain.Noise(1.7f, 13);

    /// <summary>
    /// Call this once per painter, since a second call would append to the list already returned.
    /// </summary>
    public List<GroundLayer> Paint()
    {
        PaintSea();
        if (terrain.Has(Island.RiverMark)) PaintRiver();
        PaintBeach();
        PaintGrass();
        if (terrain.Has('f')) PaintForestFloor();
        if (terrain.Has('r')) PaintSlab(terrain.Rock, palette["rock"], thickness: 9);
        if (terrain.Has('n')) PaintSlab(terrain.Snow, palette["snow"], thickness: 7);
        if (terrain.Has('d')) PaintHollow(terrain.Soil, palette["soil"]);
        if (terrain.Has('i')) PaintHollow(terrain.Ice, palette["ice"]);
        if (terrain.Has('p')) PaintPaths();
        return layers;
    }

    private void PaintSea()
    {
        var shelf = terrain.Coast.Blur(2.5f) + broad * 1.2f;
        // From the outermost band inwards: band 11 reaches about 14.2 cells out and is nearly
        // Dark, band 0 reaches 5.4 and is Light. The other way round, the wide bands would hide
        // the narrow ones.
        for (var band = SeaBands - 1; band >= 0; band--)
        {
            var depth = (float)band / SeaBands;
            Fill(shelf + float.Lerp(ShallowsReach + 2, DeepSeaReach, depth), palette["sea"].Between(depth), spacing: 2 * CoarseSpacing);
        }

        var (shallows, shore) = (palette["shallows"], terrain.Coast.Blur(1));
        Fill(shore + medium * 0.45f + broad * 0.6f + ShallowsReach, shallows.Dark, spacing: CoarseSpacing);
        Fill(shore + medium * -0.25f + 1.9f, shallows.Between(0.5f), spacing: CoarseSpacing);
        Fill(terrain.Coast + medium * 0.2f + 1.05f, shallows.Light);
    }

    /// <summary>In thin coats that stop one after another, so the river runs out into the shallows.</summary>
    private void PaintRiver()
    {
        var river = palette["river"];
        // The coats go from 0.6 cells beyond the coast at opacity 0.2 to 1.9 cells inside it at
        // about 1.
        for (var coat = 0; coat < 6; coat++)
        {
            var inland = terrain.Coast + (0.6f - 0.5f * coat);
            Fill((terrain.River + 0.5f) & inland, river.Light, opacity: 0.2f + 0.16f * coat);
        }

        for (var coat = 0; coat < 4; coat++)
            Fill((terrain.River + fine * 0.08f - (0.4f + 0.17f * coat)) & (terrain.Coast - (1 + coat)), river.Dark, opacity: 0.3f);
    }

    private void PaintBeach()
    {
        // Land is cut by the river, so the sand does not cover the water painted before it.
        var sand = palette["sand"];
        var dry = terrain.Land + medium * 0.12f - 0.45f;
        Fill(terrain.Land + fine * 0.07f + 0.24f, palette["shallows"].Line);
        Fill(terrain.Land, sand.Dark);
        Fill(dry + 0.12f, sand.Between(0.55f));
        Fill(dry - 0.12f, sand.Light);
        Fill((dry - 0.5f) & (medium + fine * 0.35f - 0.35f) & -terrain.Grass, sand.Dark, opacity: 0.2f);
    }

    private void PaintGrass()
    {
        var (turf, grass, cliff) = (terrain.Grass, palette["grass"], palette["cliff"]);
        // The turf goes down at drops of 13, 11, 8 and 3.5 pixels before the undropped one covers
        // it, so what still shows below its lower edge reads as shadow, cliff and rim.
        Fill(turf + 0.1f, cliff.Line, opacity: 0.16f, drop: 13);
        Fill(turf, cliff.Dark, drop: 11);
        Fill(turf, cliff.Light, drop: 8);
        Fill(turf + fine * 0.04f + 0.05f, grass.Line, drop: 3.5f);
        Fill(turf, grass.Between(0.1f));

        var inner = turf - 0.12f;
        Fill(inner, grass.Between(0.3f));
        // Each step covers less than the one before, and the four coats build up to about 1 -
        // 0.83^4 = 0.53 of Dark. The factor 4 binds tighter than &, so it scales the noise alone.
        for (var step = 0; step < 4; step++)
            Fill(inner & (broad + medium * 0.3f + fine * 0.06f + (0.35f - 0.27f * step)) * 4, grass.Dark, opacity: 0.17f);

        Fill(inner & (fine + medium * 0.5f - 0.55f), grass.Light, opacity: 0.5f);
        Fill(inner & (-fine + medium * 0.4f - 0.62f), grass.Line, opacity: 0.13f);
    }

    private void PaintForestFloor()
    {
        var (floor, forest) = (terrain.Forest + fine * 0.2f, palette["forest"]);
        var inner = terrain.Grass - 0.12f;
        for (var coat = 0; coat < 3; coat++) Fill((floor + (0.5f - 0.55f * coat)) & inner, forest.Between(0.2f * coat), opacity: 0.45f);
        Fill((floor - 0.6f) & (fine + medium * 0.5f - 0.4f), forest.Dark, opacity: 0.55f);
        Fill((floor - 0.6f) & (-fine - 0.6f), forest.Light, opacity: 0.6f);
    }

    /// <summary>Ground that stands a few pixels proud of what is around it, with lower terraces on top.</summary>
    private void PaintSlab(Field slab, Shades shades, float thickness)
    {
        // With a thickness of 9 the drops are 12, 9, 4.5 and 0, so below the top's lower edge come
        // Dark, then Line, then the faint shadow.
        Fill(slab + 0.1f, shades.Line, opacity: 0.22f, drop: thickness + 3);
        Fill(slab + 0.03f, shades.Line, drop: thickness);
        Fill(slab + 0.04f, shades.Line);
        Fill(slab, shades.Dark, drop: thickness / 2);
        Fill(slab, shades.Light);
        Fill(slab - 0.12f, shades.Between(0.45f));

        var terrace = (slab - 0.7f) & (medium + fine * 0.22f - 0.15f) * 2;
        Fill((slab - 0.3f) & (-medium + fine * 0.3f - 0.35f), shades.Dark, opacity: 0.45f);
        Fill(terrace, shades.Dark, drop: 3);
        Fill(terrace, shades.Between(0.12f));
    }

    /// <summary>Ground that lies a little below what is around it, so its far rim is in shade.</summary>
    private void PaintHollow(Field hollow, Shades shades)
    {
        Fill(hollow + 0.18f, shades.Dark, opacity: 0.25f);
        Fill(hollow, shades.Line);
        // Narrowed and moved down, this leaves more of the Line colour showing along the upper rim
        // than along the lower.
        Fill(hollow - 0.08f, shades.Between(0.6f), drop: 1.5f);
        Fill(hollow + fine * 0.1f - 0.35f, shades.Between(0.3f));
        Fill((hollow - 0.45f) & (fine - 0.3f), shades.Light);
        Fill((hollow - 0.45f) & (-fine - 0.5f), shades.Dark, opacity: 0.6f);
    }

    /// <summary>A path loses its rim where it runs out onto sand, and takes on the colour of rock and snow.</summary>
    private void PaintPaths()
    {
        var (way, path) = (terrain.Path, palette["path"]);
        var firm = (terrain.Grass | terrain.Rock | terrain.Snow).Blur(0.3f);
        Fill((way + fine * 0.08f + 0.14f) & firm & -terrain.Snow, path.Dark, opacity: 0.35f);
        // The coats reach 0.5, 0.9 and 1.3 cells beyond firm ground at opacities 1, 0.6 and 0.2,
        // so the rim fades out over the sand.
        for (var coat = 0; coat < 3; coat++) Fill((way - 0.05f) & (firm + (0.5f + 0.4f * coat)), path.Dark, opacity: 1 - 0.4f * coat);
        Fill(way - 0.05f, path.Dark, opacity: 0.3f);
        Fill(way + fine * 0.06f - 0.2f, path.Light, drop: 1);
        Fill((way - 0.3f) & (fine - 0.4f), path.Dark, opacity: 0.3f);
        if (terrain.Has('r')) CoverPaths(terrain.Rock, palette["rock"].Light, opacity: 0.15f);
        if (terrain.Has('n')) PaintTroddenSnow();
    }

    private void PaintTroddenSnow()
    {
        var snow = palette["snow"];
        CoverPaths(terrain.Snow, snow.Line, opacity: 0.65f);
        Fill((terrain.Path + fine * 0.06f - 0.16f) & (terrain.Snow - 0.6f), snow.Dark, opacity: 0.75f, drop: 2);
    }

    private void CoverPaths(Field bed, SKColor colour, float opacity)
    {
        // The coats shrink inwards from the bed's edge, so the tint deepens by steps: three at
        // 0.15 give about 0.39, three at 0.65 about 0.96.
        for (var coat = 0; coat < 3; coat++) Fill(terrain.Path & (bed - 0.3f * coat), colour, opacity);
    }

    /// <param name="drop">Art pixels by which the shape is moved down the screen.</param>
    private void Fill(Field shape, SKColor colour, float opacity = 1, float drop = 0, float spacing = FineSpacing)
    {
        // Added after ToWorld, because a move along one cell axis would go diagonally on screen. A
        // drop of 9 pixels is 0.125 units.
        var shift = new Vector2(0, -drop / PixelsPerUnit);
        var outlines = Outlines.Trace(shape, spacing).ConvertAll(cells => GroundArt.Pack(cells.Select(cell => Cell.ToWorld(cell) + shift)));
        // A shape with nothing traced adds no layer. Opacity is cut down to a byte, so 0.3 becomes
        // 76.
        if (outlines.Count > 0) layers.Add(new GroundLayer((uint)colour.WithAlpha((byte)(255 * opacity)), outlines));
    }
}

namespace Tidewick.Content;

/// <summary>The cells of the ground grid turned into rounded shapes.</summary>
internal sealed class Terrain
{
    /// <summary>Cells of sea kept around the grid, enough for the water to reach its full depth.</summary>
    private const int SeaMargin = 18;
    private const int RiverMouthCells = 2;
    private const int BedSearchCells = 4;

    // From the lowest to the highest. Paths, soil and ice lie on whichever of these is nearest.
    private const string Beds = "sgrn";

    private readonly CharGrid grid;
    private readonly Field blank;
    private readonly Dictionary<Cell, char> beds;
    private readonly HashSet<char> kinds;

    public Terrain(CharGrid grid)
    {
        this.grid = grid;
        blank = Field.Covering(grid, SeaMargin);
        kinds = [.. grid.Marked.Select(KindOf)];
        beds = grid.Marked.Where(cell => char.IsLetter(grid[cell])).ToDictionary(cell => cell, BedOf);

        var river = grid.Marked.Where(cell => grid[cell] == Island.RiverMark).ToHashSet();
        var mouths = river.SelectMany(cell => Around(cell, RiverMouthCells)).Where(cell => !beds.ContainsKey(cell)).ToHashSet();
        Coast = blank.Shape(cell => beds.ContainsKey(cell) || river.Contains(cell), rounding: 1.3f) + Noise(5, 1) * 0.15f + 0.3f;
        River = blank.Shape(mouths.Contains, rounding: 0.75f) + 0.25f;
        Land = (Coast & -River).Blur(0.3f);
        Grass = Bed('g');
        Rock = Bed('r');
        Snow = Bed('n');
        Forest = (Patch('f', rounding: 1.2f) + Noise(2.5f, 2) * 0.4f) & Grass;
        Path = Patch('p', rounding: 0.85f) + Noise(2, 3) * 0.06f;
        Soil = Patch('d', rounding: 0.7f) + Noise(2, 4) * 0.06f;
        Ice = Patch('i', rounding: 0.9f);
    }

    /// <summary>The island as the sea meets it, rivers and all.</summary>
    public Field Coast { get; }

    public Field Land { get; }
    public Field River { get; }
    public Field Grass { get; }
    public Field Rock { get; }
    public Field Snow { get; }
    public Field Forest { get; }
    public Field Path { get; }
    public Field Soil { get; }
    public Field Ice { get; }

    public Field Noise(float size, int salt) => blank.Noise(size, salt);

    public bool Has(char kind) => kinds.Contains(kind);

    /// <summary>The kind of ground that is seen at a place, or none when that is near an edge.</summary>
    public char? SeenAt(Vector2 place, float margin)
    {
        if (Land.At(place) < 2 * margin) return null;
        (char, Field)[] fromTop = [('p', Path), ('i', Ice), ('d', Soil), ('n', Snow), ('r', Rock), ('f', Forest), ('g', Grass)];
        foreach (var (kind, shape) in fromTop)
        {
            if (shape.At(place) > -2 * margin) return shape.At(place) > margin ? kind : null;
        }

        return 's';
    }

    private static IEnumerable<Cell> Around(Cell cell, int reach) =>
        from y in Enumerable.Range(cell.Y - reach, 2 * reach + 1)
        from x in Enumerable.Range(cell.X - reach, 2 * reach + 1)
        select new Cell(x, y);

    private char KindOf(Cell cell) => char.ToLower(grid[cell]);

    private char BedOf(Cell cell)
    {
        if (Beds.Contains(KindOf(cell))) return KindOf(cell);
        for (var reach = 0; reach <= BedSearchCells; reach++)
        {
            var near = Around(cell, reach).Select(KindOf).Select(kind => kind == 'f' ? 'g' : kind).Where(Beds.Contains).ToList();
            if (near.Count > 0) return near.CountBy(kind => kind).MaxBy(count => count.Value).Key;
        }

        return 'g';
    }

    /// <summary>A bed reaches a cell under its higher neighbours, so that no sand shows where both are rounded off.</summary>
    private Field Bed(char kind)
    {
        var own = beds.Where(bed => bed.Value == kind).Select(bed => bed.Key).ToList();
        var covered = own.SelectMany(cell => Around(cell, 1))
            .Where(cell => Beds.IndexOf(beds.GetValueOrDefault(cell)) > Beds.IndexOf(kind));
        var shape = blank.Shape(own.Concat(covered).ToHashSet().Contains, rounding: 1.1f) + Noise(2.2f, kind) * 0.1f + 0.15f;
        return shape & (Land - 0.2f);
    }

    private Field Patch(char kind, float rounding) => (blank.Shape(cell => KindOf(cell) == kind, rounding) + 0.2f) & (Land - 0.25f);
}

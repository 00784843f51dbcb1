/*
 * Reads one island's settings and its grids of ground, zones and objects, and answers questions
 * about its cells. The constructor does the first checks: settings come before the grids because
 * they hold the origin that the grids share and the legend that object marks are tested against.
 * ZoneCells is then built from the zone grid, and the zone and anchor lookups rest on it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>The source files of one island, read and checked against each other. See docs/islands.md.</summary>
internal sealed class Island
{
    public const string LandMarks = "sgfpdrni";
    public const char RiverMark = '=';

    private const string ZoneMarks = "0123456789abcdefghijklmnopqrstuvwxyz";

    public Island(int id, string settings, Func<string, SourceFile> file)
    {
        Id = id;
        Settings = JsonNode.Parse(settings, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })?.AsObject() ?? [];
        var origin = Cell.Read(Settings.Required("origin"));
        Ground = new CharGrid(file("ground.txt"), origin, mark => mark is '~' or RiverMark || LandMarks.Contains(char.ToLower(mark)));
        Zones = new CharGrid(file("zones.txt"), origin, ZoneMarks.Contains);
        Objects = new CharGrid(file("objects.txt"), origin, mark => Settings["legend"]?[mark.ToString()] is not null);

        // Rows are counted up from the last line, so a grid with a line missing at the end would
        // sit askew on the ground. Widths may differ, as short lines read as blank.
        if (new[] { Zones, Objects }.FirstOrDefault(grid => grid.Height != Ground.Height) is { } odd)
            throw odd.File.Error($"It has {odd.Height} lines but ground.txt has {Ground.Height}.");

        ZoneCells = Zones.Marked.ToLookup(ZoneOf);
        if (!ZoneCells.Contains(0)) throw Zones.File.Error("There is no zone 0 to start in.");
    }

    public int Id { get; }

    public JsonObject Settings { get; }

    public CharGrid Ground { get; }

    public CharGrid Zones { get; }

    public CharGrid Objects { get; }

    public ILookup<int, Cell> ZoneCells { get; }

    public IEnumerable<int> ZoneIds => ZoneCells.Select(zone => zone.Key).Order();

    public IEnumerable<Cell> Land => Ground.Marked.Where(cell => char.IsLetter(Ground[cell]));

    /// <summary>
    /// The position in ZoneMarks is the number: '7' is 7, 'a' is 10, and a blank cell gives -1.
    /// </summary>
    public int ZoneOf(Cell cell) => ZoneMarks.IndexOf(Zones[cell]);

    /// <summary>
    /// An upper-case letter is land that cannot be walked on.
    /// </summary>
    public bool IsWalkable(Cell cell) => char.IsLower(Ground[cell]) && ZoneOf(cell) >= 0;

    public int KnownZone(int zone) => ZoneCells.Contains(zone) ? zone : throw new FormatException($"There is no zone {zone} in zones.txt.");

    public Cell AnchorOf(int zone)
    {
        if (Settings["anchors"]?[zone.ToString()] is not { } given) return FreeCellNearMiddleOf(zone);
        var anchor = Cell.Read(given);
        return IsWalkable(anchor) && ZoneOf(anchor) == zone
            ? anchor
            : throw new FormatException($"The anchor {anchor} is not a walkable cell of zone {zone}.");
    }

    private Cell FreeCellNearMiddleOf(int zone)
    {
        var cells = ZoneCells[zone].Where(IsWalkable).ToList();
        if (cells.Count == 0) throw Zones.File.Error($"Zone {zone} has no walkable cell.");
        var middle = new Vector2((float)cells.Average(cell => cell.X), (float)cells.Average(cell => cell.Y));
        // False sorts before true, so an empty cell beats a nearer one with an object; if none is
        // empty, the nearest occupied cell is taken.
        return cells.MinBy(cell => (Objects[cell] != CharGrid.Blank, cell.DistanceTo(middle)));
    }
}

/*
 * Builds the scene record from a copy of the island's settings: the build-only fields are dropped,
 * then ground, objects, anchors, adjacency, clouds and camera are added or replaced by values
 * worked out from the island's grids. The helpers read the untouched settings, not the copy, so
 * they still see the dropped fields and the short forms that the copy overwrites.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Writes everything the game's loader needs to set an island up, with grids and defaults spelled out.</summary>
internal sealed class SceneLayout(Island island, IReadOnlySet<string> oblongTemplates)
{
    private const int DefaultCloudStep = 3;
    private const float SeaMargin = 6;
    private const float DefaultMinZoom = 3.5f;
    private const float DefaultMaxZoom = 10;
    private const int PickSalt = 1;
    private const int FlipSalt = 2;

    private static readonly string[] BuildOnlyFields = ["theme", "legend", "placed", "bridges"];

    private JsonObject Settings => island.Settings;

    /// <summary>
    /// Runs from 0 to the highest id without gaps, because the anchors and adjacency lists are
    /// arrays indexed by zone: ids 0, 1 and 3 give four entries.
    /// </summary>
    private IEnumerable<int> EveryZoneId => Enumerable.Range(0, island.ZoneIds.Max() + 1);

    public JsonObject Write()
    {
        // Cloned so that the removals leave island.Settings whole; the legend, placed objects and
        // bridges are still read from it below.
        var scene = Settings.DeepClone().AsObject();
        foreach (var field in BuildOnlyFields) scene.Remove(field);
        scene["id"] = island.Id;
        scene["ground"] = Enumerable.Range(island.Ground.Origin.Y, island.Ground.Height).ToJson(y => GroundLine(y));
        scene["objects"] = Settings["placed"].Items().Select(Placed)
            .Concat(island.Objects.Marked.Select(FromLegend)).ToJson(record => record);
        // An id without cells gets zone 0's anchor, which keeps the later entries at their own
        // index.
        scene["anchors"] = EveryZoneId.ToJson(zone => island.AnchorOf(island.ZoneCells.Contains(zone) ? zone : 0).ToPair());
        scene["adjacency"] = Adjacency();
        scene["clouds"] = Clouds().ToJson(cell => cell.ToPair());
        scene["camera"] = Camera();
        return scene;
    }

    /// <summary>
    /// The two reads only check the record, so a missing id or cell stops the build. The clone is
    /// needed because a JSON node can have just one parent.
    /// </summary>
    private static JsonNode Placed(JsonNode record)
    {
        record.Required("id");
        Cell.Read(record.Required("cell"));
        return record.DeepClone();
    }

    private string GroundLine(int y) => string.Concat(
        from x in Enumerable.Range(island.Ground.Origin.X, island.Ground.Width)
        let cell = new Cell(x, y)
        select island.IsWalkable(cell) ? island.Ground[cell] : char.ToUpper(island.Ground[cell]));

    /// <summary>
    /// The cell picks among several choices: a chance of 0.5 with three of them gives index 1. A
    /// bare string becomes a record with that id, and a record is cloned since many cells can share
    /// one entry. A flip written in the legend, even false, is kept.
    /// </summary>
    private JsonNode FromLegend(Cell cell)
    {
        var entry = Settings["legend"]![island.Objects[cell].ToString()]!;
        if (entry is JsonArray choices) entry = choices[(int)(cell.Chance(PickSalt) * choices.Count)]!;

        var record = entry is JsonObject ? entry.DeepClone() : new JsonObject { ["id"] = (string?)entry };
        var mayFlip = !oblongTemplates.Contains((string)record.Required("id")!);
        record["cell"] = cell.ToPair();
        if (record["flip"] is null && mayFlip && cell.Chance(FlipSalt) < 0.5f) record["flip"] = true;
        return record;
    }

    /// <summary>
    /// Every zone of a group borders the others in it. Groups 1-2 and 2-3 give zone 2 the list 1, 3
    /// and zone 1 just 2; Except drops the zone itself and repeats.
    /// </summary>
    private JsonArray Adjacency()
    {
        var groups = Settings["adjacency"].Items().Concat(Settings["bridges"].Items().Select(bridge => bridge["connectZones"]))
            .Select(group => group.Items().Select(zone => island.KnownZone((int)zone)).ToList()).ToList();

        return EveryZoneId.ToJson(zone =>
            groups.Where(group => group.Contains(zone)).SelectMany(group => group).Except([zone]).Order().ToJson(other => other));
    }

    /// <summary>
    /// Keeps marked cells whose coordinates are both multiples of the step, outside the clear zones
    /// and circles; a cell exactly at the radius stays clear. A step below 1 counts as 1, as the
    /// remainder needs a divisor above zero.
    /// </summary>
    private IEnumerable<Cell> Clouds()
    {
        if (Settings["clouds"] is not { } clouds) return [];
        var step = Math.Max(1, (int?)clouds["step"] ?? DefaultCloudStep);
        var clearZones = clouds["clearZones"].Items().Select(zone => (int)zone).ToList();
        var circles = clouds["clear"].Items()
            .Select(circle => (At: Cell.Read(circle["cell"]), Radius: (float)circle.Required("radius"))).ToList();

        return island.Zones.Marked.Where(cell =>
            cell.X % step == 0 && cell.Y % step == 0 && !clearZones.Contains(island.ZoneOf(cell))
            && circles.All(circle => cell.DistanceTo(new Vector2(circle.At.X, circle.At.Y)) > circle.Radius));
    }

    /// <summary>
    /// Values from the settings win, and only missing ones are filled in. Land centres from (2, 3)
    /// to (20, 15) give the bounds -4, -3, 26, 21.
    /// </summary>
    private JsonNode Camera()
    {
        var land = island.Land.Select(cell => cell.Centre).ToList();
        var (min, max) = (land.Aggregate(Vector2.Min) - new Vector2(SeaMargin), land.Aggregate(Vector2.Max) + new Vector2(SeaMargin));

        var camera = Settings["camera"]?.DeepClone() ?? new JsonObject();
        camera["start"] ??= island.AnchorOf(0).ToPair();
        camera["minZoom"] ??= DefaultMinZoom;
        camera["maxZoom"] ??= DefaultMaxZoom;
        camera["bounds"] ??= new JsonArray(min.X, min.Y, max.X, max.Y);
        return camera;
    }
}

/*
 * Joins an island's scene with its zone layout and the shared templates into one plan that rules
 * can query. The constructor does all the work: it keeps the cells that are both in a zone and
 * walkable in the scene's ground, fills in each object from its template, and pairs each bridge
 * with the object of the same id.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>An island as it is first seen: its ground, zones, bridges and objects.</summary>
public sealed class IslandPlan
{
    private static readonly Vector2Int[] Steps = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public IslandPlan(MapData map, BuiltContent content, Table<Template> templates)
    {
        // Id reads Map, so this must precede the keys built from Id.
        Map = map;
        var scene = JsonNode.Parse(content.Texts[KeyOf(Id)])!;
        var layout = RecordJson.FromJson<ZoneConfig>(content.Texts[$"Map_{Id}/Configs/ZoneConfig_{Id}"]);
        var origin = Template.ToCell(scene["origin"]);
        string[] lines = [.. scene["ground"]!.AsArray().Select(line => (string)line!)];

        Ground = layout.zones.SelectMany(zone => zone.positionsWithin, (zone, cell) => (Cell: (Vector2Int)cell, Zone: zone.zoneId))
            .Where(place => char.IsLower(lines[place.Cell.Y - origin.Y].ElementAtOrDefault(place.Cell.X - origin.X)))
            .ToDictionary();
        Anchors = layout.zones.ToDictionary(zone => zone.zoneId, zone => (Vector2Int)zone.anchor);
        Neighbours = [.. scene["adjacency"]!.AsArray().Select(zones => zones!.AsArray().Select(zone => (int)zone!).ToArray())];
        Things = [.. scene["objects"]!.AsArray().Select(Template.From).Select(own => new Thing(own.Over(templates[own.Id])))];
        // Find searches Things, so the crossings must come after them.
        Crossings = [.. layout.bridges.Select(bridge => new Crossing(bridge, Find(bridge.id)))];
    }

    public MapData Map { get; }

    public int Id => Map.mapId;

    /// <summary>The zone of every cell that can be walked on.</summary>
    public IReadOnlyDictionary<Vector2Int, int> Ground { get; }

    public IReadOnlyDictionary<int, Vector2Int> Anchors { get; }

    /// <summary>By zone, the zones a character walks to. To any other they hop, landing on its anchor.</summary>
    public IReadOnlyList<int[]> Neighbours { get; }

    public IReadOnlyList<Thing> Things { get; }

    public IReadOnlyList<Crossing> Crossings { get; }

    public static string KeyOf(int id) => $"Map_{id}/Island";

    public static IEnumerable<Vector2Int> Beside(Vector2Int cell) => Steps.Select(step => cell + step);

    public Thing? Find(string id) => Things.FirstOrDefault(thing => thing.Id == id);
}

/*
 * Turns the island's zones, and the bridges from its settings, into one record, with cells written
 * in record form. Bridge ids and the zones they connect are checked on the way, so a bad name ends
 * the build with a message.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Writes an island's zones and bridges as the game's ZoneConfig record.</summary>
internal static class ZoneLayout
{
    public static JsonObject Write(Island island) => new()
    {
        ["mapId"] = island.Id,
        ["zones"] = island.ZoneIds.ToJson(zone => new JsonObject
        {
            ["zoneId"] = zone,
            ["anchor"] = island.AnchorOf(zone).ToRecord(),
            ["positionsWithin"] = island.ZoneCells[zone].ToJson(cell => cell.ToRecord()),
        }),
        ["bridges"] = island.Settings["bridges"].Items().ToJson(bridge => new JsonObject
        {
            ["id"] = CheckedId(island, (string)bridge.Required("id")!),
            ["connectZones"] = bridge["connectZones"].Items().ToJson(zone => island.KnownZone((int)zone)),
            ["bridgePositions"] = bridge["cells"].Items().ToJson(cell => Cell.Read(cell).ToRecord()),
            ["anchorPositions"] = bridge["anchors"].Items().ToJson(cell => Cell.Read(cell).ToRecord()),
        }),
    };

    /// <summary>
    /// Compares the parts as text: on island 2 with a zone 3, br_2_3 and br_2_3_east pass, while
    /// br_2_03 does not. Parts after the zone are free, which lets several bridges belong to one
    /// zone.
    /// </summary>
    private static string CheckedId(Island island, string id) =>
        id.Split('_') is ["br", var map, var zone, ..] && map == $"{island.Id}" && island.ZoneIds.Any(known => zone == $"{known}")
            ? id
            : throw new FormatException($"The bridge \"{id}\" must be named br_{island.Id}_<zone> after a zone of zones.txt.");
}

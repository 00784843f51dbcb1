using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>Visits every value of every table and island, whatever its shape, so that new tables are checked without new rules.</summary>
internal static class JsonWalk
{
    public static IEnumerable<(string File, string Record, JsonNode Value)> Everything(BuiltContent content) =>
        from text in content.Texts
        where !text.Key.StartsWith("Text/") && !text.Key.EndsWith(".rig") && !text.Key.Contains("ZoneConfig_")
        from found in Within(JsonNode.Parse(text.Value), record: null)
        select (FileOf(text.Key), found.Record, found.Value);

    private static string FileOf(string key) =>
        key.Split('/') is [var map, "Island" or "Ground"] ? $"content/islands/{map["Map_".Length..]}/island.json" : Catalogue.FileOf(key);

    // A value belongs to the outermost record that has an id of its own.
    private static IEnumerable<(string Record, JsonNode Value)> Within(JsonNode? node, string? record)
    {
        if (node is null) return [];
        if (node is JsonObject fields && !fields.ContainsKey("count")) record ??= fields["id"]?.ToString();
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        return children.SelectMany(child => Within(child, record)).Prepend((record ?? node.GetPath(), node));
    }
}

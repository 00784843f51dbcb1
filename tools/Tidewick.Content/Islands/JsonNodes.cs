using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Shorthands for reading and writing loosely shaped JSON.</summary>
internal static class JsonNodes
{
    /// <summary>The elements of an array that may be left out.</summary>
    public static IEnumerable<JsonNode> Items(this JsonNode? array) => array?.AsArray().OfType<JsonNode>() ?? [];

    public static JsonNode Required(this JsonNode record, string field) =>
        record[field] ?? throw new FormatException($"\"{field}\" is missing at {record.GetPath()}.");

    public static JsonArray ToJson<T>(this IEnumerable<T> items, Func<T, JsonNode?> convert) => [.. items.Select(convert)];
}

namespace Tidewick.Backend;

/// <summary>One analytics event as it arrived, its parameters in wire order.</summary>
public sealed record LoggedEvent(string Name, IReadOnlyList<(string Name, string Value)> Parameters)
{
    /// <summary>The value of the last parameter of that name, if there is one.</summary>
    public string? this[string name] => Parameters.LastOrDefault(parameter => parameter.Name == name).Value;

    internal static List<LoggedEvent> ReadBatch(JsonNode? batch) =>
        batch is JsonArray events ? [.. events.Select(Read)] : throw Refusal.Malformed("A batch is an array of events");

    private static LoggedEvent Read(JsonNode? item) => item switch
    {
        JsonArray and [JsonValue name, null] => new(name.ToString(), []),
        JsonArray and [JsonValue name, JsonArray pairs] => new(name.ToString(), [.. pairs.Select(ReadPair)]),
        JsonObject named when named["eventName"] is JsonValue name && named["parameters"] is JsonObject members =>
            new(name.ToString(), [.. members.Select(member => (member.Key, $"{member.Value}"))]),
        _ => throw Refusal.Malformed("An event is a name and its parameters"),
    };

    private static (string, string) ReadPair(JsonNode? pair) => pair is JsonArray and [JsonValue name, var value]
        ? (name.ToString(), $"{value}")
        : throw Refusal.Malformed("A parameter is a name and a value");
}

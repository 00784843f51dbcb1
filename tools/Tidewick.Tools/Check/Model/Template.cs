using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>The settings of a kind of object, or of one object with its template's filled in.</summary>
public sealed class Template(JsonObject fields)
{
    public string Id => Text("id");

    public string Kind => Text("kind");

    /// <summary>The name of its drawing; empty when it draws itself.</summary>
    public string Picture => (string?)fields["picture"] ?? Id;

    public Vector2Int Size => Cell("size") ?? Vector2Int.One;

    /// <summary>The class that plays the object, then those of its further components.</summary>
    public IEnumerable<string> Classes => [Kind, .. fields["with"]?.AsArray().Select(part => From(part).Kind) ?? []];

    public static Template From(JsonNode? record) => new(record!.AsObject());

    public static Vector2Int ToCell(JsonNode? pair) => new((int)pair![0]!, (int)pair[1]!);

    public string Text(string field) => (string?)fields[field] ?? "";

    public int? Number(string field) => (int?)fields[field];

    public bool Flag(string field) => (bool?)fields[field] ?? false;

    public Vector2Int? Cell(string field) => fields[field] is { } pair ? ToCell(pair) : null;

    /// <summary>The keys of a field that maps names to settings; none when it is missing.</summary>
    public IEnumerable<string> Keys(string field) => fields[field] is JsonObject named ? named.Select(pair => pair.Key) : [];

    public Template Over(Template? defaults) => defaults is null ? this : new(new JsonObject(
        fields.UnionBy(defaults.Fields, field => field.Key).Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone()))));

    private JsonObject Fields => fields;
}

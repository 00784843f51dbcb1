/*
 * Turns JSON text into the objects that the tables of map objects and ambience are made of. Read
 * by key fetches the text and hands it to Parse, while the overload for a JsonElement converts a
 * single value to a type known only at run time; all share one set of options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewick.Game.World;

/// <summary>The JSON of islands and templates: points and rectangles are arrays, colours "#rrggbb", enumerations names.</summary>
internal static class SceneJson
{
    /// <summary>
    /// A rectangle is given by two corners, not a corner and a size: [1, 2, 4, 6] runs from (1, 2)
    /// to (4, 6).
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters =
        {
            new JsonStringEnumConverter(),
            new WrittenAs<int[], Vector2Int>(pair => new(pair[0], pair[1])),
            new WrittenAs<float[], Vector2>(pair => new(pair[0], pair[1])),
            new WrittenAs<float[], Rect>(sides => Rect.Between(new(sides[0], sides[1]), new(sides[2], sides[3]))),
            new WrittenAs<string, Color>(text => Color.Parse(text) ?? throw new JsonException($"{text} is no colour.")),
        },
    };

    public static T Read<T>(string key) => Parse<T>(Assets.Text(key) ?? throw new FileNotFoundException($"The content has no {key}."));

    /// <summary>
    /// The text "null" gives null here, whatever T promises.
    /// </summary>
    public static T Parse<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    public static object? Read(JsonElement value, Type type) => value.Deserialize(type, Options);

    /// <summary>
    /// TWritten must differ from T: reading it goes through the same options, so the same type
    /// would call this converter endlessly.
    /// </summary>
    private sealed class WrittenAs<TWritten, T>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            convert(JsonSerializer.Deserialize<TWritten>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}

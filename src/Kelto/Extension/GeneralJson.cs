using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kelto.Extension;

/// <summary>JSON for what plain records cannot say: maps, values of any type and nulls.</summary>
public static class GeneralJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Works out how each type is read and written, so that its first use does not. Safe on any thread.</summary>
    public static void Prepare(params Type[] types)
    {
        foreach (var type in types) Options.GetTypeInfo(type);
    }

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"No {typeof(T).Name} in null.");
}

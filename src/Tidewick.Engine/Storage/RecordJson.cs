using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>Reads and writes plain records (and arrays or lists of them) as compact JSON, one member per public field.</summary>
/// <remarks>
/// Unknown members are ignored; missing and null ones keep the constructor's value. A null string or list is written as an empty one.
/// Mark a field <see cref="NonSerializedAttribute"/> to leave it out.
/// </remarks>
public static class RecordJson
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonReaderOptions Forgiving = new() { AllowTrailingCommas = true };

    public static string ToJson(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
            RecordWriter.Write(writer, record, RecordShape.Of(record.GetType()));
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <exception cref="JsonException">The text is not JSON, or not JSON of this shape.</exception>
    public static T FromJson<T>(string json)
    {
        var reader = Open(json);
        var record = RecordReader.Read(ref reader, RecordShape.Of(typeof(T))) ?? throw new JsonException($"No {typeof(T).Name} in null.");
        reader.Read(); // Throws when anything but white space follows.
        return (T)record;
    }

    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        record = default;
        if (string.IsNullOrEmpty(json)) return false;
        try
        {
            record = FromJson<T>(json)!;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One member of a JSON object as text: a string without its quotes, anything else as written; null when absent.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static string? Member(string json, string name)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("Expected an object.");
        if (!document.RootElement.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null) return null;
        return member.ValueKind == JsonValueKind.String ? member.GetString() : member.GetRawText();
    }

    private static Utf8JsonReader Open(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')), Forgiving);
        reader.Read();
        return reader;
    }
}

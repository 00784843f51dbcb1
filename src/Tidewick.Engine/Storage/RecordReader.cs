/*
 * Turns JSON tokens into objects by following a RecordShape, which says whether to expect a
 * sequence, a record or a scalar. Read picks the method, and sequences and records call Read again
 * for what they contain. Each method starts on the first token of its value and leaves the reader
 * on the last, so the caller's next Read reaches whatever follows. Wrong shapes and unparsable
 * scalars become a JsonException, which RecordJson.TryFromJson turns into false.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>The reading half of <see cref="RecordJson"/>. Numbers may be quoted, and a number is accepted where text is expected.</summary>
internal static class RecordReader
{
    /// <summary>Reads the value at the reader's token; null for a JSON null.</summary>
    public static object? Read(ref Utf8JsonReader reader, RecordShape shape)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (shape.Element is { } element) return ReadSequence(ref reader, shape, element);
        return shape.Code == TypeCode.Object ? ReadRecord(ref reader, shape) : ReadScalar(ref reader, shape);
    }

    private static IList ReadSequence(ref Utf8JsonReader reader, RecordShape shape, RecordShape element)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(in reader, shape);

        // An array needs its length up front, so its items gather in an ArrayList and are copied
        // at the end; a list is filled directly.
        var items = shape.Type.IsArray ? new ArrayList() : (IList)shape.Create();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(Read(ref reader, element) ?? Blank(element));
        return items is ArrayList gathered ? gathered.ToArray(shape.Type.GetElementType()!) : items;
    }

    /// <summary>
    /// Stands in for a null element, so the later ones keep their index: [1, null, 3] read as
    /// integers gives 1, 0, 3. A class record stays null.
    /// </summary>
    private static object? Blank(RecordShape shape) => shape.Code == TypeCode.String ? "" : shape.Type.IsValueType ? shape.Create() : null;

    private static object ReadRecord(ref Utf8JsonReader reader, RecordShape shape)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw Mismatch(in reader, shape);

        // The record stays boxed as an object, so SetValue also works on a struct. Inner records
        // finish their callback before they are stored here, and the outer callback comes last.
        var record = shape.Create();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var field = FindField(in reader, shape);
            reader.Read();
            // Skip passes over a whole nested object or array, so its members are not taken for
            // members of this record.
            if (field == null) reader.Skip();
            else if (Read(ref reader, field.Shape) is { } value) field.Info.SetValue(record, value);
        }
        (record as IRecordCallbacks)?.OnAfterDeserialize();
        return record;
    }

    private static RecordShape.Field? FindField(in Utf8JsonReader reader, RecordShape shape)
    {
        foreach (var field in shape.Fields)
        {
            if (reader.ValueTextEquals(field.Name.EncodedUtf8Bytes)) return field;
        }
        return null;
    }

    private static object ReadScalar(ref Utf8JsonReader reader, RecordShape shape)
    {
        if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject) throw Mismatch(in reader, shape);
        // The test is on Type, not Code, because an enumeration over int shares int's code and
        // must go through Parse to become its own type.
        if (reader.TokenType == JsonTokenType.Number && shape.Type == typeof(int) && reader.TryGetInt32(out var whole)) return whole;
        if (reader.TokenType is JsonTokenType.True or JsonTokenType.False && shape.Code == TypeCode.Boolean) return reader.GetBoolean();

        try
        {
            return Parse(reader.TokenType == JsonTokenType.String ? reader.GetString()! : Encoding.UTF8.GetString(reader.ValueSpan), shape);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            throw Mismatch(in reader, shape);
        }
    }

    private static object Parse(string text, RecordShape shape)
    {
        var culture = CultureInfo.InvariantCulture;
        if (shape.Code == TypeCode.String) return text;
        if (shape.Code == TypeCode.Boolean) return bool.TryParse(text, out var flag) ? flag : int.Parse(text, culture) != 0;
        if (shape.Code is TypeCode.Single or TypeCode.Double or TypeCode.Decimal) return Convert.ChangeType(text, shape.Code, culture);

        // Whole numbers go through decimal, so fractions and exponents are accepted: 2.9 gives 2,
        // -2.9 gives -2 and 1e3 gives 1000. A result too large for the target, such as 300 for a
        // byte, overflows and is reported as a mismatch.
        var whole = Convert.ChangeType(decimal.Truncate(decimal.Parse(text, NumberStyles.Float, culture)), shape.Code, culture);
        return shape.Type.IsEnum ? Enum.ToObject(shape.Type, whole) : whole;
    }

    private static JsonException Mismatch(in Utf8JsonReader reader, RecordShape shape) =>
        new($"The {reader.TokenType} at byte {reader.TokenStartIndex} is no {shape.Type.Name}.");
}

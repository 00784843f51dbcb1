/*
 * Walks a value alongside its RecordShape and emits matching JSON, with Write choosing the form
 * and calling itself through sequences and records. RecordReader reads the result back using the
 * same shapes.
 */
using System.Collections;
using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>The writing half of <see cref="RecordJson"/>.</summary>
internal static class RecordWriter
{
    public static void Write(Utf8JsonWriter writer, object? value, RecordShape shape)
    {
        // The order matters: sequences and strings are tested before null so that they come out
        // empty, which leaves null for records and nullable scalars.
        if (shape.Element is { } element) WriteSequence(writer, (IList?)value, element);
        else if (shape.Code == TypeCode.String) writer.WriteStringValue((string?)value ?? "");
        else if (value == null) writer.WriteNullValue();
        else if (shape.Code == TypeCode.Object) WriteRecord(writer, value, shape);
        else WriteScalar(writer, value);
    }

    private static void WriteSequence(Utf8JsonWriter writer, IList? items, RecordShape element)
    {
        writer.WriteStartArray();
        // With a null list the comparison is false at once, giving an empty array.
        for (var i = 0; i < items?.Count; i++) Write(writer, items[i], element);
        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, RecordShape shape)
    {
        (record as IRecordCallbacks)?.OnBeforeSerialize();
        writer.WriteStartObject();
        foreach (var field in shape.Fields)
        {
            writer.WritePropertyName(field.Name);
            // GetValue boxes a copy of a struct field, so what its callback changes reaches the
            // JSON but not the containing record.
            Write(writer, field.Info.GetValue(record), field.Shape);
        }
        writer.WriteEndObject();
    }

    // JSON has no word for infinity or NaN, and one stray value must not make a whole save unwritable.
    private static void WriteScalar(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case bool flag: writer.WriteBooleanValue(flag); break;
            case float number: writer.WriteNumberValue(float.IsFinite(number) ? number : 0); break;
            case double number: writer.WriteNumberValue(double.IsFinite(number) ? number : 0); break;
            case decimal number: writer.WriteNumberValue(number); break;
            // Takes the integer types and enumerations; a member with value 2 is written as 2, and
            // RecordReader.Parse restores it.
            default: writer.WriteNumberValue(Convert.ToInt64(value)); break;
        }
    }
}

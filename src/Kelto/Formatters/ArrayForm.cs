/*
 * Writes and reads a record by position instead of by name. A subclass supplies Split and Join,
 * which must agree on the order, and Blank, whose split values decide how each position is read.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Kelto.Formatters;

/// <summary>A record as a MessagePack array. Members that a shorter array lacks keep their defaults, and extra ones are skipped.</summary>
internal abstract class ArrayForm<T> : IMessagePackFormatter<T?> where T : class
{
    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        var members = Split(value);
        writer.WriteArrayHeader(members.Length);
        foreach (var member in members) Write(ref writer, member, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil()) return null;
        // The defaults are overwritten in place, so positions that were not sent still hold them
        // when Join runs.
        var members = Split(Blank());
        for (int position = 0, count = reader.ReadArrayHeader(); position < count; position++)
        {
            // With nine known members and ten sent, the tenth is skipped, which leaves the reader
            // at the start of the next value.
            if (position < members.Length) members[position] = ReadLike(members[position], ref reader, options);
            else reader.Skip();
        }
        return Join(members);
    }

    /// <summary>A record of defaults, which also tell the type of each position.</summary>
    protected abstract T Blank();

    protected abstract object?[] Split(T record);

    protected abstract T Join(object?[] members);

    protected static string Text(object? member) => (string?)member ?? "";

    private static void Write(ref MessagePackWriter writer, object? member, MessagePackSerializerOptions options)
    {
        switch (member)
        {
            case int number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            case bool flag: writer.Write(flag); break;
            case List<Parameter> list: MessagePackSerializer.Serialize(ref writer, list, options); break;
            // Takes text, and null of any type, which becomes nil. Any other type fails the cast,
            // so Split must turn an enum into an int first.
            default: writer.Write((string?)member); break;
        }
    }

    /// <summary>
    /// The type of the default picks the read, so a list position needs a non-null list in Blank; a
    /// null there would be read as text.
    /// </summary>
    private static object? ReadLike(object? blank, ref MessagePackReader reader, MessagePackSerializerOptions options) => blank switch
    {
        int => reader.ReadInt32(),
        long => reader.ReadInt64(),
        bool => reader.ReadBoolean(),
        List<Parameter> => MessagePackSerializer.Deserialize<List<Parameter>?>(ref reader, options),
        _ => reader.ReadString(),
    };
}

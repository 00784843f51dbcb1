using System.Formats.Nrbf;
using System.Text;

namespace Tidewick.Game.Data;

/// <summary>The bytes of a save file: its JSON, scrambled, as the single string of an MS-NRBF stream.</summary>
public static class SaveFrame
{
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int LongestLengthPrefix = 5;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>What <see cref="Wrap"/> writes before the text's length.</summary>
    private static readonly byte[] OwnHeader = Wrap("")[..^2];

    public static byte[] Encode(string json) => Wrap(Utils.XOROperator(json));

    public static string Decode(byte[] bytes) => Utils.XOROperator(Unwrap(bytes));

    /// <inheritdoc cref="Utils.XOROperator(string, string)"/>
    public static string Decode(byte[] bytes, string key) => Utils.XOROperator(Unwrap(bytes), key);

    /// <summary>The frame alone, around a text that is not scrambled.</summary>
    public static byte[] Wrap(string text)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(NoHeaders);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        writer.Write((byte)SerializationRecordType.BinaryObjectString);
        writer.Write(RootId);
        writer.Write(text);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return bytes.ToArray();
    }

    /// <summary>Ignores whatever follows the end record, and throws on bytes that are not such a frame.</summary>
    public static string Unwrap(byte[] bytes) =>
        ReadOwnFrame(bytes) ?? (NrbfDecoder.Decode(new MemoryStream(bytes)) is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException("The save file does not hold a text."));

    // The general reader gathers a long text in small pieces, which for an island's file costs several times its size in garbage.
    // A frame laid out exactly as this game writes it is read straight from its bytes; anything else, or anything doubtful, is left
    // to the general reader, which then reads or refuses it as it always has.
    private static string? ReadOwnFrame(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(OwnHeader)) return null;
        var rest = bytes[OwnHeader.Length..];
        var (length, read) = (0, 0);
        while (true)
        {
            if (read == rest.Length || read == LongestLengthPrefix) return null;
            var part = rest[read];
            length |= (part & 0x7F) << (7 * read++);
            if (part < 0x80) break;
        }

        if (length < 0 || rest.Length - read <= length || rest[read + length] != (byte)SerializationRecordType.MessageEnd) return null;
        try
        {
            return StrictUtf8.GetString(rest.Slice(read, length));
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}

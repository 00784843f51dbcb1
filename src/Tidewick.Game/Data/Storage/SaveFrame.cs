using System.Formats.Nrbf;

namespace Tidewick.Game.Data;

/// <summary>The bytes of a save file: its JSON, scrambled, as the single string of an MS-NRBF stream.</summary>
public static class SaveFrame
{
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    public static byte[] Encode(string json) => Wrap(Utils.XOROperator(json));

    public static string Decode(byte[] bytes) => Utils.XOROperator(Unwrap(bytes));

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
        NrbfDecoder.Decode(new MemoryStream(bytes)) is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException("The save file does not hold a text.");
}

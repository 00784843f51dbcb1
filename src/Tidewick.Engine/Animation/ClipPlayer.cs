using System.IO.Compression;

namespace Tidewick.Engine;

/// <summary>Shows a ".clip": a zip of PNG or JPEG frames, played round and round in order of name and in real time.</summary>
public sealed class ClipPlayer : Image
{
    public const int FramesPerSecond = 12;

    private Sprite[] frames = [];
    private double startedAt;

    /// <summary>Returns false, and shows nothing, when the bytes hold no frame.</summary>
    public bool Play(byte[] clip)
    {
        (frames, startedAt) = (ReadFrames(clip), Time.Real);
        Sprite = frames.FirstOrDefault();
        IsIdle = frames.Length < 2;
        return Sprite is not null;
    }

    protected override void OnUpdate()
    {
        if (frames.Length == 0) return;
        var due = frames[(int)((Time.Real - startedAt) * FramesPerSecond) % frames.Length];
        if (due != Sprite) Sprite = due;
    }

    private static Sprite[] ReadFrames(byte[] clip)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(clip));
            return [.. zip.Entries.OrderBy(entry => entry.FullName, StringComparer.Ordinal).Select(Decode).OfType<Sprite>()];
        }
        catch (InvalidDataException)
        {
            return [];
        }
    }

    private static Sprite? Decode(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        using var bytes = new MemoryStream();
        source.CopyTo(bytes);
        return bytes.Length == 0 ? null : Sprite.Decode(entry.Name, bytes.ToArray());
    }
}

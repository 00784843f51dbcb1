using System.IO.Compression;

namespace Tidewick.Engine.Formats;

/// <summary>A silent moving picture: a zip of JPEG frames, in the order they are shown.</summary>
public static class VideoFile
{
    public const int FramesPerSecond = 24;

    public static byte[] Write(IEnumerable<byte[]> frames)
    {
        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var (number, frame) in frames.Index())
            {
                using var entry = zip.CreateEntry($"{number:000}.jpg", CompressionLevel.NoCompression).Open();
                entry.Write(frame);
            }
        }
        return file.ToArray();
    }

    /// <exception cref="InvalidDataException">The file is no clip.</exception>
    public static List<byte[]> Read(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return [.. zip.Entries.Select(ReadFrame)];
    }

    private static byte[] ReadFrame(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        var frame = new MemoryStream();
        source.CopyTo(frame);
        return frame.ToArray();
    }
}

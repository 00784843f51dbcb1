using System.IO.Compression;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>The base library or one bundle. It never changes once opened, and reads each file only when that is first needed.</summary>
internal sealed class AssetPack
{
    private AssetPack(Func<string, byte[]> read, Func<string, Stream> open)
    {
        var index = JsonSerializer.Deserialize(read(PackIndex.FileName), PackJson.Default.PackIndex)!;
        var pages = index.Sprites.Values.Select(entry => entry.Page).Distinct()
            .ToDictionary(page => page, page => new Texture(() => read(page)));

        Texts = index.Texts.ToDictionary(pair => pair.Key, pair => new Lazy<string>(() => Encoding.UTF8.GetString(read(pair.Value))));
        TextFiles = index.Texts.ToDictionary(pair => pair.Key, pair => new Func<byte[]>(() => read(pair.Value)));
        Sprites = index.Sprites.ToDictionary(pair => pair.Key, pair => MakeSprite(pair.Key, pair.Value, pages[pair.Value.Page]));
        Sounds = index.Sounds.ToDictionary(pair => pair.Key, pair => AudioClip.FromWav(pair.Key, pair.Value, read, open));
    }

    public IReadOnlyDictionary<string, Lazy<string>> Texts { get; }

    /// <summary>Each text's bytes, read afresh on every call and kept by nobody.</summary>
    public IReadOnlyDictionary<string, Func<byte[]>> TextFiles { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    public IReadOnlyDictionary<string, AudioClip> Sounds { get; }

    public static AssetPack OpenFolder(string folder) =>
        new(name => File.ReadAllBytes(Path.Combine(folder, name)), name => File.OpenRead(Path.Combine(folder, name)));

    /// <summary>Entries are read from the archive in memory: nothing of a bundle is ever unpacked to disk.</summary>
    public static AssetPack OpenZip(byte[] archive) => new(name =>
    {
        var entry = EntryOf(archive, name);
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }, name => EntryOf(archive, name).Open());

    // An archive read from bytes in memory holds nothing that needs closing, so an entry's stream may outlive it.
    private static ZipArchiveEntry EntryOf(byte[] archive, string name) =>
        new ZipArchive(new MemoryStream(archive)).GetEntry(name) ?? throw new InvalidDataException($"The bundle has no {name}.");

    private static Sprite MakeSprite(string key, SpriteEntry entry, Texture page)
    {
        var (source, bounds) = (entry.Source, entry.Bounds);
        return new Sprite(key, page,
            SKRect.Create(source[0], source[1], source[2], source[3]),
            new Rect(bounds[0], bounds[1], bounds[2], bounds[3]),
            entry.Slice is [var left, var top, var right, var bottom] ? new Edges(left, top, right, bottom) : default);
    }
}

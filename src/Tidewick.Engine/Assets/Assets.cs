using System.Collections.Concurrent;
using System.Text;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Texts, sprites and sounds by key, from the base library and the bundles this launch has mounted; null if absent.</summary>
public static class Assets
{
    private const string WorldArtFolder = "Gameplay/";
    private const string PictureEnding = ".png";

    private static readonly Lazy<string> root = new(FindRoot);
    private static readonly Lazy<AssetPack> library = new(() => AssetPack.OpenFolder(Root));
    private static readonly PerLaunch<OrderedDictionary<string, AssetPack>> packs = new(() => new() { [""] = library.Value });
    private static readonly PerLaunch<Dictionary<string, string?>> textOverrides = new(() => []);

    // Bundles by what they hold, each opened once however many launches mount it, and let go once none does.
    private static readonly ConcurrentDictionary<string, WeakReference<AssetPack?>> opened = new();

    /// <summary>The folder of built content. It also holds "fonts", and "bundles" with their "catalogue.json".</summary>
    public static string Root => root.Value;

    public static IEnumerable<string> TextKeys => Keys(pack => pack.Texts.Keys);

    public static IEnumerable<string> SpriteKeys => Keys(pack => pack.Sprites.Keys);

    public static IEnumerable<string> SoundKeys => Keys(pack => pack.Sounds.Keys);

    public static string? Text(string key) =>
        textOverrides.Value.TryGetValue(key, out var text) ? text : Find(key, static pack => pack.Texts)?.Value;

    /// <summary>A text as UTF-8, read again on each call rather than kept: for a text so large that only its parse is wanted.</summary>
    public static byte[]? TextBytes(string key) =>
        textOverrides.Value.TryGetValue(key, out var text)
            ? text is null ? null : Encoding.UTF8.GetBytes(text)
            : Find(key, static pack => pack.TextFiles)?.Invoke();

    public static AudioClip? Sound(string key) => Find(key, static pack => pack.Sounds);

    /// <summary>A text as the base library ships it, whatever the launch has mounted or overridden. Safe on any thread.</summary>
    public static string? ShippedText(string key) => library.Value.Texts.GetValueOrDefault(key)?.Value;

    /// <inheritdoc cref="ShippedText"/>
    public static IEnumerable<string> ShippedTextKeys => library.Value.Texts.Keys;

    /// <summary>A ".png" ending is ignored. "sheet.png[name]" looks in the folder sheet, then among plain and world drawings.</summary>
    public static Sprite? Sprite(string key)
    {
        if (key.EndsWith(']') && key.IndexOf('[') is var open and >= 0)
        {
            var (sheet, name) = (Path.ChangeExtension(key[..open], null), key[(open + 1)..^1]);
            return Sprite($"{sheet}/{name}") ?? Sprite(name) ?? Sprite(WorldArtFolder + name);
        }

        if (key.EndsWith(PictureEnding, StringComparison.Ordinal)) key = key[..^PictureEnding.Length];
        return Find(key, static pack => pack.Sprites);
    }

    /// <summary>Answers on a later frame, never inside this call.</summary>
    public static void LoadSprite(string key, Action<Sprite?> onLoaded) => Launch.Post(() => onLoaded(Sprite(key)));

    /// <summary>Replaces a text for this launch only; null makes it absent.</summary>
    public static void OverrideText(string key, string? text) => textOverrides.Value[key] = text;

    /// <summary>
    /// Adds a bundle's assets to this launch. Given what names its contents, such as their hash, a bundle is shared with every other
    /// launch of the process that mounts the same, so that a restart, or games side by side, keep one copy of its bytes and pictures.
    /// Throws <see cref="InvalidDataException"/> when the bytes are no bundle.
    /// </summary>
    public static void Mount(string name, byte[] bundle, string? contents = null) =>
        packs.Value[name] = contents is null ? AssetPack.OpenZip(bundle) : Opened(contents, () => bundle);

    /// <summary>Mounts a bundle straight from the build's output, for tools and tests that have nothing to download it with.</summary>
    public static void MountBuilt(string name)
    {
        var file = new FileInfo(Path.Combine(Root, "bundles", name + ".zip"));
        packs.Value[name] = Opened($"{file.FullName} {file.LastWriteTimeUtc.Ticks}", () => File.ReadAllBytes(file.FullName));
    }

    public static bool IsMounted(string name) => packs.Value.ContainsKey(name);

    private static T? Find<T>(string key, Func<AssetPack, IReadOnlyDictionary<string, T>> shelf) where T : class
    {
        foreach (var (_, pack) in packs.Value)
        {
            if (shelf(pack).TryGetValue(key, out var asset)) return asset;
        }

        return null;
    }

    private static AssetPack Opened(string contents, Func<byte[]> read)
    {
        var shared = opened.GetOrAdd(contents, _ => new(null));
        lock (shared)
        {
            if (!shared.TryGetTarget(out var pack)) shared.SetTarget(pack = AssetPack.OpenZip(read()));
            return pack;
        }
    }

    private static IEnumerable<string> Keys(Func<AssetPack, IEnumerable<string>> keysOf) =>
        packs.Value.Values.SelectMany(keysOf).Distinct().Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, PackIndex.FileName))) return content;
        }

        throw new DirectoryNotFoundException($"The game's content folder was not found in or above {AppContext.BaseDirectory}.");
    }
}

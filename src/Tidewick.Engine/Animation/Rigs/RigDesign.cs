namespace Tidewick.Engine;

/// <summary>The skins and clips that all rigs of one key share.</summary>
internal sealed class RigDesign
{
    public const string KeyEnding = ".rig";

    private static readonly PerLaunch<Dictionary<string, RigDesign>> Loaded = new(() => []);

    private RigDesign(string key)
    {
        var file = RigFile.Read(key + KeyEnding);
        Start = file.Start;
        PlainSkin = new RigSkin(file.Bones, key);
        Skins = file.Skins.ToDictionary(skin => skin.Key, skin => new RigSkin(RigFile.Amend(file.Bones, skin.Value), key));
        Clips = file.Clips.ToDictionary(clip => clip.Key, clip => new RigClip(clip.Value, file.Bones));
        Bounds = PlainSkin.Measure();
    }

    public string? Start { get; }
    public RigSkin PlainSkin { get; }
    public IReadOnlyDictionary<string, RigSkin> Skins { get; }
    public IReadOnlyDictionary<string, RigClip> Clips { get; }
    public Rect Bounds { get; }

    public static RigDesign Load(string key) => Loaded.Value.GetValueOrDefault(key) ?? (Loaded.Value[key] = new RigDesign(key));

    /// <summary>Reads every shipped rig and its clips the way <see cref="Load"/> does, and drops them. It touches no launch.</summary>
    public static void ReadShipped()
    {
        foreach (var key in Assets.ShippedTextKeys.Where(key => key.EndsWith(KeyEnding, StringComparison.Ordinal)))
        {
            var file = RigFile.ReadShipped(key);
            foreach (var skin in file.Skins.Values) RigFile.Amend(file.Bones, skin);
            foreach (var clip in file.Clips.Values) _ = new RigClip(clip, file.Bones);
        }
    }
}

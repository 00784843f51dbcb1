namespace Tidewick.Game.World;

/// <summary>Finds icons and map pictures by id. An alias table lets several ids share one drawing.</summary>
public sealed class SpriteController : GameManager
{
    private const string GroundEnding = "_ground";

    private readonly Dictionary<string, string> duplicateAssetKey = [];

    public static SpriteController Instance => ManagerContainer.GetManager<SpriteController>();

    public override void Initialize()
    {
        foreach (var row in JsonHelper.ArrayFromJson<DuplicateAssetMapping>(Assets.Text("DuplicateAssetKey")!))
            duplicateAssetKey.TryAdd(row.duplicateAssetKey, row.sourceKey);
    }

    /// <summary>One step only: an alias of an alias is not followed.</summary>
    public string TryGetDuplicateAssetKey(string key) => duplicateAssetKey.GetValueOrDefault(key, key);

    public Sprite? FindGameplaySprite(string id) => Assets.Sprite(TryGetDuplicateAssetKey($"Gameplay/{id}.png"));

    /// <summary>The ground that a map picture lies on, drawn apart from it, such as the sand of a building site; most have none.</summary>
    public Sprite? FindGroundSprite(string id) =>
        Assets.Sprite(Path.ChangeExtension(TryGetDuplicateAssetKey($"Gameplay/{id}.png"), null) + GroundEnding);

    /// <summary>Whatever stands on the map may do without an icon and show its drawing. A missing icon is logged.</summary>
    public Sprite? FindIconSprite(string id)
    {
        var icon = IconOrDrawing(id);
        if (icon is null) Log.Error(id);
        return icon;
    }

    /// <summary>Has an icon that will soon be shown read ahead of time; one that is missing is told of only when it is asked for.</summary>
    public void PrepareIcon(string id) => IconOrDrawing(id)?.Prepare();

    /// <summary>Answers on the next frame.</summary>
    public void GetGameplaySprite(string id, Action<Sprite?> onLoadComplete) => Launch.Post(() => onLoadComplete(FindGameplaySprite(id)));

    /// <summary>Answers on the next frame.</summary>
    public void GetIconSprite(string id, Action<Sprite?> onLoadComplete) => Launch.Post(() => onLoadComplete(FindIconSprite(id)));

    private Sprite? IconOrDrawing(string id) => Assets.Sprite(TryGetDuplicateAssetKey($"Icons/{id}.png")) ?? FindGameplaySprite(id);

    /// <summary>A key without a drawing of its own, and the key whose drawing it uses.</summary>
    public sealed class DuplicateAssetMapping
    {
        public string duplicateAssetKey = "";
        public string sourceKey = "";
    }
}

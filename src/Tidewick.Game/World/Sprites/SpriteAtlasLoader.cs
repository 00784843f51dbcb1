namespace Tidewick.Game.World;

/// <summary>From the third island on, swaps its object's picture for the one of that name in the island's own sheet.</summary>
public sealed class SpriteAtlasLoader : Component
{
    protected override void OnEnable()
    {
        if (PlayerPrefController.CurrentMap is 1 or 2 || Node.Find<SpriteRenderer>() is not { Sprite: { } current } spriteRenderer) return;
        var key = $"{MapManager.Instance.mineralMetaTexture}.png[{Path.GetFileName(current.Key)}]";
        if (spriteRenderer.Node.Get<SpriteLoader>() is null)
            spriteRenderer.Node.Add(new SpriteLoader { sprite = key, color = spriteRenderer.Tint });
    }
}

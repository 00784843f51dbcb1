namespace Tidewick.Game.Services;

/// <summary>Gives the sprite renderer beside it a sprite by its key, once that has loaded.</summary>
public sealed class SpriteLoader : Component
{
    public string sprite = "";
    public Color color = Color.White;

    protected override void OnStart() => Assets.LoadSprite(sprite, loaded =>
    {
        if (!IsDestroyed && Node.Get<SpriteRenderer>() is { } renderer) (renderer.Sprite, renderer.Tint) = (loaded, color);
    });
}

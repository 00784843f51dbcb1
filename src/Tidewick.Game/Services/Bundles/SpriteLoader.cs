namespace Tidewick.Game.Services;

/// <summary>
/// Gives the sprite renderer beside it a sprite by its key, and its colour, once that has loaded. A key that loads nothing
/// leaves the renderer as it was.
/// </summary>
public sealed class SpriteLoader : Component
{
    public string sprite = "";
    public Color color = Color.White;

    protected override void OnStart() => Assets.LoadSprite(sprite, loaded =>
    {
        if (loaded is null || IsDestroyed || Node.Get<SpriteRenderer>() is not { } renderer) return;
        (renderer.Sprite, renderer.Tint) = (loaded, color);
    });
}

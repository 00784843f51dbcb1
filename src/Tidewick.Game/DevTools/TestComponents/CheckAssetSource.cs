namespace Tidewick.Game.DevTools;

/// <summary>A hook for looking over an island's art from inside the game. It is empty: the tools' <c>check</c> does that work.</summary>
public sealed class CheckAssetSource : Component
{
    public int mapId;

    public void CheckSourceSprite()
    {
    }
}

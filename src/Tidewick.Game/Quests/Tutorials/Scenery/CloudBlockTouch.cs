namespace Tidewick.Game.Quests;

/// <summary>Swallows taps on a cloud, so that they reach nothing beneath it.</summary>
public sealed class CloudBlockTouch : Component, ITouchableGridObject
{
    private static readonly Vector2 InFrontOfEverything = new(0, -1000);

    public void OnClick()
    {
    }

    public Vector2 GetRenderPosition() => InFrontOfEverything;
}

namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsExploreIconController : Component
{
    public void OnClick() { }
}

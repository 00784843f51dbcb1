namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsExploreIconController : Singleton<LiveopsExploreIconController>
{
    public void OnClick() { }
}

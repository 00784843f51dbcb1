namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsExploreUI : Component
{
    public void OnClickClose() { }
}

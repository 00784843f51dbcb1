namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsExpUI : Component
{
    public void OnClickClose() { }
}

namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsExpIconController : Component
{
    public void OnClick() { }
}

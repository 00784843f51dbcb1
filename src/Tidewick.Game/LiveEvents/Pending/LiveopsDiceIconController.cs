namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsDiceIconController : Component
{
    public void OnClick() { }
}

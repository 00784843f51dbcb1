namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsCraftingIconController : Component
{
    public void OnClick() { }
}

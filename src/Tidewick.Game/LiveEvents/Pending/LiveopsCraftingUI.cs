namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsCraftingUI : Component
{
    public void OnClickClose() { }
}

namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class TreasureElement : Component
{
    public void OnClick() { }
}

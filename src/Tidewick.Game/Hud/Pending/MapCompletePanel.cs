namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class MapCompletePanel : BasePopup<MapCompletePanel>
{
    public void Show() { }
}

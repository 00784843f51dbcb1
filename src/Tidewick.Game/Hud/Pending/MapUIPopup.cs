namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class MapUIPopup : BasePopup<MapUIPopup>
{
    public void Show() { }

    public void PointToIsland(int mapId) { }
}

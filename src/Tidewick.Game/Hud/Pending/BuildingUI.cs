namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class BuildingUI : BasePopup<BuildingUI>
{
    public void Show(int tab) { }
}

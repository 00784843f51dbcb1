namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class TabBuilding : Component
{
    public void ShowHandAtBuilding(string id) { }
}

namespace Tidewick.Game.Hud;

// TODO: replace with the real class.
public sealed class UIPlay : Singleton<UIPlay>
{
    public void HideBottomUI() { }

    public void ShowBottomUI() { }

    public void OnClickBuildingIcon() { }
}

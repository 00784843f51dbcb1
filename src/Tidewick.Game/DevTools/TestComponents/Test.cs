namespace Tidewick.Game.DevTools;

/// <summary>A button's worth of scratch code, for trying things out.</summary>
public sealed class Test : Component
{
    public void OnClick() => TestPopup.Instance.Show();
}

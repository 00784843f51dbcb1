namespace Tidewick.Game.Hud;

/// <summary>The arrow that bobs over an island on the chart for a few seconds.</summary>
public sealed class MapArrow : Component
{
    private const float StaySeconds = 5;

    public void Show()
    {
        this.SetActive(true);
        this.InvokeUnique(Hide, StaySeconds);
    }

    public void Hide() => this.SetActive(false);

    protected override IElement Build()
    {
        Node.Hidden().Pin(Anchor.Top, 0, 50);
        return Kit.Nudging(Kit.Picture("Ui/arrow", 130).Rotated(-90), new Vector2(0, 30), "ArrowIdleUI");
    }

    protected override void OnDisable() => Hide();
}

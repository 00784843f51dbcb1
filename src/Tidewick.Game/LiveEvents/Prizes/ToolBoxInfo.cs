namespace Tidewick.Game.LiveEvents;

/// <summary>A bubble that says what a box of random tools is, until the next press.</summary>
public sealed class ToolBoxInfo : Component
{
    private readonly Label text = Kit.Label(Texts.Small).Wrapped();

    public void Show(string textKey, IElement box)
    {
        text.Say(textKey);
        var bounds = box.Node.Box.OnScreen;
        Node.Position = new Vector2(bounds.Center.X, bounds.Max.Y);
        this.SetActive(true);
    }

    protected override IElement Build()
    {
        Node.Hidden().Floating().Size(420, 0).Untouchable();
        return Kit.Bubble(text.Width(360)).Pin(Anchor.Bottom);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) this.SetActive(false);
    }
}

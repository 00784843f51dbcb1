namespace Tidewick.Game.MapObjects;

/// <summary>Says for a moment what a map object is called.</summary>
public sealed class NameBubble(MapFigure owner) : ObjectBubble(owner)
{
    private const float ShownSeconds = 3;

    private readonly Label textName = Kit.Label(Texts.Small);

    public void Show(string id)
    {
        textName.Say($"name_{id}");
        AppearFor(ShownSeconds);
    }

    protected override IEnumerable<IElement> BuildPanels() => [Kit.Bubble(textName).Untouchable().Pin(Anchor.Center).Pivot(Anchor.Bottom)];
}

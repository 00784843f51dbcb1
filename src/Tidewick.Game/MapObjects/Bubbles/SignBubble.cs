namespace Tidewick.Game.MapObjects;

/// <summary>A round sign over a map object that does one thing when tapped.</summary>
public sealed class SignBubble(MapFigure owner, string picture, Swatch colour, Action onClick) : ObjectBubble(owner)
{
    public Button Button { get; } = Kit.RoundButton(picture, onClick, colour, 72);

    public void SetShown(bool isShown)
    {
        if (isShown) Appear();
        else Hide();
    }

    protected override IEnumerable<IElement> BuildPanels() => [Button.Pin(Anchor.Center).Pivot(Anchor.Bottom)];
}

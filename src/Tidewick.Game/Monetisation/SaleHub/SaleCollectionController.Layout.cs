/*
 * Builds the sale icon of the HUD with its countdown and a dot for the number of sales, and keeps
 * hold of both pictures so that CheckIconActive can swap them.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class SaleCollectionController
{
    public Label textCount { get; } = Kit.Label(Palette.Red.Text(Kit.SideCaptionSize));

    // It names the second that is running out, so it ends on zero.
    public Countdown textCountDown { get; } = new(Texts.SmallOutlined) { Format = left => Utils.FormatTimeDay(Math.Max(left - 1, 0)) };

    public Image normalIcon { get; private set; } = null!;

    public Image eventIcon { get; } = Kit.Picture("Offers/icon_event", 100);

    protected override IElement Build()
    {
        var icon = Kit.HudIcon("Offers/icon_sale", OnClick, textCountDown);
        // Looked up before eventIcon is added, so that the search cannot find that one.
        normalIcon = icon.Node.Find<Image>(includeHidden: true)!;
        icon.Holding(eventIcon, Kit.Dot(textCount));
        eventIcon.Node.SiblingIndex = 0;
        return icon;
    }
}

namespace Tidewick.Game.Monetisation;

public sealed partial class SaleCollectionPanel
{
    public SaleIconGroup[] iconGroup { get; private set; } = [];

    protected override IElement Build()
    {
        iconGroup = [.. salePanels.Select((page, index) => new SaleIconGroup(page, () => ActivatePopup(index)))];
        var window = Window("", Kit.Stack(salePanels).Size(OfferSheet.Extent.X, OfferSheet.Extent.Y), OnClickClose);
        Frame.At(0, 50).Holding(Kit.Row(14, iconGroup).Pin(Anchor.Bottom, 0, -26).Pivot(Anchor.Top));
        return window;
    }
}

/*
 * Builds the hub's window with the sale pages stacked on one another and a plank of tabs hung from
 * its lower edge.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class SaleCollectionPanel
{
    public SaleIconGroup[] iconGroup { get; private set; } = [];

    protected override IElement Build()
    {
        // A tab gets the index of its page, and Select relies on the two lists matching.
        iconGroup = [.. salePanels.Select((page, index) => new SaleIconGroup(page, () => ActivatePopup(index)))];
        var window = Window("", Kit.Stack(salePanels).Size(OfferSheet.Extent.X, OfferSheet.Extent.Y), OnClickClose);
        var plank = Kit.Panel(Palette.Wood.Flat(32) with { Shadow = 10 }, Kit.Row(12, iconGroup)).Padded(new Edges(14, 14, 14, 26));
        Frame.At(0, 60).Holding(plank.Pin(Anchor.Bottom, 0, -14).Pivot(Anchor.Top));
        return window;
    }
}

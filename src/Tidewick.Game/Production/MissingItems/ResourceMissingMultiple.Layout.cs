/*
 * Lays out the popup: a row of missing items, filled through the repeater, above one button that
 * buys them all. BuyButton is null until Build runs.
 */
namespace Tidewick.Game.Production;

public sealed partial class ResourceMissingMultiple
{
    public Repeater<ResourceMissingElement> elements { get; } = new(Kit.Row(20), () => new ResourceMissingElement());

    public KitButton BuyButton { get; private set; } = null!;

    protected override IElement Build() =>
        Window("missing_title",
            Kit.Column(26,
                Kit.Text("missing_body"),
                elements,
                BuyButton = Kit.GemButton(OnClickBuy, "missing_buy_all").MinSize(360, 96)),
            OnClickClose);
}

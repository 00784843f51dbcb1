/*
 * Builds the window of the growth fund: picture, total and purchase on the left, the scrolling
 * steps on the right. The buy button and the owned tag share a column, and ShowSteps shows one of
 * the two.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class GrowthPackPanel
{
    private readonly Image illustration = new() { BlocksPointer = false };
    private readonly Shape owned = Kit.Tag(Palette.Green, Kit.Picture("Ui/tick", 48), Kit.Text("growth_owned", Palette.Green.Text(38)));

    public Label textSale { get; } = Kit.Label(Palette.Red.Text(42));

    public Label textTotalEnergy { get; } = Kit.Label().Wrapped();

    public CustomPack btnBuy { get; private set; } = null!;

    public Repeater<GrowthPackElement> elements { get; private set; } = null!;

    protected override IElement Build()
    {
        Node.Add(new HideOnOpenTut());
        btnBuy = new CustomPack(OnCompletePurchase, Palette.Gold);
        // Each row's own buy button triggers the click of btnBuy, so both ways lead to the same
        // purchase. btnBuy must therefore exist before the first row is made.
        elements = new Repeater<GrowthPackElement>(Kit.Column(9), () => new GrowthPackElement(btnBuy.iapButton.OnClick));
        return Window("", Kit.Row(28,
            Kit.Column(20,
                illustration.Size(520, 500).Holding(Kit.Tag(Palette.Red, textSale).Straddle(Anchor.Bottom, 0, 20).Rotated(3)),
                textTotalEnergy.Size(500, 140),
                btnBuy.Size(380, 104),
                owned.Size(380, 84)),
            Kit.Scroll(Axis.Vertical, elements).Size(860, 790)), OnClickClose);
    }
}

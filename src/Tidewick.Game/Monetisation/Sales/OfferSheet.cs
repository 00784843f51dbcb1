namespace Tidewick.Game.Monetisation;

/// <summary>The face of an offer: its illustration under a discount seal, a few words, the pack's items and the buy button.</summary>
/// <param name="theme">Names the illustration and the texts.</param>
public sealed class OfferSheet(string theme, CustomPack buttonBuy) : Component
{
    public static readonly Vector2 Extent = new(1150, 580);

    public Label textSale { get; } = Kit.Label(Palette.Red.Text(42));

    public SaleElement mainElement { get; } = new(isMain: true);

    public Repeater<SaleElement> sideElements { get; } = new(Kit.Row(16), () => new SaleElement(isMain: false));

    /// <summary>The red rosette that carries a discount.</summary>
    public static Image Seal(Label text) => Kit.Picture("Offers/seal", 200).Holding(text.Size(140, 116)).Rotated(10);

    public void Show(Pack pack, CountObject? main, IEnumerable<CountObject> others)
    {
        textSale.Follow(() => $"{pack.sale}%\n{GameUtils.GetTranslateText("offer_more")}");
        if (main is null) mainElement.Hide();
        else mainElement.Show(main.id, main.countObscured);
        sideElements.Show(others, (line, item) => line.Show(item.id, item.countObscured));
        sideElements.Node.SetActive(sideElements.Count > 0);
        buttonBuy.SetupPack(pack.name);
    }

    protected override IElement Build() =>
        Kit.Row(30,
            Kit.Picture($"Offers/{theme}").Size(520, Extent.Y).Holding(Seal(textSale).Straddle(Anchor.TopLeft, 56, -60)),
            Kit.Column(16,
                Kit.Text($"offer_{theme}_des").Wrapped().Size(580, 110),
                Kit.Panel(Surfaces.Inset, Kit.Column(0, mainElement, sideElements.Node)).Size(600, 328),
                buttonBuy.Size(380, 110)));
}

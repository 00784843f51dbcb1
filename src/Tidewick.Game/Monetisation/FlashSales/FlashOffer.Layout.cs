/*
 * Builds a flash offer from three layers that start hidden: a shade, the offer and the last-call
 * window. Build also sets the windows, the sheet and the buttons that the showing and closing
 * methods use without a null check, so it has to run before them.
 */
namespace Tidewick.Game.Monetisation;

public abstract partial class FlashOffer<T>
{
    public OpacityGroup canvasGroup { get; } = new();
    public Shape background { get; } = Kit.Shade();
    public SaleElement confirmElement { get; } = new(isMain: true);

    public WindowFrame mainPopup { get; private set; } = null!;
    public WindowFrame confirmPopup { get; private set; } = null!;
    public OfferSheet Sheet { get; private set; } = null!;
    public CustomPack buttonBuy { get; private set; } = null!;
    public CustomPack buttonBuyConfirm { get; private set; } = null!;
    public KitButton buttonNo { get; private set; } = null!;

    protected override IElement Build()
    {
        // The group sits on the root, so its alpha covers the shade and both windows at once.
        Node.Fill().With(canvasGroup);
        return Kit.Stack(
            background.Hidden(),
            mainPopup = Kit.Window($"offer_{theme}", OnClickClose, Sheet = new OfferSheet(theme, buttonBuy = BuyButton())).Hidden(),
            confirmPopup = Kit.Window("offer_last_call", OnClickCloseConfirmPopup, Confirmation()).Hidden()).Fill();
    }

    /// <summary>
    /// Each window gets a button of its own with the same handlers: OnClickBuyNow runs on the tap,
    /// OnBuyIAP when the purchase reports back.
    /// </summary>
    private CustomPack BuyButton() => new CustomPack(OnBuyIAP).Do(pack => pack.Button.Clicked += OnClickBuyNow);

    private LinearLayout Confirmation() =>
        Kit.Column(24,
            Kit.Panel(Surfaces.Sky, Kit.Picture(portrait).Size(300, 293).Pin(Anchor.BottomLeft, 40, 3), confirmElement.At(150, 0))
                .Size(820, 310),
            Kit.Text("offer_last_call_des").Wrapped().Width(780),
            Kit.Row(24,
                buttonNo = Kit.Button("offer_no_thanks", OnClickNo, Palette.Red).Size(320, 96),
                buttonBuyConfirm = BuyButton().Size(320, 96)));
}

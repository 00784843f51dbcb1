/*
 * Lays out the two views of the piggy bank popup, stacked in one window: the offer, and a tutorial
 * that starts out hidden. Build calls Body and Tutorial, which assign the properties marked null!
 * while they place the elements, so those hold nothing until Build has run. The labels, the meter
 * and the tips exist from construction on. Fill gives them their content later, and OnClickTut and
 * CloseTut switch between the views.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class PiggyPanel
{
    private const float TipWidth = 620;

    private readonly Label gemRewardText = Kit.Label(Palette.Wood.Text(96));
    private readonly Label desText = Kit.Label().Wrapped();
    private readonly Label saleText = Kit.Label(Palette.Red.Text(42)).Wrapped();
    private readonly Meter progressBar = Kit.Meter(Palette.Gem, 56);
    private readonly Image gemIcon = Kit.Picture("Offers/piggy_gems");
    private readonly Label caption = Kit.Text("piggy_tip_caption", Texts.Outlined).Wrapped();

    /// <summary>
    /// The order here is also the order of appearance: OnClickTut delays a tip by its index times
    /// 0.2 s, so the title comes at 0 s and the last tip at 0.6 s. The close button follows at 1.2
    /// s, which a seventh tip would reach as well.
    /// </summary>
    private readonly IElement[] tips =
    [
        Kit.Text("piggy_tip_title", Texts.Heading).Size(TipWidth, 64),
        Tip("Icons/ss_000", "piggy_tip_spend"),
        Tip("Offers/Piggy/body", "piggy_tip_fill"),
        Tip("Icons/ss_001", "piggy_tip_buy"),
    ];

    private Image saleIcon = null!;

    /// <summary>
    /// Sits inside the countdown tag, so hiding the tag hides the time with it.
    /// </summary>
    public Countdown countdownTime { get; } = new(Texts.Body) { Format = Utils.FormatTimeSingle };
    public Label progressText => progressBar.Caption;

    public LinearLayout body { get; private set; } = null!;
    public LinearLayout tutPanel { get; private set; } = null!;
    public Shape countdown { get; private set; } = null!;
    public CustomPack buyIAPBtn { get; private set; } = null!;
    public KitButton disableBtn { get; private set; } = null!;
    public KitButton closeTut { get; private set; } = null!;
    public Button helpBtn { get; private set; } = null!;

    protected override IElement Build() => Window("offer_piggy", Kit.Stack(body = Body(), tutPanel = Tutorial().Hidden()), OnClickClose);

    private static Image Illustration(params IElement[] parts) => Kit.Picture("Offers/piggy_meadow").Size(520, 580).Holding(parts);

    private static Shape Tip(string picture, string key) =>
        Kit.Panel(Surfaces.Inset, Kit.Row(16, Kit.Picture(picture, 92), Kit.Text(key).Wrapped().Aligned(Anchor.Left).Size(470, 104)))
            .Size(TipWidth, 116);

    /// <summary>
    /// The buy button and the disabled one share the foot of the column, and Fill shows exactly one
    /// of them. The disabled one has no handler and serves as a notice that the bank is not full.
    /// </summary>
    private LinearLayout Body() =>
        Kit.Row(30,
            Illustration(
                Kit.Picture("Offers/Piggy/body").Straddle(Anchor.Center, 0, -20),
                gemIcon.Pin(Anchor.Bottom, 0, 40),
                saleIcon = OfferSheet.Seal(saleText).Straddle(Anchor.TopLeft, 56, -60),
                countdown = Kit.Tag(Palette.Paper, Kit.Picture("Ui/clock", 44), countdownTime).MinSize(300, 60).Pin(Anchor.Bottom, 0, -10),
                helpBtn = Kit.RoundButton("Ui/info", OnClickTut, Palette.Ribbon, 76).Pin(Anchor.TopRight, -16, -16)),
            Kit.Column(16,
                desText.Size(600, 170),
                Kit.Panel(Surfaces.Inset, Kit.Column(16,
                    Kit.Row(14, Kit.Icon(140, Constants.ID.GEM_ID), gemRewardText),
                    progressBar.Width(540))).Size(TipWidth, 268),
                buyIAPBtn = new CustomPack(OnCompletePurchase) { packName = "piggy_bank", autoSetupPack = true }.Size(380, 110),
                disableBtn = Kit.Button("piggy_not_full", null).Size(380, 110).Do(button => button.Interactable = false)));

    /// <summary>
    /// The tips take 64 + 3 * 116 + 3 * 14 = 454 of the 580 units of height, which leaves 126 for
    /// the button of 100 pinned to the bottom. Another tip would run into it.
    /// </summary>
    private LinearLayout Tutorial() =>
        Kit.Row(30,
            Illustration(
                new Rig("Offers/Piggy").AsWidget().Straddle(Anchor.Center, 0, -20),
                caption.Size(470, 100).Pin(Anchor.Bottom, 0, 10)),
            Kit.Stack(
                    Kit.Column(14, tips).Pin(Anchor.Top),
                    closeTut = Kit.Button("piggy_tip_close", CloseTut).Size(380, 100).Pin(Anchor.Bottom))
                .Size(TipWidth, 580));
}

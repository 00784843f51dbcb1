/*
 * Builds the wheel's window and holds the parts of it that change. Build calls Wheel, Milestones
 * and SpinButtons, which also fill the slots, the boxes and the three buttons, so these stay empty
 * or null until it has run. The slots and boxes are made from the wheel data, one for each entry,
 * and the spin code later turns the wheel and updates the bar, the count and the box pictures
 * through the members kept here.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class PirateWheel
{
    private const float BarWidth = 560;
    private const float SlotRadius = 196;

    private readonly Meter progressBar = Kit.Meter(Palette.Gold, 40);

    public Image circleWheel { get; } = Kit.Picture("Offers/wheel_face");
    public HitArea raycastBlock { get; } = new();
    public PopupGift popupGift { get; } = new();
    public PopupGiftInfo popupInfo { get; } = new();
    public Label textProgress { get; } = Kit.Label(Palette.Red.Text(36));
    public Label textAdsRemaining { get; } = Kit.Label(Texts.Small);
    public Countdown textCountDown { get; } = new(Texts.Body) { Format = Utils.FormatTimeOfDay };

    /// <summary>
    /// Wheel fills this in the order of data.rewards, so a drawn slot number finds both its prize
    /// and its icon.
    /// </summary>
    public PirateWheelElement[] elements { get; private set; } = [];
    public Image[] boxes { get; private set; } = [];
    public KitButton btnSpinFree { get; private set; } = null!;
    public KitButton btnSpinAds { get; private set; } = null!;
    public KitButton btnSpinGem { get; private set; } = null!;

    protected override IElement Build() =>
        Window("offer_wheel", Kit.Row(30, Wheel(), Kit.Column(22, Milestones(), ResetTime(), SpinButtons())), OnClickClose)
            .Holding(raycastBlock.Fill(), popupInfo, popupGift);

    private static PirateWheelElement Slot(WheelRewardData prize, int slot)
    {
        // The angle runs clockwise from the top, so the sine gives the offset to the right and the
        // cosine the offset upwards. Slot 0 lies at 18 degrees, about 61 across and 186 up, and is
        // tilted by the same angle so that its prize stands upright once it reaches the pointer.
        var (sin, cos) = float.SinCos(float.DegreesToRadians(AngleOf(slot)));
        return new PirateWheelElement(prize.id, prize.quantity).Floating().At(SlotRadius * sin, SlotRadius * cos).Rotated(-AngleOf(slot));
    }

    private Image Wheel() =>
        Kit.Picture("Offers/wheel_cove").Holding(
            circleWheel.Floating().Holding(elements = [.. data.rewards.Select(Slot)]),
            Kit.Picture("Offers/wheel_hub").Floating(),
            Kit.Picture("Offers/wheel_pointer").Floating().At(0, 312));

    private Shape Milestones()
    {
        boxes = [.. data.mileStoneRewards.Select((_, box) => Box(box))];
        var counter = Kit.Panel(Palette.Red.Flat(ShapeStyle.Round), textProgress).Size(72).Straddle(Anchor.Left, -14);
        return Kit.Panel(Surfaces.Inset,
            Kit.Text("offer_wheel_des").Wrapped().Size(640, 110).Pin(Anchor.Top, 0, -16),
            Kit.Stack(progressBar.Width(BarWidth), counter).Holding(boxes).Pin(Anchor.Bottom, 0, 66)).Size(700, 350);
    }

    private Image Box(int box)
    {
        var spins = (box + 1) * SpinsPerBox;
        // A box stands where the bar will reach its count: box 0, at 10 spins, is 560 * 10 / 50 =
        // 112 along, and box 4, at 50 spins, is at the far end.
        var picture = new Image().Size(96).Straddle(Anchor.Left, BarWidth * spins / SpinsPerBar, 66);
        picture.Holding(Kit.Label(Texts.Small, $"{spins}").Straddle(Anchor.Bottom, 0, -62)).Clickable(() => OnClickBox(box));
        return picture;
    }

    private Shape ResetTime() =>
        Kit.Panel(Surfaces.Card, Kit.Row(12, Kit.Picture("Ui/clock", 52), Kit.Text("wheel_reset"), textCountDown)).Size(700, 84);

    private LinearLayout SpinButtons() =>
        Kit.Row(24,
            btnSpinFree = Kit.Button("wheel_free", OnClickTurnWheelFree, Palette.Gold).Size(440, 124),
            btnSpinAds = Kit.AdvertButton("wheel_spin", OnClickTurnWheelAds).Size(320, 112)
                .Holding(textAdsRemaining.Straddle(Anchor.Bottom, 0, -26)),
            btnSpinGem = Kit.GemButton(OnClickTurnWheelGem, "wheel_spin").Size(320, 112).Do(button => button.Price = GemPrice)).Height(240);
}

/*
 * Lays out the prize window from a PrizeLook: header with speech bubble and clock, a row for the
 * next prize, and the scrolling track. Build also makes the help and the picture for the end view.
 * Header and NextPrize assign btnHelp and btnClaim on the way, so these and MainFrame are null
 * until Build has run. The texts, icons and elements are filled later, by Show and
 * UpdatePopupInfo.
 */
namespace Tidewick.Game.LiveEvents;

public abstract partial class PrizePanel
{
    private const float Width = 1400;

    /// <summary>
    /// Attached to the scroll view in Track; ScrollToNext uses it to bring an element into view.
    /// </summary>
    private readonly ScrollViewHelper scroller = new();

    public Repeater<PrizeElement> elements { get; } = new(Kit.Row(0).Padded(10, 0), () => new PrizeElement());
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Body);
    public Label textDialog { get; } = Kit.Label().Wrapped();
    public Shape dialogPanel { get; } = new(Surfaces.Note);
    public Image iconReward { get; } = Kit.Icon(92);
    public Label textRewardQuantity { get; } = Kit.Label(Texts.Outlined);
    public ToolBoxInfo popupBoxToolInfo { get; } = new();
    public KitButton btnClaim { get; private set; } = null!;
    public Button btnHelp { get; private set; } = null!;
    public WindowFrame MainFrame { get; private set; } = null!;

    protected override IElement Build()
    {
        MainFrame = Kit.Window($"{look.Name}_title", OnClickClose, Kit.Column(18, Header(), NextPrize(), Track()));
        // Only the first card differs between events; the points card borrows the event's picture,
        // and the last is the same for all.
        var help = new EventHelp(
            (look.Deed, $"{look.Name}_help"), (look.Point, "liveops_help_points"), ("Ui/gift_open", "liveops_help_claim"));
        // The tool box bubble hangs on the root, outside the window, so OnEventEnd has to hide it
        // separately from popupMain.
        return Modal(Kit.Stack(Views(MainFrame.At(0, -16), behindEnd: new Node(), Farewell(), help)).Holding(popupBoxToolInfo).Fill());
    }

    private Node Header() =>
        Kit.Stack(
            Kit.Picture(look.Header).Size(Width, 340),
            Kit.Picture(look.Portrait, 310).Pin(Anchor.BottomLeft, 10, 0),
            dialogPanel.Holding(textDialog.Fill(new Edges(22, 10)), Kit.Picture("Ui/bubble_tail").Rotated(-90).Straddle(Anchor.Left, -8))
                .Size(440, 170).Pin(Anchor.Left, 330, 30),
            EventKit.Clock(textCountDown, look.ClockPill).Pin(Anchor.BottomLeft, 410, 20),
            btnHelp = EventKit.HelpButton(OnClickTut).Pin(Anchor.BottomRight, -14, 14)).Size(Width, 340);

    /// <summary>
    /// The header is scaled to the end view's width: 340 * 860 / 1400 is about 209.
    /// </summary>
    private Node Farewell() =>
        Kit.Stack(
            Kit.Picture(look.Header).Size(EventEndView.Width, 209),
            Kit.Picture(look.Portrait, 200).Pin(Anchor.BottomLeft, 40, 0),
            Kit.Picture(look.Point, 130).At(-70, 0)).Size(EventEndView.Width, 209);

    private LinearLayout NextPrize() =>
        Kit.Row(18,
            Kit.Picture(look.Point, 100),
            sliderProgress.Flex(),
            Kit.Panel(Surfaces.ChosenCard, iconReward, textRewardQuantity.Straddle(Anchor.Bottom, 0, 12)).Size(116),
            btnClaim = Kit.Button("rewards_claim", OnClickClaim, Palette.Gold).MinSize(250, 96)).Size(Width - 30, 124);

    /// <summary>
    /// The height matches that of a PrizeElement; at 186 each, about seven and a half fit into the
    /// width.
    /// </summary>
    private Shape Track() =>
        Kit.Panel(Surfaces.Inset, Kit.Scroll(Axis.Horizontal, elements).With(scroller).Fill()).Size(Width, 262);
}

/*
 * Builds the dice board's interface and holds the controls that the rest of the class updates.
 * Most controls are created with the object, but milestones, buttonRoll, buttonHome and buttonHelp
 * are null until Build has run, since they are assigned while the layout is put together. The
 * track is made here too but stays out of this layout, because DiceScene places it in the world
 * beside this component.
 */
namespace Tidewick.Game.LiveEvents;

public sealed partial class LiveopsDiceMainUI
{
    private const float TrackWidth = 880;

    // Under the island's popups and the icons in flight, since a reward may bring either.
    private const int CanvasOrder = UiOrder.Popups - 2;

    /// <summary>
    /// Holds only the board's own controls; the backdrop, the popups, the touch blocker and the
    /// reward panel are outside it, so its opacity does not reach them.
    /// </summary>
    private readonly OpacityGroup canvasGroup = new();

    /// <summary>The part of the board that stands in the world.</summary>
    public DiceTrack Track { get; } = new();

    public Repeater<LiveopsDiceMilestoneElement> milestones { get; private set; } = null!;
    public Meter sliderMileStone { get; } = Kit.Meter(Palette.Gold, 44);
    public Meter sliderEnergy { get; } = Kit.Meter(Palette.Green, 50);
    /// <summary>
    /// This is the energy bar's own caption, so calling Show on sliderEnergy overwrites any text
    /// set here.
    /// </summary>
    public Label textEnergy => sliderEnergy.Caption;
    public Label textRollCount { get; } = Kit.Label(Palette.Red.Text(38));
    public Countdown textCountDown { get; } = Kit.Countdown(Texts.Body);
    public Image imageProgress { get; } = Kit.Icon(96, LiveopsConstants.DICE_POINT_ID);
    public KitButton buttonRoll { get; private set; } = null!;
    public Button buttonHome { get; private set; } = null!;
    public Button buttonHelp { get; private set; } = null!;
    public Animator tutorial { get; } = Kit.Nudging(Kit.Picture("Ui/hand", 130), new Vector2(-16, 16));
    public HitArea blockTouch { get; } = new();
    public PopupGiftInfo popupGiftInfo { get; } = new();
    public RewardPanel rewardPanel { get; } = RewardPanel.CreateSeparate();

    public EventHelp popupTut { get; } = new(
        ("Icons/ss_000", "liveops_dice_help_energy"), ("Dice/icon", "liveops_dice_help_roll"),
        ("Ui/gift_open", "liveops_dice_help_points"));

    protected override IElement Build()
    {
        // The order comes to 98, which also keeps the board over the HUD at 0.
        Node.Add(new Canvas(CanvasOrder));
        return Kit.Stack(
            new HitArea().Named("Backdrop").Fill(),
            canvasGroup.Fill().Holding(
                Heading().Pin(Anchor.TopLeft, 28, -16),
                MilestoneTrack().Pin(Anchor.Top, 70, -14),
                buttonHelp = EventKit.HelpButton(OnClickTut, 92).Pin(Anchor.TopRight, -32, -28),
                buttonHome = Kit.TileButton("Dice/home", "liveops_dice_home", OnClickHome).Named(EscapeKey.BackName).Pin(Anchor.BottomLeft, 32, 28),
                RollBar().Pin(Anchor.Bottom, 0, 16)),
            popupGiftInfo,
            popupTut,
            blockTouch.Named("BlockTouch").Fill(),
            rewardPanel).Fill();
    }

    private LinearLayout Heading() =>
        Kit.Column(2,
            Kit.Text("liveops_dice_title", Palette.Ribbon.Text(54)).Width(380),
            EventKit.Clock(textCountDown));

    private Shape MilestoneTrack()
    {
        // The repeater adds its views to this row, which is as wide as the slider it is stacked
        // with. Change both widths together, or the milestones no longer match the bar.
        milestones = new(Kit.Row(0).Width(TrackWidth), () => new LiveopsDiceMilestoneElement(ShowGiftInfo));
        return Kit.Panel(Surfaces.Note with { Radius = 48, Line = Palette.Wood.Dark, LineWidth = 6 },
            Kit.Row(8, imageProgress, Kit.Stack(sliderMileStone.Width(TrackWidth), milestones.Node))).Padded(new Edges(22, 10, 76, 22));
    }

    /// <summary>
    /// The empty node at the end is as wide as the energy bar at the start, 300 each, so the roll
    /// button stays in the middle of the row. Change one and the other must follow.
    /// </summary>
    private LinearLayout RollBar() =>
        Kit.Row(40,
            Kit.Stack(sliderEnergy.Width(300), Kit.Icon(88, Constants.ID.ENERGY_ID).Straddle(Anchor.Left)),
            buttonRoll = Kit.Button("liveops_dice_roll", OnClickRoll, Palette.Gold)
                .WithPicture(Kit.Picture("Dice/icon", 80)).MinSize(340, 112)
                .Holding(Kit.Dot(textRollCount).MinSize(60, 60), tutorial.Straddle(Anchor.Right, 10, -6)),
            new Node("Counterweight").Width(300));
}

/*
 * Builds the panel's window: header with clock and milestone bar on the left, the ranking on the
 * right. The controls declared here are filled by Show, UpdateBoard and their helpers, which also
 * switch the spinner and the player's own row on and off.
 */
namespace Tidewick.Game.LiveEvents;

public sealed partial class LeaderboardPanel
{
    private const float ListHeight = 672;
    /// <summary>
    /// Leaves room for the player's row below the list: 553, a gap of 15 and the row's 104 make up
    /// ListHeight, 672. Change one and the others must follow.
    /// </summary>
    private const float ListHeightOverPlayer = 553;
    private const float SideWidth = 700;
    /// <summary>
    /// Also the span along which SetupData spreads the milestones, so bar and markers line up.
    /// </summary>
    private const float BarWidth = 570;

    public Repeater<LeaderboardElement> elements { get; } = new(Kit.Column(8).Padded(new Edges(10, 10, 22, 10)), () => new());
    public Repeater<LeaderboardRewardMilestone> milestoneElements { get; } = new(Kit.Stack().Size(BarWidth, 0), () => new());
    public LeaderboardElement playerElement { get; } = new LeaderboardElement().Hidden();
    public Shape rankScrollView { get; } = new(Surfaces.Inset);
    /// <summary>
    /// Null until Ranking builds it.
    /// </summary>
    public ScrollView rankScroll { get; private set; } = null!;
    public Node loadingIcon { get; } = Kit.Spinner().Node;
    public Meter sliderProgress { get; } = Kit.Meter(Palette.Green, 34);
    public Label textProgress { get; } = Kit.Label(Texts.Body);
    public Countdown textCountDown { get; } = Kit.Countdown().Do(clock => clock.Format = Utils.FormatTimeDay);

    protected override IElement Build() =>
        Window("leaderboard_title", onClose: OnClickClose, content: Kit.Row(22, Kit.Column(12, Header(), Milestones()), Ranking()));

    private Node Header() =>
        Kit.Stack(
            Kit.Picture("Ui/Events/leaderboard_header").Size(SideWidth, 300),
            EventKit.Clock(textCountDown, Surfaces.Pill, width: 220).Pin(Anchor.TopLeft, 12, -12));

    private Shape Milestones() =>
        Kit.Panel(Surfaces.Inset,
            Kit.Row(10,
                Kit.Text("leaderboard_rule", Texts.Small).Aligned(Anchor.Left).Flex(),
                Kit.Icon(54, LeaderBoardInstance.PointId),
                textProgress).Width(SideWidth - 48).Pin(Anchor.Top, 0, -8),
            Kit.Stack(sliderProgress.Width(BarWidth + 12), milestoneElements).At(-14, -28)).Size(SideWidth, 360);

    /// <summary>
    /// The column keeps its height whether or not the player's row is shown.
    /// </summary>
    private LinearLayout Ranking() =>
        Kit.Column(15,
            rankScrollView.Holding(rankScroll = Kit.Scroll(Axis.Vertical, elements).Fill(), loadingIcon)
                .Size(LeaderboardElement.Width + 32, ListHeight),
            playerElement).Height(ListHeight);
}

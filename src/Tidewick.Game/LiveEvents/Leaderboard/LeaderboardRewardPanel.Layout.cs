/*
 * Builds the window in which LeaderboardRewardPanel shows a result: cup and place on one side,
 * rewards, milestones and claim button on the other. Build assigns the scroll view and the
 * buttons, so they are null before it runs; InitPanel fills the rest for each result. The claim
 * button and the window's close both call OnClickClose, because Show has granted the rewards
 * already and closing only moves on to the next result.
 */
namespace Tidewick.Game.LiveEvents;

public sealed partial class LeaderboardRewardPanel
{
    private readonly Image cup = new Image().Size(330);

    public Label textTop { get; } = Kit.Label(Palette.Ribbon.Text(84));
    public RewardList rewardTopElements { get; } = new(150);
    public Repeater<RewardElement> mileStoneElements { get; } = new(Kit.Row(14).Padded(6, 0), () => new RewardElement(124));
    public LinearLayout scrollRewards { get; } = Kit.Column(4);
    public ScrollView itemReward { get; private set; } = null!;
    public Button btnBack { get; private set; } = null!;
    public Button btnNext { get; private set; } = null!;
    public KitButton btnClaim { get; private set; } = null!;

    protected override IElement Build() =>
        Window("leaderboard_result_title", onClose: OnClickClose, content: Kit.Row(30,
            Kit.Panel(Surfaces.Sky, Kit.Rays(440), cup, textTop.At(0, 62)).Size(440, 580),
            Kit.Column(20,
                Kit.Text("leaderboard_result_place", Texts.Heading),
                rewardTopElements,
                Milestones(),
                btnClaim = Kit.Button("rewards_claim", OnClickClose, Palette.Gold).MinSize(320, 96)).Width(700)));

    private LinearLayout Milestones()
    {
        itemReward = Kit.Scroll(Axis.Horizontal, mileStoneElements).Size(540, 160);
        (itemReward.ShowsThumb, itemReward.ShortContentAlignment) = (false, 0.5f);
        // Caption, arrows and strip share one parent, so InitPanel can hide them together when a
        // result has no milestone rewards.
        return scrollRewards.Holding(
            Kit.Text("leaderboard_result_milestones"),
            Kit.Row(8,
                btnBack = Kit.Stack(Kit.Picture("Ui/arrow", Kit.SmallestButton).Rotated(180)).With(new HitArea()).Clickable(ScrollToPrevious),
                itemReward,
                btnNext = Kit.Stack(Kit.Picture("Ui/arrow", Kit.SmallestButton)).With(new HitArea()).Clickable(ScrollToNext)));
    }
}

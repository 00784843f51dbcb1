/*
 * Builds a quest row as a round badge with a detail card beside it, and gives both their look and
 * motion. The animator's states all draw through Pose: Appear runs on into IdleOn, Disappear into
 * Idle, while Complete names no next state and leaves the badge shrunk to nothing. Dress recolours
 * the built shapes for each quest, since rows are pooled and filled again by Init.
 */
namespace Tidewick.Game.Quests;

public sealed partial class QuestElement
{
    /// <summary>
    /// Experience takes the first slot, so four remain for rewards and event bonuses: with three
    /// rewards and two bonuses the second bonus is left out.
    /// </summary>
    private const int RewardSlots = 5;
    private const float DetailGap = 14;
    private const float SlideSeconds = 0.2f;
    /// <summary>
    /// QuestPanel recycles a completed row after its own two-second wait, so a longer farewell
    /// would be cut off.
    /// </summary>
    private const float FarewellSeconds = 2;

    private static readonly Easing Cheer = Ease.Curve((0, 1), (0.08f, 1.12f), (0.2f, 1), (0.85f, 1), (1, 0));
    private static readonly Easing Stamp = Ease.Curve((0, 0), (0.1f, 1.25f), (0.18f, 1));

    private readonly Sprite? defaultIcon = Assets.Sprite("Ui/quest");
    private readonly Shape bgQuest = new(Surfaces.Frame);
    private readonly Shape bgdetailQuest = new(Surfaces.Note);
    private readonly Shape bgProgressQuest = new(Surfaces.Card);
    private readonly Label textQuestId = Kit.Label(Texts.Hint);
    private readonly Image tick = Kit.Picture("Ui/check", 76);
    private readonly OpacityGroup badgeShown = new();
    private Animator animator = null!;

    public Image icon { get; } = Kit.Icon(88);
    public Image iconWait { get; } = Kit.Picture("Ui/hourglass", 58);
    public Label textProgress { get; } = Kit.Label(Texts.Small with { Size = 30 });
    public Label textDescription { get; } = Kit.Label().Wrapped().Aligned(Anchor.Left);
    public IReadOnlyList<QuestElementReward> elements { get; } =
        [.. Enumerable.Range(0, RewardSlots).Select(_ => new QuestElementReward())];
    public Button buttonFind { get; private set; } = null!;
    public Node detailPanel => bgdetailQuest.Node;

    protected override IElement Build()
    {
        animator = Node.Add(new Animator(
            new AnimationState(Idle, 0, _ => Pose(detail: 0)),
            new AnimationState(Appear, SlideSeconds, share => Pose(Ease.OutBack(share)), Next: IdleOn),
            new AnimationState(IdleOn, 0, _ => Pose(detail: 1)),
            new AnimationState(Disappear, SlideSeconds, share => Pose(1 - Ease.InQuad(share)), Next: Idle),
            new AnimationState(Complete, FarewellSeconds, share => Pose(detail: 0, Cheer(share), Stamp(share)))));
        animator.Entered += _ => IsIdle = false;
        return Kit.Stack(Medallion(), Detail()).Size(152, 158);
    }

    /// <summary>
    /// The badgeShown group spans the whole badge, so GetIcon can hide it until the new icon
    /// arrives.
    /// </summary>
    private Button Medallion() =>
        bgQuest.With(badgeShown).Size(132).At(0, 6).Holding(
            Kit.Panel(Palette.Paper.Flat(ShapeStyle.Round), icon.At(0, 4)).Fill(9),
            bgProgressQuest.Holding(textProgress).Padded(10, 0).MinSize(100, 42).Straddle(Anchor.Bottom, 0, 4),
            iconWait.Straddle(Anchor.TopRight, -20, -24),
            tick.Straddle(Anchor.Center, 0, 6)).Clickable(OnClick);

    // A canvas of its own, or the bar's scroll view would clip it.
    private Shape Detail() =>
        bgdetailQuest.With(new Canvas(UiOrder.Hud + 1)).Padded(24, 14).Pin(Anchor.Right, DetailGap, 4).Pivot(Anchor.Left).Holding(
            Kit.Row(24,
                Kit.Column(8, textDescription.Width(440), Kit.Row(8, [.. elements, textQuestId])).Aligned(Anchor.Left),
                buttonFind = Kit.FindButton(OnClickFind, "Find")));

    /// <summary>
    /// Sets every rim anew, or a reused row would keep the colours of its last quest.
    /// </summary>
    private void Dress(bool isSpecial)
    {
        var rim = isSpecial ? Palette.Gem : Palette.Wood;
        bgQuest.Style = rim.Flat(ShapeStyle.Round) with { Shadow = 5 };
        bgdetailQuest.Style = Surfaces.Note with { Line = rim.Dark, LineWidth = 5 };
        bgProgressQuest.Style = Palette.Paper.Flat(ShapeStyle.Round) with { Line = rim.Line };
    }

    /// <summary>
    /// Each call sets all the parts, so entering Idle after Complete brings the badge back and
    /// removes the tick. At detail 0.5 the card has half its width and full height; at 0 it is
    /// switched off.
    /// </summary>
    private void Pose(float detail, float medallion = 1, float stamp = 0)
    {
        detailPanel.Scale = new Vector2(detail, 1);
        detailPanel.SetActive(detail > 0);
        bgQuest.Scaled(medallion);
        tick.Scaled(stamp).SetActive(stamp > 0);
    }
}

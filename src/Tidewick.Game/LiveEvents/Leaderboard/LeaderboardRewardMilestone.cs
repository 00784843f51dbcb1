/*
 * Draws one reward of the leaderboard's bar and its claim state. Init binds the reward, its place
 * and a click callback; SetClaim then sets the look. A click on the cell goes through OnClick,
 * which hands this element to the callback, so the receiver can read Index and MilestoneInfo.
 * Before Init, MilestoneInfo is null and a click does nothing.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>A reward on a leaderboard's bar. They hang above and below it by turns, so that near scores do not collide.</summary>
public sealed class LeaderboardRewardMilestone : Component
{
    private const float Reach = 78;

    private readonly OpacityGroup canvasGroup = new();
    private readonly Shape stem = new Shape(Palette.Wood.Flat(4)) { BlocksPointer = false }.Size(10, 44);
    private readonly Node holder = new("Reward");
    private Action<LeaderboardRewardMilestone>? onClick;

    public ItemCell Cell { get; } = Kit.ItemCell(96);
    public Image highlight { get; } = Kit.Rays(200);
    public Image tick { get; } = Kit.Picture("Ui/check", 48);
    public int Index { get; private set; }
    public MilestoneInfo MilestoneInfo { get; private set; } = null!;

    public void Init(MilestoneInfo info, int index, Action<LeaderboardRewardMilestone> onClick)
    {
        (MilestoneInfo, Index, this.onClick) = (info, index, onClick);
        Cell.Show(info.reward.id, info.reward.countObscured);
        // Index 0 puts the holder at 78 and the stem at 26, index 1 at -78 and -26.
        int side = index % 2 == 0 ? 1 : -1;
        holder.At(0, side * Reach);
        stem.At(0, side * Reach / 3);
    }

    public void SetClaim(bool claimed, bool reachScore)
    {
        // A claimed reward loses its rays and chosen card even if reachScore is true.
        highlight.SetActive(reachScore && !claimed);
        Cell.Card.Style = reachScore && !claimed ? Surfaces.ChosenCard : Surfaces.Card;
        tick.SetActive(claimed);
        (canvasGroup.Alpha, canvasGroup.Interactable) = (claimed ? 0.5f : 1, !claimed);
    }

    public void OnClick() => onClick?.Invoke(this);

    protected override IElement Build() =>
        Kit.Stack(stem, holder.Holding(highlight, Cell.With(canvasGroup).Clickable(OnClick), tick.Straddle(Anchor.TopRight, -8, -8)));
}

/*
 * Draws one milestone box and pays its rewards. UpdateStatus derives the whole look from the last
 * paid point, so a payment shows only at the next refresh. Build must have run before that,
 * because it sets the button.
 */
namespace Tidewick.Game.Production;

/// <summary>A box on the lighthouse's track. Closed, a tap shows what is in it.</summary>
public sealed class LighthouseMilestoneElement(LighthouseMilestone milestone, int index, Action<CountObject[], IElement> onShowInfo)
    : Component
{
    public readonly Label pointText = Kit.Label(Palette.Ribbon.Text(30));

    private readonly Image boxClose = Kit.Picture("Ui/gift", 92);
    private readonly Image boxOpen = Kit.Picture("Ui/gift_open", 92);
    private readonly Image tick = Kit.Picture("Ui/check", 42);
    private Button button = null!;

    public int point => milestone.point;

    public void UpdateStatus(int lastRewardedPoint)
    {
        // Progress is kept as a point value, not an index: once 50 is paid, boxes at 20 and 50 are
        // open and one at 90 is closed.
        var isOpen = lastRewardedPoint >= point;
        boxOpen.SetActive(isOpen);
        tick.SetActive(isOpen);
        boxClose.SetActive(!isOpen);
        pointText.SetActive(!isOpen);
        button.Interactable = !isOpen;
        // Only the next box shows progress, such as 35/50; the other closed ones show just their
        // target.
        var isNext = index == DataWrapperLighthouse.GetNextMilestoneIndex();
        pointText.Text = isNext ? $"{DataWrapperLighthouse.LighthousePoint}/{point}" : $"{point}";
    }

    public void OnClickShowInfo() => onShowInfo(milestone.rewards, this);

    /// <summary>The milestone counts as paid in the same save as its rewards.</summary>
    public void EarnReward(Action onTaken)
    {
        RewardPanel.Instance.Show(onTaken, $"lighthouse_milestone_{point}", Constants.GroupKelto.INGAME, milestone.rewards);
        RewardPanel.Instance.WhenPaid(() => DataWrapperLighthouse.LastMilestoneRewarded = point);
    }

    protected override IElement? Build()
    {
        button = Node.Size(120, 136).Clickable(OnClickShowInfo);
        // The label and the tick can share the bottom edge because UpdateStatus shows just one of
        // them.
        Node.Holding(boxClose.Pin(Anchor.Top), boxOpen.Pin(Anchor.Top), pointText.Pin(Anchor.Bottom, 0, 4), tick.Pin(Anchor.Bottom, 0, 6));
        return null;
    }
}

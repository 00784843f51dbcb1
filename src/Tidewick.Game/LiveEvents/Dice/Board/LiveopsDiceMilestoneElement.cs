/*
 * Draws one milestone as reached, in progress or still to come, and reports a tap with the index
 * it was last shown with.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>A gift on the board's milestone track, at the end of its stretch.</summary>
public sealed class LiveopsDiceMilestoneElement(Action<int> onClick) : Component
{
    private readonly Image gift = Kit.Icon(84);

    public int index { get; private set; } = -1;
    public LiveopsDiceConfig.MilestoneConfig config { get; private set; } = new();
    public Label textPoint { get; } = Kit.Label(Texts.SmallOutlined);
    public Image tick { get; } = Kit.Picture("Ui/check", 48);
    public Button Button { get; private set; } = null!;

    public void Show(int index, LiveopsDiceConfig.MilestoneConfig config, LiveopsDiceData data)
    {
        (this.index, this.config) = (index, config);
        // currentMilestone counts the milestones reached, so it is also the index of the one in
        // progress. At 2, gifts 0 and 1 are open, gift 2 shows a score such as 120/200, and later
        // ones show their target alone.
        bool isReached = index < data.currentMilestone;
        textPoint.Text = index == data.currentMilestone ? $"{data.currentPoint}/{config.point}" : $"{config.point}";
        gift.Sprite = Assets.Sprite(isReached ? "Ui/gift_open" : "Ui/gift");
        tick.SetActive(isReached);
    }

    protected override IElement Build()
    {
        Node.Flex().Height(100);
        // The click handler reads index at the tap, so a later Show changes what it reports.
        return Button = Kit.Stack(
                new HitArea().Fill(), gift.At(0, 8),
                textPoint.Straddle(Anchor.Bottom, 0, 4), tick.Straddle(Anchor.TopRight, -10, -20))
            .Size(100).Clickable(() => onClick(index)).Straddle(Anchor.Right);
    }
}

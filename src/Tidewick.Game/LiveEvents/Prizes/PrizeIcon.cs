/*
 * Puts a small reward picture on the badge while building, and changes it in ShowNext to the
 * reward of the ladder's next step.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>An event's icon that wears the next prize as its seal.</summary>
public abstract class PrizeIcon<TSelf, TPanel>(ILadderEvent ladderEvent) : LadderIcon<TSelf, TPanel>(ladderEvent)
    where TSelf : PrizeIcon<TSelf, TPanel>
    where TPanel : PrizePanel, new()
{
    public Image iconCurrentReward { get; } = Kit.Icon(42);

    protected override IElement Build() => base.Build().Do(_ => Badge.SealWith(iconCurrentReward));

    protected override void ShowNext(Ladder ladder)
    {
        // With no next step the picture stays as it was.
        if (ladder.Next is PrizeConfig.MilestoneConfig next) iconCurrentReward.ShowIcon(next.reward.id);
    }
}

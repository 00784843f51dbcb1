namespace Tidewick.Game.LiveEvents;

/// <summary>A ladder with one prize on each step, which the player claims by hand.</summary>
public abstract class PrizeConfig : LadderConfig
{
    public MilestoneConfig[] milestones = [];

    public override IReadOnlyList<Milestone> Steps => milestones;

    /// <summary>A step and its prize.</summary>
    public sealed class MilestoneConfig : Milestone
    {
        public CountStruct reward = new();

        public override CountObject[] RollRewards() => LiveopsUtils.FormatRewards(reward);
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The chests of the trail. Its rate is in points for each point of a quest's experience.</summary>
public sealed class LiveopsExploreConfig : LadderConfig
{
    public MilestoneConfig[] milestones = [];

    public override IReadOnlyList<Milestone> Steps => milestones;

    /// <summary>A chest and what it holds.</summary>
    public sealed class MilestoneConfig : Milestone
    {
        public bool isSpecial;
        public CountStruct[] rewards = [];

        public override CountObject[] RollRewards() => [.. LiveopsUtils.FormatRewards(rewards)];
    }
}

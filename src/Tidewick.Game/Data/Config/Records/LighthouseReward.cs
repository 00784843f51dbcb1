namespace Tidewick.Game.Data;

/// <summary>What the lighthouse pays: along its point track, and for each recipe unlocked.</summary>
public sealed class LighthouseReward
{
    public LighthouseMilestone[] milestones = [];
    public LighthouseUnlock[] unlocks = [];
}

/// <summary>A milestone of the lighthouse's point track.</summary>
public sealed class LighthouseMilestone
{
    public int point;
    public CountObject[] rewards = [];
}

/// <summary>The reward for unlocking the recipe at the same position.</summary>
public sealed class LighthouseUnlock
{
    public int index;
    public CountObject[] rewards = [];
}

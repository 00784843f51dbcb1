namespace Tidewick.Game.Data;

/// <summary>The lighthouse's points, unlocked recipes and the rewards already taken.</summary>
public sealed class LighthouseState
{
    public int currentPoint;

    /// <summary>The points of each milestone, copied from the table.</summary>
    public List<int> milestones = [];

    /// <summary>The points of the last milestone whose reward was taken.</summary>
    public int lastMilestoneRewarded;

    /// <summary>The position of the last unlocked recipe.</summary>
    public int itemUnlock;

    public List<int> unlockRewarded = [];
}

namespace Tidewick.Game.LiveEvents;

/// <summary>How far up a ladder the player is.</summary>
public abstract class LadderData
{
    /// <summary>Points not yet spent on a milestone.</summary>
    public int currentPoint;

    /// <summary>How many milestones have been paid, and so the index of the next.</summary>
    public int currentMilestone;
}

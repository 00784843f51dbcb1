namespace Tidewick.Game.LiveEvents;

/// <summary>An event whose points are spent on one milestone after another.</summary>
public abstract class LadderConfig : LiveopsConfig
{
    /// <summary>Points for each unit of whatever the event counts.</summary>
    public float rate;

    public abstract IReadOnlyList<Milestone> Steps { get; }

    public int PointsFor(float units) => (int)MathF.Ceiling(units * rate);
}

/// <summary>One step of a ladder.</summary>
public abstract class Milestone
{
    public int index;

    /// <summary>Counted from the step before.</summary>
    public int point;

    public abstract CountObject[] RollRewards();
}

namespace Tidewick.Game.World;

/// <summary>What the player is doing with a movable object.</summary>
public enum BuildState
{
    Idle = 0,

    /// <summary>Placing a new object.</summary>
    Building = 1,

    /// <summary>Moving one that already stands on the island.</summary>
    Moving = 2,
}

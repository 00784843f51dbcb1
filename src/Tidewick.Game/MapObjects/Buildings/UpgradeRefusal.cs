namespace Tidewick.Game.MapObjects;

/// <summary>Why the next level of a building cannot be built.</summary>
public enum UpgradeRefusal
{
    None = -1,

    /// <summary>The highest level, on the home island.</summary>
    ComingSoon = 0,

    PlayerLevel = 1,
    Quest = 2,

    /// <summary>The highest level, on any other island.</summary>
    Finished = 3,
}

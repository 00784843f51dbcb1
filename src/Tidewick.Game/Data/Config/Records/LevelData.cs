namespace Tidewick.Game.Data;

/// <summary>A player level.</summary>
public sealed class LevelData
{
    public int level;

    /// <summary>The experience it takes to leave this level.</summary>
    public int expNeed;

    public int maxFarm;
    public CountObject[] rewards = [];
}

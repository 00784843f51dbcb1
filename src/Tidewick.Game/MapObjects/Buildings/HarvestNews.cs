namespace Tidewick.Game.MapObjects;

/// <summary>When the quests hear of a building's harvest, beside its reward's arrival and its counting.</summary>
public enum HarvestNews
{
    /// <summary>Once the reward is in and the harvest counted.</summary>
    AfterCount,

    /// <summary>Once the reward is in, before the harvest is counted.</summary>
    BeforeCount,

    /// <summary>Before the reward is in or the harvest counted.</summary>
    BeforeReward,
}

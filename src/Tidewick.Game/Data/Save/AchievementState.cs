namespace Tidewick.Game.Data;

/// <summary>How often the player has done one thing to one id on an island.</summary>
public sealed class AchievementState
{
    /// <summary>An <see cref="AchievementType"/>.</summary>
    public int type;

    public string id = "";
    public int count;
}

/// <summary>The kinds of action that quests count. The values are stored in the save and the tables.</summary>
public enum AchievementType
{
    MiningResource = 0,
    ReceiveItem = 1,
    BuildHouse = 2,
    StartCrafting = 3,
    ConsumeItem = 4,
    ReachZone = 5,
    PlaceDecor = 6,
    CompleteQuest = 7,
    CompleteDailyQuest = 100,
}

namespace Tidewick.Game.Data;

/// <summary>A main or side quest.</summary>
public sealed class QuestData
{
    public string id = "";
    public int mapId;

    /// <summary>An <see cref="AchievementType"/>.</summary>
    public int type;

    public CountObject requirement = CountObject.None;
    public int unlockLevel;
    public string[] previous = [];
    public int exp;
    public bool focus;
    public CountObject[] rewards = [];

    /// <summary>Progress comes from the island's counter, so what was done before the quest appeared counts too.</summary>
    public bool useAchievement;

    public string dialogId = "";
    public string[] tutorialId = [];

    /// <summary>A quest whose completion completes this one too.</summary>
    public string autoComplete = "";

    /// <summary>A cell, written "x,y".</summary>
    public string focusCell = "";

    /// <summary>What the dialog speaks of, when that is not the quest's target: the id of a thing on the island.</summary>
    public string dialogFocus = "";

    public bool isLastHiddenQuest;
    public bool isInitEventMapQuest;
}

/// <summary>A daily quest.</summary>
public sealed class DailyQuestData
{
    public string id = "";
    public CountObject reward = CountObject.None;
    public int requirement;
}

/// <summary>The side quests of one island and the pass they feed.</summary>
public sealed class SideQuestMapData
{
    public int mapId;

    /// <summary>In hours.</summary>
    public int lifeTime;

    public string premiumPackName = "";
    public SideQuestMilestoneData[] milestones = [];
    public QuestData[] quests = [];
}

/// <summary>One step of a side-quest pass.</summary>
public sealed class SideQuestMilestoneData
{
    public int point;
    public SideQuestRewardData rewardNormal = new();
    public SideQuestRewardData rewardPremium = new();
}

/// <summary>A reward on a side-quest pass.</summary>
public sealed class SideQuestRewardData
{
    public string id = "";
    public int quantity;
    public bool hasDescription;
    public bool hasSpecialBackground;
}

/// <summary>A decoration quest: a chain of steps.</summary>
public sealed class DecorQuestData
{
    public string id = "";
    public int mapId;
    public int type;
    public DecorQuestDataStep[] steps = [];
    public QuestRequirement[] previous = [];
    public string dialogId = "";
    public string focusCell = "";

    /// <summary>One step of the chain.</summary>
    public sealed class DecorQuestDataStep
    {
        public int exp;
        public CountObject requirement = CountObject.None;
        public QuestRequirement[] previous = [];
    }

    /// <summary>A step of another decoration quest that has to be done first.</summary>
    public sealed class QuestRequirement
    {
        public string questId = "";
        public int step;
    }
}

/// <summary>A decoration level.</summary>
public sealed class DecorQuestLevelData
{
    public int level;

    /// <summary>The level the booster building is raised to.</summary>
    public int levelBoosterTime;

    public CountObject requirements = CountObject.None;
    public CountObject[] rewards = [];
}

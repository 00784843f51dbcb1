namespace Tidewick.Game.Data;

/// <summary>An island and what it takes to travel there.</summary>
public sealed class MapData
{
    public int mapId;
    public string finalQuest = "";
    public string lastHiddenQuest = "";
    public int unlockLevel;
    public string unlockQuest = "";
    public CountObject[] rewards = [];
    public string dialogId = "";
    public bool lockByPreviousMap;
    public int lifeTime;
}

/// <summary>A bridge into a zone and what it costs.</summary>
public sealed class BridgeData
{
    public int mapId;
    public string id = "";
    public int unlockLevel = 1;
    public string unlockQuest = "q1_01";
    public CountObject[] requirements = [];
}

/// <summary>One level of one building.</summary>
public sealed class BuildingData
{
    public string id = "";
    public int level;
    public int unlockLevel;
    public string unlockQuest = "";
    public bool buildable = true;
    public CountObject[] requirements = [];
    public string[] canCraft = [];
    public int baseEnergy;
    public int storage;
    public int maxFood;
    public CountObject reward = CountObject.Zero;
    public int exp;

    /// <summary>On the level-1 record: the building stands on the island from the start instead of being placed by the player.</summary>
    public bool isSpawned;

    public string unlockRewardQuest = "";

    /// <summary>Seconds between rewards.</summary>
    public int cooldownTime;
}

/// <summary>A mineral or other harvestable object.</summary>
public sealed class ResourceData
{
    public string id = "";
    public CountObject? cost;
    public CountObject[] costs = [];
    public CountObject[] rewards = [];
    public CountArray[] randomRewards = [];

    /// <summary>Cumulative percentages that pick one of <see cref="randomRewards"/>.</summary>
    public int[] randomRates = [];

    public int exp;

    /// <summary>The id of the stage that a harvest leaves behind.</summary>
    public string spawn = "";

    /// <summary>The percent chance of growing back on a later day, once the island is completed.</summary>
    public int respawnRate = 10;

    public int unlockLevel;
    public string unlockQuest = "";
    public string[] createFrom = [];
    public bool minedBySaw = true;

    /// <summary>Whether a harvest gives the item, for sure or in one of its random sets.</summary>
    public bool MayGive(string item) =>
        rewards.Concat(randomRewards.SelectMany(set => set.array)).Any(reward => reward.id == item);

    /// <summary>The fixed rewards, or a random set. A roll beyond every rate takes the set after them, or else the last.</summary>
    public CountObject[] RollRewards() => randomRewards.Length == 0 ? rewards : RewardsOfRoll(Rng.Range(0, 100));

    public CountObject[] RewardsOfRoll(int roll) =>
        randomRewards[Math.Min(randomRates.TakeWhile(rate => roll >= rate).Count(), randomRewards.Length - 1)].array;
}

/// <summary>An animal, its feed and its produce.</summary>
public sealed class AnimalData
{
    public string id = "";
    public CountObject requirement = CountObject.None;

    /// <summary>In minutes.</summary>
    public int harvestTime;

    public CountObject reward = CountObject.None;
    public int gemPerOne;
    public int unlockLevel;
}

/// <summary>A decoration and the reward it yields.</summary>
public sealed class DecorationData
{
    public string id = "";
    public CountObject cost = CountObject.None;
    public int unlockLevel;
    public int maxQuantity;
    public CountObject reward = CountObject.None;

    /// <summary>In minutes.</summary>
    public int cooldown;

    public int maxCharge;
}

/// <summary>A crop.</summary>
public sealed class PlantData
{
    public string id = "";

    /// <summary>In minutes.</summary>
    public int harvestTime;

    public CountObject reward = CountObject.None;
    public int exp;
    public int unlockLevel;
}

namespace Tidewick.Game.Data;

/// <summary>What watching one kind of advert gives.</summary>
public sealed class AdsRewardValue()
{
    public string adsName = "";
    public string stringValue = "";
    public int intValue;

    public AdsRewardValue(string adsName, string stringValue, int intValue) : this() =>
        (this.adsName, this.stringValue, this.intValue) = (adsName, stringValue, intValue);
}

/// <summary>The rewards of the advert corner, and the level it opens at.</summary>
public sealed class AdsRelaxConfig
{
    public int level;
    public CountObject[] config = [];
}

/// <summary>The daily rewards, shown once a quest is completed.</summary>
public sealed class DailyRewardConfig
{
    public string questID = "";
    public int activeTime;
    public CountObject[] config = [];
}

/// <summary>How the piggy bank fills and how long it stays.</summary>
public sealed class PiggyBankData
{
    public string questId = "";

    /// <summary>In percent.</summary>
    public int saleRate;

    public float energyRate;
    public float gemRate;
    public int lifeTime;
    public int cooldownTime;
}

/// <summary>The quests after which the game may ask for a rating.</summary>
public sealed class RateConfig
{
    public bool shouldShowGoodRate;
    public string[] quest_id = [];
}

/// <summary>A pack that goes on sale when a quest is completed.</summary>
public sealed class SaleConfig
{
    public string questId = "";
    public string salePackName = "";
}

/// <summary>A pack on sale during an event.</summary>
public sealed class SaleEventConfig
{
    public string salePackName = "";
    public string isActive = "";
    public int levelActive;
}

/// <summary>The deep-sea chain sale.</summary>
public sealed class SaleDeepSeaConfig
{
    public string questId = "";
    public int lifeTime;
    public List<SaleDeepSeaReward> rewardsData = [];
}

/// <summary>One link of the deep-sea chain.</summary>
public sealed class SaleDeepSeaReward
{
    public int index;
    public CountObject rewards = CountObject.None;
    public string packName = "";
}

/// <summary>A list of event islands.</summary>
public sealed class MapEventConfig
{
    public List<int> listEventMapId = [];
}

namespace Tidewick.Game.Monetisation;

/// <summary>Where the player classes begin, and the advert rules of each.</summary>
public sealed class PlayerClassifyData
{
    public int[] levelThresholds = [5, 10];
    public int[] moneyThresholds = [5, 20, 50];
    public AdsSettings[] adsSettingsCollection = [];
    public AdsFullCondition[] adsFullConditions = [];
}

/// <summary>The advert limits of one class.</summary>
public sealed class AdsSettings
{
    public AdsSetting[] adsSettings = [];

    public AdsSetting? GetAdsSetting(string adsName) => Array.Find(adsSettings, setting => setting.adsName == adsName);
}

/// <summary>How many adverts of one name may be watched in a UTC day, and how many seconds apart.</summary>
public sealed class AdsSetting
{
    public string adsName = "default";
    public int adsQuota = 1;
    public int adsCooldown = 1800;
}

/// <summary>When one class meets forced adverts.</summary>
public sealed class AdsFullCondition
{
    public int level = 15;

    /// <summary>Seconds that must have passed since the last advert of any kind.</summary>
    public int adsCooldown;

    /// <summary>Seconds of peace that one rewarded advert buys.</summary>
    public int timeRemoveAds;
}

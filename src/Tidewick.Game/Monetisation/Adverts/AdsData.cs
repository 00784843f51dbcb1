namespace Tidewick.Game.Monetisation;

/// <summary>How many adverts of one name were watched today, and when the last one was.</summary>
public sealed class AdsData
{
    public string adsName = "default";
    public int adsCount;
    public double adsTimeStamp;

    public bool CanShowAds(AdsSetting setting) =>
        CountToday() < setting.adsQuota && TimeManager.UnixTimeNow - adsTimeStamp >= setting.adsCooldown;

    public int CountToday()
    {
        if (!Utils.IsToday(adsTimeStamp)) Reset();
        return adsCount;
    }

    public void Reset() => (adsCount, adsTimeStamp) = (0, 0);
}

/// <summary>The counters of all advert names.</summary>
public sealed class AdsDataCollection
{
    public AdsData[] adsCollection = [];

    public static AdsDataCollection For(AdsSettings settings) =>
        new() { adsCollection = [.. settings.adsSettings.Select(setting => new AdsData { adsName = setting.adsName })] };

    /// <summary>An unknown name gets a counter that belongs to nothing.</summary>
    public AdsData GetAdsDataByName(string adsName) => Find(adsName) ?? new AdsData();

    /// <summary>Makes room for new names, but only when the settings have more rows than there are counters.</summary>
    public void Merge(AdsSettings settings)
    {
        var fresh = For(settings).adsCollection;
        if (adsCollection.Length < fresh.Length) adsCollection = [.. fresh.Select(counter => Find(counter.adsName) ?? counter)];
    }

    private AdsData? Find(string adsName) => Array.FindLast(adsCollection, counter => counter?.adsName == adsName);
}

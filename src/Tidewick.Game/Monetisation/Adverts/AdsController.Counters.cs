/*
 * Decides whether an advert name may be shown and records each one watched.
 * PlayerClassifyController calls LoadAdsData once its table is parsed; before that the collection
 * is empty, and a change to a counter is lost. Limits are looked up for the player's current class
 * at each call, so they can change while the counters stay.
 */
namespace Tidewick.Game.Monetisation;

// The daily quota and the cooldown of each advert name. The counters have a file of their own.
public sealed partial class AdsController
{
    public const string FileName = "ads_data.dat";

    private const string WatchedTodayKey = "ads_watched_today";

    private AdsDataCollection adsDataCollection = new();

    private static string dataPath => DataFolder.PathOf(FileName);

    public static int GetAdsCount(string adsName) => Instance.Counter(adsName).CountToday();

    /// <summary>
    /// The last row of that name wins. A name without a row gets the defaults of AdsSetting: one
    /// advert a day, 1800 seconds apart.
    /// </summary>
    public AdsSetting GetAdsSettingByName(string adsName) =>
        Array.FindLast(PlayerClassifyController.GetAdsSettings().adsSettings, setting => setting.adsName == adsName) ?? new AdsSetting();

    public bool CanShowAds(string adsName)
    {
        var counter = Counter(adsName);
        // The limits are sought under the counter's own name, so a name without a counter is
        // judged as "default".
        return counter.CanShowAds(GetAdsSettingByName(counter.adsName));
    }

    /// <summary>
    /// A stamp of 1000 and a cooldown of 1800 leave 300 seconds at time 2500, and 0 from 2800 on.
    /// </summary>
    public int GetAdsCooldownSecond(string adsName) =>
        (int)Math.Max(Counter(adsName).adsTimeStamp + GetAdsSettingByName(adsName).adsCooldown - TimeManager.UnixTimeNow, 0);

    /// <summary>In minutes, and never less than one.</summary>
    public int GetAdsCooldown(string adsName) => Math.Max(GetAdsCooldownSecond(adsName) / Utils.SecondsPerMinute, 1);

    /// <summary>
    /// Starts the cooldown without using up the quota. The stamp reaches the disk only with a later
    /// SaveAdsData.
    /// </summary>
    public void SetCoolDownAds(string adsName) => Stamp(adsName);

    public void ResetAdsCount(string adsName) => Counter(adsName).adsCount = 0;

    public void OnWatchAdsCompleted(string adsName)
    {
        Stamp(adsName).adsCount++;
        MessageManager.Send(VekMessageType.OnWatchAds);
        Preferences.SetInt(WatchedTodayKey, Preferences.GetInt(WatchedTodayKey) + 1);
        DataController.Instance.gameData.totalAdsRewardWatched++;
        DataController.SaveData();
        SaveAdsData();
    }

    public void LoadAdsData()
    {
        var settings = PlayerClassifyController.GetAdsSettings();
        var stored = ReadAdsData();
        // Null stands for a missing file as well as for one that failed to load, and both start
        // with new counters that are saved at once. Names that Merge adds are not written until
        // the next save.
        adsDataCollection = stored ?? AdsDataCollection.For(settings);
        if (stored is null) SaveAdsData();
        adsDataCollection.Merge(settings);
        TimeManager.SubscribeNewDayEvent(ForgetYesterday);
    }

    public void SaveAdsData()
    {
        try
        {
            AtomicFile.WriteAllBytes(dataPath, SaveFrame.Wrap(RecordJson.ToJson(adsDataCollection)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
        }
    }

    private static AdsDataCollection? ReadAdsData()
    {
        try
        {
            return File.Exists(dataPath) ? RecordJson.FromJson<AdsDataCollection>(SaveFrame.Unwrap(File.ReadAllBytes(dataPath))) : null;
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    private AdsData Counter(string adsName) => adsDataCollection.GetAdsDataByName(adsName);

    // Yesterday's count is dropped first, or the new stamp would make it today's.
    private AdsData Stamp(string adsName)
    {
        var counter = Counter(adsName);
        (counter.adsCount, counter.adsTimeStamp) = (counter.CountToday(), TimeManager.UnixTimeNow);
        return counter;
    }

    /// <summary>
    /// Reset clears the stamp along with the count, so a cooldown ends with the day too.
    /// </summary>
    private void ForgetYesterday() => Array.ForEach(adsDataCollection.adsCollection, counter => counter.Reset());
}

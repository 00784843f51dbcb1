/*
 * Fetches adverts, keeps their creatives on disk and remembers them between runs. GetConfig ends
 * in Configure, which empties an overfull folder, reloads the saved store and then asks for the
 * types it lacks. LoadAds hands the campaign to Fetch, which records a creative that is already
 * available and downloads the others. A finished download goes through Keep into adsStore and from
 * there into the preferences.
 */
using Kelto.Ads;

namespace Kelto;

// Keeps the creatives on the device.
public sealed partial class AdInhouseController
{
    private const string keyData = "kelto_ads_inhouse";

    // A two-second clip is a few megabytes; a campaign is never that much larger.
    private const int MaxCreativeBytes = 32 << 20;

    private KeltoAdsStore adsStore = new();

    private static string adsFolder => AdsItem.AdsFolder;

    /// <summary>Empties the folder once it holds this many files.</summary>
    public static void RemoveFile(string adsFolder, int limit) => TryOnDisk(() =>
    {
        // With a limit of 60, a folder of 59 files is left alone and one of 60 loses them all. A
        // missing folder throws an IOException, which TryOnDisk swallows.
        if (Directory.GetFiles(adsFolder) is var files && files.Length >= limit) Array.ForEach(files, File.Delete);
    });

    public KeltoAdsData? GetAdsData(KeltoAdsType type) => adsStore.GetAdsData(type);

    public void GetConfig() => KeltoAds.GetConfig(config => Configure(config ?? new KeltoAds.AdsConfig()));

    public void LoadIconAd() => LoadAds(KeltoAdsType.Icon);

    public void LoadBannerAd() => LoadAds(KeltoAdsType.Banner);

    public void LoadInterstitial() => LoadAds(KeltoAdsStore.InterstitialType);

    public void LoadRewardedVideo() => LoadAds(KeltoAdsStore.VideoType);

    public void LoadAds(KeltoAdsType type)
    {
        adsStore.ResetAds(type);
        KeltoAds.LoadAds((int)type, Fetch);
    }

    public void LoadKeltoAdsData()
    {
        try
        {
            // A text that cannot be parsed throws before the assignment, so adsStore stays as it
            // was.
            if (Preferences.GetString(keyData) is { Length: > 0 } saved) adsStore = RecordJson.FromJson<KeltoAdsStore>(saved);
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Error(failure.Message);
        }
    }

    public void SaveKeltoAdsData() => Preferences.SetString(keyData, GeneralJson.Write(adsStore));

    public IEnumerator DownloadFile(AdsItem ads, string folderPath, Action<AdsItem>? onComplete)
    {
        // The name becomes part of a path below, so an item without a plain name ends here, with
        // no download and no callback.
        if (!ads.HasPlainName) yield break;
        var request = new WebRequest(ads.url) { MaxReplyBytes = MaxCreativeBytes };
        yield return request.Send();

        // onComplete runs only once the bytes are written, so neither a failed request nor a
        // failed write gets a creative recorded.
        if (!request.Reply.IsSuccess) Log.Error(request.Reply.Error);
        else if (TryOnDisk(() => AtomicFile.WriteAllBytes(Path.Combine(folderPath, ads.name), request.Reply.Body))) onComplete?.Invoke(ads);
    }

    // An advert less is no reason to trouble anyone.
    private static bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Configure(KeltoAds.AdsConfig config)
    {
        RemoveFile(adsFolder, config.fileLimitCount);
        LoadKeltoAdsData();
        // With first requests switched off, a type is fetched when a caller first loads or shows
        // it.
        if (!config.enableFirstRequestAds) return;
        if (adsStore.GetIconAd() is null) LoadIconAd();
        if (adsStore.GetInterstitialAd() is null) LoadInterstitial();
        if (adsStore.GetVideoAd() is null) LoadRewardedVideo();
    }

    private void Fetch(Campaign? campaign)
    {
        if (campaign is null) return;
        foreach (var item in campaign.ads.Where(item => item is { HasPlainName: true }))
        {
            // Each download is a routine of its own, so Fetch returns before they have ended.
            if (item.IsAdsAvaiable()) adsStore.UpdateAdsData(campaign, item, adsFolder);
            else StartRoutine(DownloadFile(item, adsFolder, downloaded => Keep(campaign, downloaded)));
        }
    }

    private void Keep(Campaign campaign, AdsItem item)
    {
        adsStore.UpdateAdsData(campaign, item, adsFolder);
        SaveKeltoAdsData();
    }
}

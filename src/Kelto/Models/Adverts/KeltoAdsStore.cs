/*
 * Keeps one downloaded creative for each advert type and hands it out while its file exists.
 * UpdateAdsData fills a slot and ResetAds empties it, both through Put; the getters go through
 * Available, which looks at the disk on each call. For full-screen and video adverts the getters
 * choose the portrait or landscape slot by the screen's present shape.
 */
namespace Kelto.Models;

/// <summary>The next creative of each type. One whose file is gone counts as none.</summary>
public sealed class KeltoAdsStore
{
    /// <summary>
    /// A slot may still hold an entry whose file is gone, so read it through its getter to have the
    /// file checked.
    /// </summary>
    public KeltoAdsData? icon;
    public KeltoAdsData? banner;
    public KeltoAdsData? square;
    public KeltoAdsData? adFullPortrait;
    public KeltoAdsData? adFullLandscape;
    public KeltoAdsData? videoPortrait;
    public KeltoAdsData? videoLandscape;

    internal static KeltoAdsType InterstitialType => IsLandScape() ? KeltoAdsType.AdFullLandscape : KeltoAdsType.AdFullPortrait;

    internal static KeltoAdsType VideoType => IsLandScape() ? KeltoAdsType.VideoAdLandscape : KeltoAdsType.VideoAdPortrait;

    /// <summary>
    /// A square screen counts as landscape.
    /// </summary>
    public static bool IsLandScape() => Screen.Width >= Screen.Height;

    public KeltoAdsData? GetIconAd() => Available(icon);

    public KeltoAdsData? GetBannerAd() => Available(banner);

    public KeltoAdsData? GetSquareAd() => Available(square);

    public KeltoAdsData? GetInterstitialAd() => Available(IsLandScape() ? adFullLandscape : adFullPortrait);

    public KeltoAdsData? GetVideoAd() => Available(IsLandScape() ? videoLandscape : videoPortrait);

    /// <summary>Either type of a full-screen pair gives the one that fits the screen.</summary>
    public KeltoAdsData? GetAdsData(KeltoAdsType type) => type switch
    {
        KeltoAdsType.Icon => GetIconAd(),
        KeltoAdsType.Banner => GetBannerAd(),
        KeltoAdsType.Square => GetSquareAd(),
        KeltoAdsType.AdFullPortrait or KeltoAdsType.AdFullLandscape => GetInterstitialAd(),
        KeltoAdsType.VideoAdPortrait or KeltoAdsType.VideoAdLandscape => GetVideoAd(),
        _ => null,
    };

    /// <summary>
    /// Clears exactly the slot named, whatever the screen's shape. On a 1080 by 1920 screen
    /// GetAdsData(AdFullLandscape) returns the portrait entry, so pass the returned entry's own
    /// type to clear the slot it came from.
    /// </summary>
    public void ResetAds(KeltoAdsType type) => Put(type, null);

    /// <summary>
    /// Replaces whatever the slot held. The file is neither fetched nor checked here; until it
    /// exists at the combined path, the getters return null.
    /// </summary>
    public void UpdateAdsData(Campaign campaign, AdsItem ads, string adsFolder)
    {
        var type = (KeltoAdsType)ads.type;
        Put(type, new KeltoAdsData(campaign.id, type, ads.name, ads.installLink, Path.Combine(adsFolder, ads.name)));
    }

    private static KeltoAdsData? Available(KeltoAdsData? entry) => entry?.IsAdsAvaiable() == true ? entry : null;

    /// <summary>
    /// A type number outside the enum, such as 9, matches no case and leaves the store as it was.
    /// </summary>
    private void Put(KeltoAdsType type, KeltoAdsData? entry)
    {
        switch (type)
        {
            case KeltoAdsType.Icon: icon = entry; break;
            case KeltoAdsType.Banner: banner = entry; break;
            case KeltoAdsType.Square: square = entry; break;
            case KeltoAdsType.AdFullPortrait: adFullPortrait = entry; break;
            case KeltoAdsType.AdFullLandscape: adFullLandscape = entry; break;
            case KeltoAdsType.VideoAdPortrait: videoPortrait = entry; break;
            case KeltoAdsType.VideoAdLandscape: videoLandscape = entry; break;
        }
    }
}

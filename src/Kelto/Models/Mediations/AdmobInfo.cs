namespace Kelto.Models.Mediations;

/// <summary>The formats of an advert network's units.</summary>
public enum AdmobAdFormat { AppOpen = 1, Banner, Interstitial, Native, Rewarded, RewardedIntersitial, CollapsibleBanner }

/// <summary>An advert network and its units.</summary>
public sealed class AdmobInfo(string admobAppId, List<AdmobInfo.AdmobAdUnit> adUnits) : ISerializableObject
{
    public string admobAppId = admobAppId.Trim();
    public List<AdmobAdUnit> adUnits = adUnits;

    /// <summary>One advert unit.</summary>
    public sealed class AdmobAdUnit(string adUnitId, AdmobAdFormat adFormat)
    {
        public string adUnitId = adUnitId.Trim();
        public AdmobAdFormat adFormat = adFormat;
    }
}

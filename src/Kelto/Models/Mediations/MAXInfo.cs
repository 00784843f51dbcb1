namespace Kelto.Models.Mediations;

/// <summary>The formats of a mediation's advert units.</summary>
public enum MAXAdFormat { Banner = 1, Interstitial, MREC, Native, Rewarded, CollapsibleBanner }

/// <summary>An advert mediation and its units.</summary>
public sealed class MAXInfo(string sdkKey, string sdkVersion, List<MAXInfo.MAXAdUnit> adUnits) : ISerializableObject
{
    public string sdkKey = sdkKey.Trim();
    public string sdkVersion = sdkVersion.Trim();
    public List<MAXAdUnit> adUnits = adUnits;

    /// <summary>One advert unit.</summary>
    public sealed class MAXAdUnit(string adUnitId, MAXAdFormat adFormat)
    {
        public string adUnitId = adUnitId.Trim();
        public MAXAdFormat adFormat = adFormat;
    }
}

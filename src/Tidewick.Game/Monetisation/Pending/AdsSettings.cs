/*
 * Describes ads by name and quota; GetAdsSettings returns a new, empty list, so searches find
 * nothing.
 */
namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class AdsSettings
{
    public AdsSetting[] adsSettings = [];
}

public sealed class AdsSetting
{
    public string adsName = "";
    public int adsQuota;
}

public sealed partial class PlayerClassifyController
{
    public static AdsSettings GetAdsSettings() => new();
}

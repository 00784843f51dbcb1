namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class AdsController
{
    public static int GetAdsCount(string adsName) => 0;
}

/*
 * Answers each question about ads with a fixed no: a count of 0, no setting, nothing ready. The
 * show methods call none of their callbacks, and Instance yields a new, stateless object at each
 * access.
 */
namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public sealed class AdsController
{
    public static AdsController Instance => new();

    public static int GetAdsCount(string adsName) => 0;

    public AdsSetting? GetAdsSettingByName(string adsName) => null;

    public bool CanShowAds(string adsName) => false;

    public bool IsRewardVideoAdsReady() => false;

    public int GetAdsCooldownSecond(string adsName) => 0;

    public void SetCoolDownAds(string adsName) { }

    public void OnWatchAdsCompleted(string adsName) { }

    public void ShowVideoReward(Action? onReward, Action? onClosed, string placement) { }

    public void ShowInterstitial(Action? onSuccess, Action? onFail, string placement) { }
}

namespace Tidewick.Game.Monetisation;

/// <summary>An adapter to one advert network.</summary>
public interface IAdsInterface
{
    bool IsVideoRewardAdsReady();

    void LoadRewardedVideo();

    void ShowVideoAds(Action? onReward, Action? onClosed, string placement);

    bool IsInterstitialAdsReady();

    void LoadInterstitial();

    void ShowInterstitial(Action? onClosed, string placement);
}

namespace Tidewick.Game.Monetisation;

/// <summary>An adapter to one advert network.</summary>
public interface IAdsInterface
{
    /// <summary>From the moment a rewarded advert is asked for until it is closed or has failed.</summary>
    bool IsRewardPending { get; }

    bool IsVideoRewardAdsReady();

    void LoadRewardedVideo();

    void ShowVideoAds(Action? onReward, Action? onClosed, string placement);

    bool IsInterstitialAdsReady();

    void LoadInterstitial();

    void ShowInterstitial(Action? onClosed, string placement);
}

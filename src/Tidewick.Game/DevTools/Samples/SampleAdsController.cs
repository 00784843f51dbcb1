namespace Tidewick.Game.DevTools.Samples;

/// <summary>The shape of an advert network's adapter, to be filled in. It never has an advert and never calls back.</summary>
public abstract class SampleAdsController : Component, Kelto.Ads.IAdsInterface
{
    public bool IsVideoRewardAdsReady() => false;

    public bool IsInterstitialAdsReady() => false;

    public void LoadRewardedVideo() { }

    public void LoadInterstitial() { }

    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) { }

    public void ShowInterstitial(Action? onAdClosed) { }
}

/// <summary>For the mediation that is set up with an <see cref="IronSourceInfo"/>.</summary>
public sealed class SampleIronSourceAdsController : SampleAdsController;

/// <summary>For the mediation that is set up with a <see cref="MAXInfo"/>.</summary>
public sealed class SampleMAXAdsController : SampleAdsController;

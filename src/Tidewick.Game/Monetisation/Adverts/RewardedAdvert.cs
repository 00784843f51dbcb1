namespace Tidewick.Game.Monetisation;

/// <summary>An advert that pays, by its name: what every place that offers one has to check, report and count.</summary>
public readonly record struct RewardedAdvert(string Name)
{
    public bool IsOnOffer => AdsController.Instance.CanShowAds(Name) && AdsController.Instance.IsRewardVideoAdsReady();

    public void LogShown() => FirebaseServiceController.Instance.LogAdsShow(Name);

    /// <summary>For a button: reports the click, then shows the advert.</summary>
    public void Watch(Action onReward, Action? onClosed = null)
    {
        FirebaseServiceController.Instance.LogAdsClick(Name);
        Show(onReward, onClosed);
    }

    /// <summary>The advert is counted before the reward, so that whoever hears of the reward sees the cooldown.</summary>
    public void Show(Action onReward, Action? onClosed = null) => AdsController.Instance.ShowVideoReward(Count + onReward, onClosed, Name);

    /// <summary>Reports a watched advert, and takes it from the day's quota.</summary>
    public void Count()
    {
        FirebaseServiceController.Instance.LogAdsView(Name);
        KeltoController.Instance.LogAdViewed(Name);
        AdsController.Instance.OnWatchAdsCompleted(Name);
    }
}

/*
 * Decides which network shows a video or an interstitial. Route asks the service for the preferred
 * source and, when the answer comes, tries that side first and the other second. Each try goes
 * through TryShowVideo or TryShowInterstitial, which return true once a ready network has been
 * given the show, and that ends the search. A derived class supplies adInhouseController, while
 * OnStart collects the other networks, so none of those can be used before it has run.
 */
namespace Kelto.Ads;

/// <summary>Shows an advert from whichever source the service puts first, or else from the other. With neither, no callback runs.</summary>
public class KeltoAdManager : Component
{
    /// <summary>
    /// Null leaves only the mediation networks, and Route then does not ask the service at all.
    /// </summary>
    public AdInhouseController? adInhouseController;

    private List<IAdsInterface> adOutHouseController = [];

    public virtual bool IsRewardVideoAdsReady() =>
        adOutHouseController.Exists(network => network.IsVideoRewardAdsReady()) || adInhouseController?.IsVideoRewardAdsReady() == true;

    public virtual bool IsInterstitialReady() =>
        adOutHouseController.Exists(network => network.IsInterstitialAdsReady()) || adInhouseController?.IsInterstitialAdsReady() == true;

    public virtual bool CanShowAds(string adsName) => true;

    public virtual void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) => Route(
        KeltoAdsStore.VideoType,
        showInHouse: () => ShowVideoAdsInHouse(onUserEarnedReward, onAdClosed),
        showOutHouse: () => ShowVideoAdsOutHouse(onUserEarnedReward, onAdClosed),
        warn: null);

    /// <summary><paramref name="OnShowCompleted"/> says that a network took the show on, not that the advert has ended.</summary>
    public virtual void ShowInterstitial(Action? OnShowCompleted, Action? onAdClosed) => Route(
        KeltoAdsStore.InterstitialType,
        showInHouse: () => ShowInterstitialInHouse(OnShowCompleted, onAdClosed),
        showOutHouse: () => ShowInterstitialOutHouse(OnShowCompleted, onAdClosed),
        warn: warning => KeltoCore.Instance.LogWarning(warning));

    /// <summary>
    /// Exists stops at the first true, so one network at most takes the show, and the order of the
    /// list is the order of preference.
    /// </summary>
    public bool ShowVideoAdsOutHouse(Action? onUserEarnedReward, Action? onAdClosed) =>
        adOutHouseController.Exists(network => TryShowVideo(network, onUserEarnedReward, onAdClosed));

    public bool ShowVideoAdsInHouse(Action? onUserEarnedReward, Action? onAdClosed) =>
        TryShowVideo(adInhouseController, onUserEarnedReward, onAdClosed);

    public bool ShowInterstitialOutHouse(Action? OnShowCompleted, Action? onAdClosed) =>
        adOutHouseController.Exists(network => TryShowInterstitial(network, OnShowCompleted, onAdClosed));

    public bool ShowInterstitialInHouse(Action? OnShowCompleted, Action? onAdClosed) =>
        TryShowInterstitial(adInhouseController, OnShowCompleted, onAdClosed);

    /// <summary>
    /// The in-house controller implements the same interface, so it is filtered out, or it would be
    /// tried as a mediation network too.
    /// </summary>
    protected override void OnStart() =>
        adOutHouseController = [.. Node.FindAll<IAdsInterface>().Where(network => network is not AdInhouseController)];

    private static bool TryShowVideo(IAdsInterface? network, Action? onUserEarnedReward, Action? onAdClosed)
    {
        // Comparing with true covers a missing network as well: null gives false here, and no
        // callback runs.
        if (network?.IsVideoRewardAdsReady() != true) return false;
        network.ShowVideoAds(onUserEarnedReward, onAdClosed);
        return true;
    }

    private static bool TryShowInterstitial(IAdsInterface? network, Action? onAccepted, Action? onAdClosed)
    {
        if (network?.IsInterstitialAdsReady() != true) return false;
        network.ShowInterstitial(onAdClosed);
        // Comes after the call, so a network that throws is not reported as having accepted.
        onAccepted?.Invoke();
        return true;
    }

    private void Route(KeltoAdsType type, Func<bool> showInHouse, Func<bool> showOutHouse, Action<string>? warn)
    {
        if (adInhouseController is null) showOutHouse();
        else KeltoAds.GetAdSource((int)type, Follow);

        void Follow(AdSourceType source)
        {
            // Any answer other than InHouse, a number without a name included, tries the mediation
            // networks first.
            if (source == AdSourceType.InHouse) InHouseFirst();
            else OutHouseFirst();
        }

        void InHouseFirst()
        {
            if (showInHouse()) return;
            // Nothing was ready, so an advert is fetched for the next time. A show that succeeds
            // needs no such call, since ShowAd does its own fetching.
            adInhouseController.LoadAds(type);
            showOutHouse();
        }

        void OutHouseFirst()
        {
            if (showOutHouse()) return;
            warn?.Invoke("No Ads OutHouse");
            if (showInHouse()) return;
            warn?.Invoke("No Ads Inhouse");
            adInhouseController.LoadAds(type);
        }
    }
}

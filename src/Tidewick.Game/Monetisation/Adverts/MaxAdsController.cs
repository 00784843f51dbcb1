/*
 * Drives the network through its events. Run waits for the save and initialises the network with
 * this object as listener, OnInitialized asks for the first adverts, and OnAdEvent then loads a
 * new one whenever one was hidden or failed to display, and retries failed loads. ShowVideoAds
 * stores the caller's actions, which TellCaller runs as the events arrive. Run stays on as a
 * watchdog for interstitials.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The adapter to the mediation service: keeps one advert of each kind loaded and reports what each one earns.</summary>
public sealed class MaxAdsController : Component, IAdsInterface, IAdListener
{
    private const float FirstInterstitialDelay = 20;
    private const float WatchdogSeconds = 60;
    private const int MostDoublings = 6;

    private readonly AdUnit adRewardUnitId = new(GameSettings.Current.RewardedAdUnit, IsRewarded: true);
    private readonly AdUnit adFullUnitId = new(GameSettings.Current.InterstitialAdUnit, IsRewarded: false);

    /// <summary>Failed loads in a row, of both kinds together.</summary>
    private int retryAttempt;
    /// <summary>
    /// True from the request for an interstitial until it has loaded or failed, so that the
    /// watchdog does not ask for a second one meanwhile.
    /// </summary>
    private bool isLoadingInterstitial;
    private Action? onUserEarnedReward;
    private Action? onAdClosed;

    public bool IsRewardPending { get; private set; }

    private static IAdNetwork Network => Launch.Service<IAdNetwork>();

    public bool IsVideoRewardAdsReady() => Network.IsReady(adRewardUnitId);

    public bool IsInterstitialAdsReady() => Network.IsReady(adFullUnitId);

    public void LoadRewardedVideo() => Network.Load(adRewardUnitId);

    public void LoadInterstitial()
    {
        isLoadingInterstitial = true;
        Network.Load(adFullUnitId);
    }

    public void ShowVideoAds(Action? onReward, Action? onClosed, string placement)
    {
        if (!IsVideoRewardAdsReady()) return;

        (onUserEarnedReward, onAdClosed, IsRewardPending) = (onReward, onClosed, true);
        // The actions and the flag are stored before this call, so even an event raised during it
        // finds them.
        Network.Show(adRewardUnitId, placement);
    }

    public void ShowInterstitial(Action? onClosed, string placement)
    {
        if (IsInterstitialAdsReady()) Network.Show(adFullUnitId, placement);
    }

    public void OnInitialized()
    {
        Invoke(LoadInterstitial, FirstInterstitialDelay);
        LoadRewardedVideo();
    }

    public void OnAdEvent(AdUnit unit, AdEvent happened)
    {
        var kind = unit.IsRewarded ? "rewarded" : "inters";
        Action load = unit.IsRewarded ? LoadRewardedVideo : LoadInterstitial;
        // The caller is told first, so a rewarded advert's closing action has run before the next
        // load is requested.
        if (unit.IsRewarded) TellCaller(happened);
        else if (happened is AdEvent.Loaded or AdEvent.LoadFailed) isLoadingInterstitial = false;

        switch (happened)
        {
            case AdEvent.Loaded:
                retryAttempt = 0;
                AppsFlyerController.SendEvent($"af_{kind}_successfullyloaded");
                break;
            case AdEvent.LoadFailed:
                // The wait in seconds doubles with each failure: 2, 4, 8 and so on up to 64 from
                // the sixth. The counter is shared, so a failure of one kind lengthens the other's
                // next wait, and a success of either brings it back to 2.
                Invoke(load, 1 << Math.Min(++retryAttempt, MostDoublings));
                break;
            case AdEvent.Displayed:
                AppsFlyerController.SendEvent($"af_{kind}_displayed");
                break;
            case AdEvent.DisplayFailed or AdEvent.Hidden:
                load();
                break;
        }
    }

    public void OnRevenuePaid(AdImpression? impression)
    {
        if (impression is null) return;

        MAXImpressionTracking.LogImpression(impression,
            () => $"{DataWrapperInfo.Level}", group: null, subGroup: null, () => $"{PlayerClassifyController.GetPlayerClassifyLevel()}");
        AppsFlyerController.LogAdRevenue(impression);
    }

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // Every event is reported with the player's level, which needs the save.
        yield return Wait.Until(() => ManagerContainer.IsReady);
        Network.Initialize(GameSettings.Current.MediationKey, this);

        var round = Wait.RealSeconds(WatchdogSeconds);
        while (true)
        {
            yield return round;
            // A failed load clears the flag while its retry is still waiting, so the watchdog may
            // ask before that retry does.
            if (!isLoadingInterstitial && !IsInterstitialAdsReady()) Log.Guard(LoadInterstitial);
        }
    }

    private void TellCaller(AdEvent happened)
    {
        // Cleared before any closing action runs, so code called from there no longer sees a
        // reward pending.
        if (happened is AdEvent.Hidden or AdEvent.DisplayFailed) IsRewardPending = false;
        switch (happened)
        {
            case AdEvent.RewardReceived:
                Log.Guard(onUserEarnedReward);
                break;
            case AdEvent.Hidden:
                var closed = onAdClosed;
                // Emptied before the call, because the action may show another advert and store a
                // new one here, which clearing afterwards would wipe out. A repeated Hidden event
                // finds nothing to run.
                onAdClosed = null;
                Log.Guard(closed);
                break;
            case AdEvent.DisplayFailed:
                // The closing action does not run for a failed display, and it is what carries
                // AdsController's RestoreVolume, so the muted sound is brought back here.
                AudioManager.Instance.RestoreVolume();
                break;
        }
    }
}

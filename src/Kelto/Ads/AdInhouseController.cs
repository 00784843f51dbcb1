/*
 * Shows the adverts in adsStore and tells subscribers how it went. A call such as ShowVideoAds
 * goes through ShowAd, which reads an advert of that type from the store, passes it to a callback
 * that spawns a copy of a template, and then loads the next one. A spawned advert reports back to
 * OnClickAd and OnCLoseAd through Instance, which OnStart sets for the first controller to start.
 * The events are static and held per launch, so they can be subscribed to before a controller
 * exists.
 */
using Kelto.Ads;

namespace Kelto;

/// <summary>The maker's own advert network. Every show is followed by fetching the next creative of its type.</summary>
public sealed partial class AdInhouseController : Component, IAdsInterface
{
    private static readonly PerLaunch<AdInhouseController?> instance = new();
    private static readonly PerLaunch<Action<KeltoAdsData>?> Opened = new();
    private static readonly PerLaunch<Action<KeltoAdsData, Exception>?> OpenFailed = new();
    private static readonly PerLaunch<Action<Exception>?> LoadFailed = new();
    private static readonly PerLaunch<Action<KeltoAdsData>?> Clicked = new();
    private static readonly PerLaunch<Action<KeltoAdsData>?> Closed = new();

    public static event Action<KeltoAdsData> OnAdOpenedEvent { add => Opened.Subscribe(value); remove => Opened.Unsubscribe(value); }
    public static event Action<KeltoAdsData> OnAdClickEvent { add => Clicked.Subscribe(value); remove => Clicked.Unsubscribe(value); }
    public static event Action<KeltoAdsData> OnAdCloseEvent { add => Closed.Subscribe(value); remove => Closed.Unsubscribe(value); }
    public static event Action<Exception> OnAdLoadFailEvent { add => LoadFailed.Subscribe(value); remove => LoadFailed.Unsubscribe(value); }

    public static event Action<KeltoAdsData, Exception> OnAdOpenFailEvent
    {
        add => OpenFailed.Subscribe(value);
        remove => OpenFailed.Unsubscribe(value);
    }

    public static AdInhouseController? Instance => instance.Value.OrNull();

    /// <summary>
    /// Spawn copies the settings of a template into a new advert, so one template serves every
    /// show. A template set to null makes Template throw, which ShowAd turns into
    /// OnAdOpenFailEvent.
    /// </summary>
    public KeltoVideoAds? LandscapeVideo { get; init; } = new();
    public KeltoVideoAds? PortraitVideo { get; init; } = new() { width = 1080, height = 1920 };
    public KeltoInterstitialAds? LandscapeInterstitial { get; init; } = new();
    public KeltoInterstitialAds? PortraitInterstitial { get; init; } = new();

    public bool IsLandScape() => KeltoAdsStore.IsLandScape();

    public bool IsNetworkEnabled() => Device.Current.IsOnline;

    public bool IsBannerAdsReady() => IsReady(KeltoAdsType.Banner);

    public bool IsInterstitialAdsReady() => IsReady(KeltoAdsStore.InterstitialType);

    public bool IsVideoRewardAdsReady() => IsReady(KeltoAdsStore.VideoType);

    /// <summary>
    /// The advert's own type picks the template: VideoAdLandscape takes the landscape one, any
    /// other type the portrait one. With no advert in the store, neither callback runs.
    /// </summary>
    public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) => OnShowVideoAd(advert =>
        Template(advert.type == KeltoAdsType.VideoAdLandscape ? LandscapeVideo : PortraitVideo)
            .Spawn(advert, onUserEarnedReward, onAdClosed));

    public void ShowInterstitial(Action? onAdClosed) => OnShowInterstitialAd(advert =>
        Template(advert.type == KeltoAdsType.AdFullLandscape ? LandscapeInterstitial : PortraitInterstitial).Spawn(advert, onAdClosed));

    public void OnShowIconAd(Action<KeltoAdsData>? onOpenAd) => ShowAd(KeltoAdsType.Icon, onOpenAd);

    public void OnShowBannderAd(Action<KeltoAdsData>? onOpenAd) => ShowAd(KeltoAdsType.Banner, onOpenAd);

    public void OnShowSquareAd(Action<KeltoAdsData>? onOpenAd) => ShowAd(KeltoAdsType.Square, onOpenAd);

    public void OnShowInterstitialAd(Action<KeltoAdsData>? onOpenAd) => ShowAd(KeltoAdsStore.InterstitialType, onOpenAd);

    public void OnShowVideoAd(Action<KeltoAdsData>? onOpenAd) => ShowAd(KeltoAdsStore.VideoType, onOpenAd);

    public void ShowAd(KeltoAdsType type, Action<KeltoAdsData>? onOpenAd)
    {
        // The advert is read before LoadAds resets its type, and the next one is requested whether
        // or not there was one to show.
        if (GetAdsData(type) is { } advert) ShowAd(advert, onOpenAd);
        else LoadFailed.Value?.Invoke(new InvalidOperationException($"Load Ad {type} failed"));
        LoadAds(type);
    }

    /// <summary>
    /// Shows an advert that the caller already holds, without loading another.
    /// </summary>
    public void ShowAd(KeltoAdsData? adsData, Action<KeltoAdsData>? onOpenAd)
    {
        if (adsData is null) return;
        // Covers the callback and the subscribers of OnAdOpenedEvent alike: a throw from either
        // goes to OnAdOpenFailEvent instead of the caller.
        try
        {
            onOpenAd?.Invoke(adsData);
            Opened.Value?.Invoke(adsData);
        }
        catch (Exception failure)
        {
            OpenFailed.Value?.Invoke(adsData, failure);
        }
        KeltoAds.Report(ActionAdsData.AdsActionType.Show, adsData);
    }

    public void OnClickAd(KeltoAdsData adsData)
    {
        Clicked.Value?.Invoke(adsData);
        adsData.OpenLink();
    }

    public void OnCLoseAd(KeltoAdsData adsData) => Closed.Value?.Invoke(adsData);

    protected override void OnStart()
    {
        // A second controller leaves before it subscribes, so a login starts one GetConfig and not
        // two.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        KeltoMonoBehaviour.OnLoginSuccess += GetConfig;
        // The event is static and would otherwise keep a destroyed controller alive and
        // configuring.
        WhenDestroyed(() => KeltoMonoBehaviour.OnLoginSuccess -= GetConfig);
        // The event of a login that came before this start has already gone by, so the
        // configuration is fetched at once.
        if (KeltoCore.Instance.IsLoggedIn) GetConfig();
    }

    private static T Template<T>(T? template) =>
        template ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} template.");

    /// <summary>
    /// Offline counts as not ready, even when an advert is already in the store.
    /// </summary>
    private bool IsReady(KeltoAdsType type) => IsNetworkEnabled() && GetAdsData(type) is not null;
}

namespace Tidewick.Game.Monetisation;

/// <summary>The one way to an advert. Its children are the adapters to the networks, in the order they are tried.</summary>
public sealed partial class AdsController : Singleton<AdsController>
{
    private const string LastAdvertKey = "adsFullTimestamp";

    private List<IAdsInterface> adsController = [];

    /// <summary>When the last advert of any kind began.</summary>
    public static int LastAdvertTime => Preferences.GetInt(LastAdvertKey);

    public static bool IsRewardPending => InstanceOrNull?.adsController.Exists(static network => network.IsRewardPending) == true;

    private IAdsInterface? WithRewarded => adsController.Find(static network => network.IsVideoRewardAdsReady());

    private IAdsInterface? WithInterstitial => adsController.Find(static network => network.IsInterstitialAdsReady());

    public static bool CheckInternetDevice() => Device.Current.IsOnline;

    public static void CheckInternetDevice(Action whenOnline)
    {
        if (CheckInternetDevice()) whenOnline();
    }

    public bool IsRewardVideoAdsReady() => WithRewarded is not null;

    public bool IsInterstitialAdsReady() => WithInterstitial is not null;

    /// <summary>With no advert ready, neither action runs.</summary>
    public void ShowVideoReward(Action? onReward, Action? onClosed, string placement)
    {
        AppsFlyerController.SendEvent("af_rewarded_displayed");
        if (WithRewarded is not { } network) return;

        network.ShowVideoAds(onReward, onClosed + AudioManager.Instance.RestoreVolume, placement);
        NoteAdvertBegan();
        AudioManager.Instance.ForceMuteAll();
    }

    /// <summary>Success means that the advert was asked for, not that it is over.</summary>
    public void ShowInterstitial(Action? onSuccess, Action? onFail, string placement)
    {
        AppsFlyerController.SendEvent("af_inters_displayed");
        if (WithInterstitial is not { } network)
        {
            onFail?.Invoke();
            return;
        }

        network.ShowInterstitial(null, placement);
        NoteAdvertBegan();
        onSuccess?.Invoke();
        DataController.Instance.gameData.totalAdsFullWatched++;
        DataController.SaveData();
    }

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        adsController = [.. Node.Children.Select(child => child.Get<IAdsInterface>()).OfType<IAdsInterface>()];
    }

    private static void NoteAdvertBegan() => Preferences.SetInt(LastAdvertKey, TimeManager.pauseGameTimestamp = TimeManager.UnixTimeNow);
}

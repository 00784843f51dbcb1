namespace Tidewick.Game.Hud;

/// <summary>What the two adverts that pay energy share.</summary>
internal sealed record EnergyAdvert(string Placement, string LogSource)
{
    public static readonly EnergyAdvert OnHud = new(Constants.AdsName.ENERGY, "ads_energy");
    public static readonly EnergyAdvert InMenu = new(Constants.AdsName.FREE_BUY_ENERGY, "ads_buy_energy");

    public bool IsOnOffer => AdsController.Instance.CanShowAds(Placement) && AdsController.Instance.IsRewardVideoAdsReady();

    public int Energy => FirebaseServiceController.GetAdsReward(Placement).intValue;

    public void Watch(IElement button, Action onRewarded, Action? onClosed = null)
    {
        FirebaseServiceController.Instance.LogAdsClick(Placement);
        AdsController.Instance.ShowVideoReward(Reward, onClosed, Placement);

        void Reward()
        {
            FirebaseServiceController.Instance.LogAdsView(Placement);
            KeltoController.Instance.LogAdViewed(Placement);
            EnergyGift.Give(Energy, LogSource, button, Constants.GroupKelto.ADS);
            AdsController.Instance.OnWatchAdsCompleted(Placement);
            onRewarded();
        }
    }
}

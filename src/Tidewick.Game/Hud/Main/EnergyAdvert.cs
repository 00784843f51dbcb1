/*
 * Ties an advert placement to the energy it pays and the source it is logged under, for both the
 * HUD's button and the menu's.
 */
namespace Tidewick.Game.Hud;

/// <summary>What the two adverts that pay energy share.</summary>
internal sealed record EnergyAdvert(string Placement, string LogSource)
{
    public static readonly EnergyAdvert OnHud = new(Constants.AdsName.ENERGY, "ads_energy");
    public static readonly EnergyAdvert InMenu = new(Constants.AdsName.FREE_BUY_ENERGY, "ads_buy_energy");

    public bool IsOnOffer => new RewardedAdvert(Placement).IsOnOffer;

    public int Energy => FirebaseServiceController.GetAdsReward(Placement).intValue;

    public void Watch(IElement button, Action onRewarded, Action? onClosed = null) => new RewardedAdvert(Placement).Watch(() =>
    {
        // The gift comes first, so onRewarded already sees the raised energy.
        EnergyGift.Give(Energy, LogSource, button, Constants.GroupKelto.ADS);
        onRewarded();
    }, onClosed);
}

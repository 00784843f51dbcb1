namespace Tidewick.Game.Monetisation;

/// <summary>Decides whether an advert may be forced on the player, and keeps the HUD's button to be rid of them.</summary>
public sealed class RemoveAdController : Singleton<RemoveAdController>, IMessageHandle
{
    private int levelRequired;

    public Button btnRemoveAd { get; private set; } = null!;

    public Shape btnStatus { get; } = Kit.Dot();

    /// <summary>Any purchase ends forced adverts for good.</summary>
    public static bool IsExempt =>
        DataWrapperIAP.HasBoughtIAP() || PlayerClassifyController.GetPlayerClassifyLevel() >= PlayerClassifyController.LowestPayingClass;

    private bool IsTargeted => !IsExempt && DataWrapperInfo.Level >= levelRequired;

    public bool IsAdFullActive() =>
        UnaskedOffers.AreAllowed && IsTargeted
        && RemoveAdState.PeaceLeft <= 0
        && TimeManager.UnixTimeNow - AdsController.LastAdvertTime > PlayerClassifyController.GetAdsFullCondition().adsCooldown
        && AdsController.Instance.CanShowAds(Constants.AdsName.ADFULL)
        && AdsController.Instance.IsInterstitialAdsReady();

    /// <summary>Whether the offer takes the place of the next forced advert: the first time ever, and the first time each day.</summary>
    public bool IsPopupFirst() => !RemoveAdState.WasEverAnswered || !RemoveAdState.WasAnsweredToday;

    public void ShowBtn()
    {
        if (!IsTargeted) return;

        this.SetActive(true);
        btnStatus.SetActive(RemoveAdState.PeaceLeft < 0);
    }

    public void OnClickBtn() => RemoveAdPanel.Instance.ShowPanel(null, IsAdFullActive());

    public void Handle(Message message) => this.SetActive(false);

    protected override IElement Build() => btnRemoveAd = Kit.HudIcon("Offers/remove_ads_icon", OnClickBtn).Holding(btnStatus);

    protected override void OnRegistration()
    {
        levelRequired = PlayerClassifyController.GetAdsFullCondition().level;
        this.SubscribeUntilDestroyed(VekMessageType.OnBuyIAP);
        this.SetActive(false);
        if (RemoveAdState.WasEverAnswered) ShowBtn();
    }
}

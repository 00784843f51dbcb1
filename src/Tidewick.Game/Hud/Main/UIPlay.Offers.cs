/*
 * Leads taps on the plus buttons to a running sale or else to the shop, and runs the timed advert
 * button. The hasShowPanel flags are static, so they outlast this HUD. OfferAdvert opens a window
 * that ends in a reward or in a cooldown.
 */
namespace Tidewick.Game.Hud;

// The ways to more energy and gems. Each sale puts itself forward once in a run.
public sealed partial class UIPlay
{
    private const int LowEnergy = 20;
    private const float AdvertWindowSeconds = 30;

    private Routine? advertWindow;

    private static bool IsLowOnEnergy => DataWrapperItem.Energy <= LowEnergy;

    private static SaleCollectionPanel Sales => SaleCollectionPanel.Instance;

    public void OnClickAddEnergy()
    {
        SetNotiEnergy(false);
        CustomPack.isAutoOpen = true;
        if (SaleEnergy.hasShowPanel || Sales.GetSale<SaleEnergy>() is not { IsActive: true })
        {
            OpenEnergyTab();
            return;
        }

        Sales.Show<SaleEnergy>(OpenEnergyTab);
        SaleEnergy.hasShowPanel = true;
    }

    public void OnClickAddGem()
    {
        FoldTrays();
        CustomPack.isAutoOpen = true;
        var gemSale = Sales.GetSale<SaleGem>() is { IsActive: true } running ? running : null;
        // With both sales running, the quest sale goes first only if its sale value is at least as
        // high. At 50 against 40, the first tap shows the quest sale, the second the gem sale and
        // the third the shop. A missing ActivePack makes the comparison false, which favours the
        // gem sale.
        if (!SaleGemQuest.hasShowPanel && Sales.GetSale<SaleGemQuest>() is { IsActive: true } questSale
            && (gemSale is null || questSale.ActivePack?.sale >= gemSale.ActivePack?.sale))
        {
            Sales.Show<SaleGemQuest>(OpenShop);
            SaleGemQuest.hasShowPanel = true;
        }
        else if (gemSale is not null && !SaleGem.hasShowPanel)
        {
            Sales.Show<SaleGem>(OpenShop);
            SaleGem.hasShowPanel = true;
        }
        else
        {
            OpenShop();
        }
    }

    public void OnClickSaleIcon()
    {
        CustomPack.isAutoOpen = false;
        Sales.Show(null);
    }

    public void OnClickWatchAdsBtn()
    {
        this.DelayInvoke(() => btnAds.SetActive(false), 0, selfRoutine: true);
        EnergyAdvert.OnHud.Watch(btnAds, onRewarded: () =>
        {
            // Left running, the window would go on to set the cooldown of an offer that was
            // already taken up.
            advertWindow?.Stop();
            btnAds.SetActive(false);
        });
    }

    private static void OpenEnergyTab() => BuildingUI.Instance.Show((int)NotiController.TabBuilding.Energy);

    private static void OpenShop()
    {
        CustomPack.isAutoOpen = false;
        ShopPanel.Instance.Show(null);
    }

    private void CheckAdsButton()
    {
        // A button already on show is left alone, or each change of data would start its 30
        // seconds afresh.
        if (!btnAds.Node.IsActive && (IsLowOnEnergy || FirebaseServiceController.ShouldEnergyAdsAlwaysShow())) OfferAdvert();
    }

    private void OfferAdvert()
    {
        if (!EnergyAdvert.OnHud.IsOnOffer || AdsController.Instance.GetAdsCooldownSecond(Constants.AdsName.ENERGY) > 0) return;

        advertWindow?.Stop();
        advertWindow = StartRoutine(ShowAdsButton());
    }

    private IEnumerator ShowAdsButton()
    {
        btnAds.SetActive(true);
        FirebaseServiceController.Instance.LogAdsShow(Constants.AdsName.ENERGY);
        // After 15 of the 30 seconds the ring stands at 0.5. Running out sets the cooldown, which
        // OfferAdvert waits for before it offers again.
        for (var remaining = AdvertWindowSeconds; remaining > 0; remaining -= Time.Delta)
        {
            adsCooldown.FillAmount = remaining / AdvertWindowSeconds;
            yield return null;
        }

        btnAds.SetActive(false);
        AdsController.Instance.SetCoolDownAds(Constants.AdsName.ENERGY);
    }
}

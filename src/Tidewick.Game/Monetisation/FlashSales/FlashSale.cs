/*
 * Offers energy to a player who has run short, provided the energy dialogue and tutorial have been
 * played and no other energy sale is active. When it cannot show, nothing opens in its place.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The flash sale for a player who has run out of energy and knows by now what energy is.</summary>
public sealed class FlashSale() : FlashOffer<FlashSale>("FlashSale", "flash_energy_", "flash_energy", "Portraits/James_2")
{
    protected override float SwapSeconds => 0.5f;

    protected override float BackSeconds => 0.25f;

    private static bool KnowsAboutEnergy =>
        DataWrapperTutorialDialog.HasDialogPlayed(Constants.SpecialID.DIAGLOG_ENERGY)
        && DataWrapperTutorialDialog.HasTutorialPlayed(Constants.SpecialID.TUTORIAL_ENERGY);

    protected override void AnswerShortage()
    {
        // TryShow comes last because it acts as well as answers: on success it has stamped the
        // show time and opened the offer.
        if (!KnowsAboutEnergy || SaleCollectionPanel.Instance.GetSale<SaleEnergy>() is { IsActive: true } || !TryShow()) return;

        FirebaseServiceController.Instance.LogFlashSale("show_popup");
        (CustomPack.popupName, CustomPack.isAutoOpen) = (CustomPack.SinglePopup, true);
    }

    protected override void OnRefused()
    {
        // The energy tab opens on the home island only; elsewhere a refusal is just logged.
        if (PlayerPrefController.CurrentMap == DataController.HomeIsland) BuildingUI.Instance.Show((int)NotiController.TabBuilding.Energy);
        FirebaseServiceController.Instance.LogFlashSale("no_thanks");
    }

    protected override void OnClickBuyNow() => FirebaseServiceController.Instance.LogFlashSale("buy_now");

    /// <summary>
    /// The shade goes at once, while the windows take their half second to shrink.
    /// </summary>
    protected override void ClearBackground() => background.SetActive(false);
}

/*
 * Answers a shortage of gems with an offer, or with the shop when another gem sale runs, the level
 * is too low or TryShow declines. Without a configured unlock level neither opens.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The flash sale for a player who is short of gems. When it cannot show, or is refused, the shop opens.</summary>
public sealed class FlashSaleGem() : FlashOffer<FlashSaleGem>("FlashSaleGem", "flash_sale_gem_", "flash_gem", "Portraits/Emma_3")
{
    protected override float SwapSeconds => 0.15f;

    private static bool IsAnotherGemSaleRunning =>
        SaleCollectionPanel.Instance.GetActivePanels().Exists(sale => sale is SaleGem or SaleGemQuest or SaleDayGem);

    protected override void AnswerShortage()
    {
        if (IsAnotherGemSaleRunning) OnShowFail();
        else if (FirebaseServiceController.GetGeneralNumber("level_unlock_flash_sale_gem") is not { } unlockLevel) return;
        else if (DataWrapperInfo.Level < unlockLevel || !TryShow()) OnShowFail();
    }

    protected override void OnRefused() => OpenShop();

    /// <summary>
    /// The shade stays active until the fade ends, and IsActive with it. Show sets the alpha back
    /// to 1.
    /// </summary>
    protected override void ClearBackground() => canvasGroup.TweenAlpha(0, SwapSeconds).OnComplete(() => background.SetActive(false));

    private static void OnShowFail()
    {
        // TryShow can also decline because the offer is on screen and cooling down; the shop then
        // stays shut.
        if (!IsActive) OpenShop();
    }

    private static void OpenShop()
    {
        CustomPack.isAutoOpen = true;
        ShopPanel.Instance.Show(null);
    }
}

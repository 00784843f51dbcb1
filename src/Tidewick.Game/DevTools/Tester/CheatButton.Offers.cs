/*
 * Opens an offer from a typed pack name. The kind is recognised by its name inside the text, then
 * the matching controller is given the whole text. Kinds that are pages of the sale collection
 * share OpenSale.
 */
namespace Tidewick.Game.DevTools;

// Opening any offer by the name of its pack.
public sealed partial class CheatButton
{
    private const string FLASH_SALE = "flash_energy";
    private const string FLASH_SALE_GEM = "flash_sale_gem";
    private const string SALE_GEM = "sale_gem";
    private const string SALE_ENERGY = "sale_energy";
    private const string GROWTH_PACK = "growth_pack";
    private const string SALE_DAY_GEM = "sale_day_gem";
    private const string SALE_DAY_ENERGY = "sale_day_energy";

    // The order matters: the name of the gem flash sale contains that of the gem sale.
    private static readonly string[] OfferKinds =
        [FLASH_SALE, FLASH_SALE_GEM, SALE_GEM, SALE_ENERGY, GROWTH_PACK, SALE_DAY_GEM, SALE_DAY_ENERGY];

    /// <summary>The kind of offer last recognised.</summary>
    private string? packName;

    public void OnClickOpenIAP()
    {
        var pack = inputFieldOpenIAP.Text;
        // Takes the first kind contained in the text, with case counting: "sale_day_gem_2" gives
        // SALE_DAY_GEM. If none fits, the kind from an earlier click stays; if there was none, it
        // is null and no case below applies.
        packName = Array.Find(OfferKinds, pack.Contains) ?? packName;
        // Checked after the recognition, so the kind is remembered even away from an island.
        if (!AutoPlayController.IsOnIsland) return;

        switch (packName)
        {
            case FLASH_SALE: FlashSale.Instance.SpawnOnCheat(pack); break;
            case FLASH_SALE_GEM: FlashSaleGem.Instance.SpawnOnCheat(pack); break;
            case GROWTH_PACK: GrowthPackController.Instance.OpenByCheat(pack); break;
            case SALE_GEM: OpenSale(page: 1, pack); break;
            case SALE_ENERGY: OpenSale(page: 2, pack); break;
            case SALE_DAY_ENERGY: OpenSale(page: 4, pack); break;
            case SALE_DAY_GEM: OpenSale(page: 5, pack); break;
        }
    }

    private static void OpenSale(int page, string pack)
    {
        var hub = SaleCollectionPanel.Instance;
        hub.SpawnByCheat(page, pack);
        // Closing hides the same page that was spawned, so the number must be passed to both.
        hub.AdditionShow(onClose: () => hub.HideByCheat(page));
    }
}

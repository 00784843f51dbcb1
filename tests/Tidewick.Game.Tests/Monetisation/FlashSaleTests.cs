/*
 * Tests the offers that appear when the player runs short of energy or gems, and where a refusal
 * leads. The energy offer is limited by a cooldown, a daily quota, a tutorial dialog and a rival
 * sale, and the gem offer by the player's level and a rival sale. Both reuse a single instance, so
 * a test can open the same offer several times and must find it fresh each time.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class FlashSaleTests : SaleTest
{
    [Fact]
    public void Running_out_of_energy_offers_a_pack_and_refusing_it_opens_the_energy_tab()
    {
        Game.SetStock(Energy, 0);
        var mineral = Game.ReachableMineral("r_022");
        Game.ClickObject(mineral);
        Game.Advance(0.5);
        Game.ClickObject(mineral);
        Game.Advance(1);
        var sale = FlashSale.Instance;
        Assert.Equal((true, "100%\nMore", false), (FlashSale.IsActive, sale.Sheet.textSale.Text, BuildingUI.IsShowing));

        // Closing the offer only asks for confirmation, and closing that question returns to the
        // offer. The offer is truly refused by closing it again and answering no.
        Tap(sale.mainPopup.CloseButton!);
        Tap(sale.confirmPopup.CloseButton!);
        Tap(sale.mainPopup.CloseButton!);
        Tap(sale.buttonNo);
        Assert.False(FlashSale.IsActive);
        Assert.True(BuildingUI.Instance.Page<TabEnergy>().Node.IsShown);
    }

    [Fact]
    public void The_energy_offer_keeps_to_its_cooldown_and_the_days_quota()
    {
        var (sale, energy) = (FlashSale.Instance, Game.Stock(Energy));
        Assert.True(OffersEnergy());
        Buy(sale.buttonBuy);
        Assert.Equal(energy + 250, Game.Stock(Energy));
        Assert.False(OffersEnergy());

        Skip(hours: 1);
        Assert.True(OffersEnergy());
        Tap(sale.mainPopup.CloseButton!);
        // The second pack is bought from the confirmation popup, so both ways of buying are
        // covered.
        Buy(sale.buttonBuyConfirm);
        Assert.Equal(["flash_energy_1", "flash_energy_4"], DataController.Instance.gameData.iapPackBought);

        Skip(hours: 1);
        // The hour's cooldown has passed here too, so it is the quota of two purchases that
        // refuses; a day later it is free again.
        Assert.False(OffersEnergy());
        Restart(hours: 24);
        Assert.True(OffersEnergy());
    }

    [Fact]
    public void The_energy_offer_waits_for_the_tutorial_and_gives_way_to_the_energy_sale()
    {
        DataWrapperTutorialDialog.GetAllDialogs().RemoveAll(id => id == "d_energy");
        Assert.False(OffersEnergy());

        DataWrapperTutorialDialog.CompleteDialog("d_energy");
        // The dialog is now done, so only the energy sale that this quest starts can hold the
        // offer back.
        Game.FinishQuest("q5_05");
        Assert.False(OffersEnergy());
    }

    /// <summary>
    /// Level 7 is too low for the offer, and at level 8 a running gem sale takes its place; both
    /// cases lead to the shop. Asking twice must end the same way as asking once.
    /// </summary>
    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, true, false)]
    [InlineData(8, false, true)]
    public void A_lack_of_gems_leads_to_the_offer_or_else_to_the_shop(int level, bool gemSaleRuns, bool offered)
    {
        DataWrapperInfo.Level = level;
        if (gemSaleRuns) Hub.GetSale<SaleGem>()!.CheckActivate();
        MissingItems.OfferGems();
        MissingItems.OfferGems();
        Assert.Equal((offered, !offered), (FlashSaleGem.IsActive, ShopPanel.IsShowing));
    }

    [Fact]
    public void The_gem_offer_fades_when_bought_is_whole_again_next_time_and_opens_the_shop_when_refused()
    {
        var sale = FlashSaleGem.Instance;
        sale.SpawnOnCheat("flash_sale_gem_1");
        Game.Advance(1);
        Buy(sale.buttonBuy);
        Assert.False(FlashSaleGem.IsActive);

        sale.SpawnOnCheat("flash_sale_gem_1");
        Game.Advance(1);
        // Buying faded the group out, and as the same instance is shown again its alpha must be
        // back at 1.
        Assert.Equal(1, sale.canvasGroup.Alpha);
        Tap(sale.mainPopup.CloseButton!);
        Tap(sale.buttonNo);
        Assert.Equal((false, true), (FlashSaleGem.IsActive, ShopPanel.IsShowing));
    }

    /// <summary>
    /// The check itself reports nothing, so the offer gets a second to appear. An offer still open
    /// from before would also count, so callers close it first.
    /// </summary>
    private bool OffersEnergy()
    {
        FlashSale.CheckSpawn();
        Game.Advance(1);
        return FlashSale.IsActive;
    }
}

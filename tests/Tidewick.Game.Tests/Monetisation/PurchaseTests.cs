/*
 * Follows purchases from a pack button through the store's till to the grant, including refusals,
 * silence, lost connections and quits at awkward moments. Each test launches its own game and
 * usually enters by OpenShop; GoToTill stops with the store's dialog open so that something can
 * happen before payment, while Buy goes all the way through. Stocks read after a reboot or restart
 * show what was really kept. The later tests cover the first purchase bonus, the pack table and
 * the player classes derived from level and spending.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class PurchaseTests
{
    private const string Gems = "ss_001";

    [Fact]
    public void The_shop_shows_its_packs_and_only_the_clicked_one_is_granted_and_survives_a_kill()
    {
        using var game = TestGame.Launch();
        var before = game.Stock(Gems);
        var shop = OpenShop(game);
        Assert.Equal(0, UIPlay.Instance.canvasGroup.Alpha);
        Assert.Superset(new HashSet<string> { "50", "$0.99", "300", "$4.99", "+20%" }, game.ShownTexts.ToHashSet());
        Assert.False(shop.Rows[0].tagSale.Node.IsShown);

        // Both buttons now sell the same store product.
        shop.Rows[0].buyButton.SetupPack("growth_pack_1");
        // With two buttons on one product, the product id cannot tell which pack was meant. The
        // grant has to follow the clicked button, giving 300 gems and recording shop_gem_3.
        game.Buy(shop.Rows[2].buyButton);
        // The shop's own figure still shows the old amount here, since it counts up over the
        // following seconds.
        Assert.Equal($"{before}", shop.textGem.Text);
        // The reboot stands for a kill, so the gems below count only if the grant had already been
        // written.
        game.Reboot();
        game.WaitForIsland();

        Assert.Equal(before + 300, game.Stock(Gems));
        Assert.Equal(["shop_gem_3"], DataController.Instance.gameData.iapPackBought);
        Assert.Single(game.Services.Cloud.Attribution.Events, line => line.StartsWith("af_purchase"));
    }

    [Fact]
    public void The_shop_counts_bought_gems_up_and_runs_only_its_first_close_action()
    {
        using var game = TestGame.Launch();
        var closed = new List<int>();
        ShopPanel.Instance.Show(() => closed.Add(1));
        // The second Show meets a shop that is already open, and its action is dropped: the list
        // ends as 1, not 2 or both.
        ShopPanel.Instance.Show(() => closed.Add(2));
        var shop = game.Popup<ShopPanel>();
        game.Buy(shop.Rows[0].buyButton);
        game.Advance(4.2);
        Assert.Equal($"{game.Stock(Gems)}", shop.textGem.Text);

        // Closing right after this purchase interrupts the count-up. No flying item may be left on
        // the stage, and the HUD must be back within 0.3 seconds.
        game.Buy(shop.Rows[0].buyButton);
        game.Click(shop.Frame.CloseButton!);
        game.Advance(0.3);

        Assert.Equal([1], closed);
        Assert.Equal(1, UIPlay.Instance.canvasGroup.Alpha);
        Assert.Empty(Stage.FindAll<ItemProp>());
    }

    /// <summary>
    /// Each row holds the translation key of the till's answer, the store's failure reason and the
    /// words the player reads.
    /// </summary>
    [Theory]
    [InlineData("till_cancel", "UserCancelled", "You cancelled the purchase")]
    [InlineData("till_decline", "PaymentDeclined", "The payment was declined")]
    public void A_failed_purchase_says_why_and_grants_nothing(string answer, string reason, string said)
    {
        using var game = TestGame.Launch();
        var before = game.Stock(Gems);
        var shop = OpenShop(game);
        game.GoToTill(shop.Rows[0].buyButton);
        Assert.Contains("Processing", game.ShownTexts);

        game.Click(GameUtils.GetTranslateText(answer));
        Assert.Superset(new HashSet<string> { "Failed", $"{said}\n\nDouble tap to close." }, game.ShownTexts.ToHashSet());
        game.DoubleTap();
        Assert.Equal((before, false), (game.Stock(Gems), DataWrapperIAP.HasBoughtIAP()));

        // The same button must work again after a failure, so a refused attempt may leave nothing
        // pending.
        game.Buy(shop.Rows[0].buyButton);
        Assert.Equal(before + 50, game.Stock(Gems));

        game.Restart();
        game.Advance(2);
        var progress = game.Services.Backend.Journal.Events.Where(logged => logged["productName"] == "shop_gem_1");
        // Both attempts log -1 first and then their outcome: the number of the failure reason for
        // the refused one, 8 for the paid one.
        Assert.Equal(["-1", $"{(int)Enum.Parse<PurchaseFailureReason>(reason)}", "-1", "8"], progress.Select(logged => logged["status"]));
    }

    [Fact]
    public void The_overlay_of_a_silent_store_goes_after_a_minute_and_a_late_payment_still_counts()
    {
        using var game = TestGame.Launch();
        var before = game.Stock(Gems);
        var till = game.GoToTill(OpenShop(game).Rows[0].buyButton);
        // The two waits bracket the minute: the overlay is still there at 59 seconds and gone at
        // 61. The till stays open behind it, so the payment can arrive late.
        game.Advance(59, frameSeconds: 0.25);
        Assert.Contains("Processing", game.ShownTexts);
        game.Advance(2, frameSeconds: 0.25);
        Assert.DoesNotContain("Processing", game.ShownTexts);

        game.Click(till.BuyButton);
        game.Step(5);
        Assert.Equal(before + 50, game.Stock(Gems));
    }

    [Fact]
    public void Without_a_connection_there_is_only_the_warning()
    {
        using var game = TestGame.Launch();
        var shop = OpenShop(game);
        // The connection is cut after the shop has opened, so the check under test is the one made
        // at the click. A null dialog shows that the store was not asked.
        game.Device.IsOnline = false;
        game.Click(shop.Rows[0].buyButton.Button);

        game.Popup<InternetWarningPopup>();
        Assert.Null(game.Services.Store.Dialog);
        Assert.DoesNotContain("Processing", game.ShownTexts);
    }

    [Fact]
    public void A_device_without_billing_is_told_that_the_purchase_failed()
    {
        using var game = TestGame.Launch(new TestSetup { BeforeBoot = it => it.Services.Store.IsAvailable = false });
        game.Click(OpenShop(game).Rows[0].buyButton.Button);
        game.Step(2);

        Assert.Contains("Failed", game.ShownTexts);
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("renamed")]
    [InlineData("island left")]
    [InlineData("tutorial begun")]
    public void The_pack_named_at_the_click_reaches_the_disk_once_whatever_happens_meanwhile(string meanwhile)
    {
        using var game = TestGame.Launch();
        var before = game.Stock(Gems);
        var button = OpenShop(game).Rows[0].buyButton;
        var till = game.GoToTill(button);
        // Each case disturbs something the grant might lean on while the till is open: the shop
        // panel, the button's pack name, the loaded scene or the save data. In the renamed case
        // shop_gem_1 was clicked, so 50 gems are due whatever the button says now.
        switch (meanwhile)
        {
            case "closed": ShopPanel.Instance.OnClickClose(); break;
            case "renamed": button.SetupPack("shop_gem_6"); break;
            case "island left": SceneController.Instance.LoadScene("MAP_1"); break;
            case "tutorial begun": DataController.Instance.SaveBackUp(); break;
        }

        game.Advance(1);
        game.WaitForIsland();
        game.Click(till.BuyButton);
        // Only 0.2 seconds pass between payment and kill, so the grant must be saved at once. A
        // total of exactly 50 also rules out a second grant after the reboot.
        game.Advance(0.2);
        game.Reboot();
        game.WaitForIsland();

        Assert.Equal(before + 50, game.Stock(Gems));
    }

    [Fact]
    public void Quitting_between_the_payment_and_the_grant_loses_nothing()
    {
        using var game = TestGame.Launch();
        var before = game.Stock(Gems);
        // Clicking the till's button directly takes the payment without giving the game a step to
        // grant it, which the unchanged stock confirms. The restart then has to deliver the
        // pending purchase.
        game.GoToTill(OpenShop(game).Rows[0].buyButton).BuyButton.Click();
        Assert.Equal(before, game.Stock(Gems));
        game.Restart();

        Assert.Equal(before + 50, game.Stock(Gems));
    }

    [Fact]
    public void The_first_purchase_after_its_quest_brings_the_bonus_once()
    {
        using var game = TestGame.Launch();
        // The icon is on the stage from the start but hidden until its quest is done, so the
        // search must include hidden nodes.
        var icon = Stage.Find<FirstIAPIcon>(includeHidden: true)!;
        var room = DataWrapperInfo.MaxInventory;
        Assert.False(icon.Node.IsShown);
        game.SkipToLevel(7);
        game.FinishQuest(FirstIAPIcon.UNLOCK_QUEST);

        game.Click(icon.Button);
        var offer = game.Popup<PopupFirstIAP>();
        game.Click("+100 storage");
        Assert.Contains("100 more", offer.textRewardDes.Text);
        game.Click("Go to the shop");
        game.Advance(0.5);
        game.Buy(game.Popup<ShopPanel>().Rows[0].buyButton);
        game.Advance(0.5);
        Assert.True(offer.popupBought.IsShown);
        game.Click("Lovely!");
        game.Advance(0.5);
        // A second purchase must add nothing: d_45 stays at 1 and the room at 100 more.
        game.Buy(ShopPanel.Instance.Rows[0].buyButton);

        Assert.Equal((1, room + 100), (DataWrapperStorage.GetObjectInStorage("d_45").countObscured, DataWrapperInfo.MaxInventory));
        Assert.Equal((false, false), (icon.Node.IsShown, PopupFirstIAP.IsShowing));
    }

    [Fact]
    public void A_decoration_goes_to_storage_and_faulty_packs_are_only_logged()
    {
        // The pack lists two items but one amount, and must still pay the item that has one: two
        // of d_45, which go to storage and leave the ordinary stock at 0.
        const string Table = """{"packs": [{"name": "odd", "id": "tidewick.pack_099", "items": ["d_45", "ss_001"], "amounts": [2]}]}""";
        using var game = TestGame.Launch(new TestSetup { BeforeBoot = _ => Assets.OverrideText("iap_packs", Table) });
        var granted = new List<string>();
        var button = UIHolder.Instance.Node.AddChild(new CustomPack(granted.Add));
        // An unknown name leaves the button without anything to sell, so a click opens no till and
        // the log names the pack.
        button.SetupPack("unknown");
        game.Step();
        game.Click(button.Button);
        Assert.Null(game.Services.Store.Dialog);

        button.SetupPack("odd");
        game.Buy(button);

        Assert.Equal(["odd"], granted);
        Assert.Equal((2, 0), (DataWrapperStorage.GetObjectInStorage("d_45").countObscured, game.Stock("d_45")));
        Assert.Contains(game.Log, line => line.Text == "No pack names unknown");
    }

    [Fact]
    public void Every_shipped_pack_is_a_product_whose_price_is_its_tier()
    {
        using var game = TestGame.Launch();
        // A pack whose product the store lacks gives a null price, which fails the comparison
        // instead of being skipped.
        Assert.All(IAPPackController.Instance.packs.packs, pack =>
            Assert.Equal((decimal)IAPPackController.GetPackPriceByName(pack.name), StoreSetup.Instance.GetProduct(pack.id)?.Price));
    }

    [Fact]
    public void The_class_follows_the_level_until_money_is_spent_and_the_user_type_follows_suit()
    {
        const string Tiers = """[{"id": "tidewick.pack_499", "price": 5}]""";
        using var game = TestGame.Launch(new TestSetup { BeforeBoot = _ => Assets.OverrideText("iap_tiers", Tiers) });
        // Unpaid classes change between levels 5 and 6 and between 10 and 11.
        Assert.Equal([0, 1, 1, 2], new[] { 5, 6, 10, 11 }.Select(level => ClassAfter(() => DataWrapperInfo.Level = level)));

        Assert.Equal("t0_0", PlayerClassifyController.GetNewPlayerClassifyLevel());
        game.MarkQuestCompleted("q6_11");
        Assert.Equal("t0_3", PlayerClassifyController.GetNewPlayerClassifyLevel());
        (DataWrapperInfo.TotalPlayTime, DataController.Instance.gameData.totalAdsRewardWatched) = (600, 60);
        Assert.Equal("t1_3", PlayerClassifyController.GetNewPlayerClassifyLevel());

        // The query is lazy: the eleven purchases happen when ToArray runs below, and enumerating
        // it twice would buy twice. At 5 each, totals run from 5 to 55, so class 4 starts at 10,
        // class 5 at 25 and class 6 at 55.
        var classes = Enumerable.Range(0, 11).Select(_ => ClassAfter(() => DataWrapperIAP.BuyIAP("shop_gem_3")));
        Assert.Equal([3, 4, 4, 4, 5, 5, 5, 5, 5, 5, 6], classes.ToArray());
        Assert.Equal("t2_3", PlayerClassifyController.GetNewPlayerClassifyLevel());

        static int ClassAfter(Action change)
        {
            change();
            return PlayerClassifyController.GetPlayerClassifyLevel();
        }
    }

    [Fact]
    public void A_buyer_who_comes_back_to_regrown_energy_is_counted_with_the_packs_bought()
    {
        using var game = TestGame.Launch();
        game.Buy(OpenShop(game).Rows[2].buyButton);
        // Energy starts low enough that half an hour away must regrow at least one point. A bought
        // pack that cannot be found by name would log an error on return.
        DataWrapperItem.Energy = 5;
        game.Restart(TimeSpan.FromMinutes(30));

        Assert.InRange(DataWrapperItem.Energy, 6, DataWrapperInfo.MaxEnergy);
        Assert.DoesNotContain(game.Log, line => line.Level == LogLevel.Error && line.Text.StartsWith("No pack", StringComparison.Ordinal));
    }

    private static ShopPanel OpenShop(TestGame game)
    {
        game.Click(UIPlay.Instance.btnAddGem);
        return game.Popup<ShopPanel>();
    }
}

/*
 * Runs the timed sales through the hub, its tabs and the HUD icon, checking what starts each one,
 * how long it lasts and which pack it sells. Quests, the day, a level or a remote switch start a
 * sale; the tests then move time with Skip inside a session or Restart across one, and read the
 * outcome through Running and ShownPage. Remote values reach the game at its next launch, so tests
 * that change them restart afterwards.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class TimedSaleTests : SaleTest
{
    private SaleCollectionController Icon => Game.OnHud<SaleCollectionController>();

    private static string[] Running => [.. Hub.GetActivePanels().Select(page => page.ActivePack!.name)];

    /// <summary>
    /// Fails unless exactly one page is shown, so each read also checks that pages do not overlap.
    /// </summary>
    private static BaseSalePopup ShownPage => Assert.Single(Hub.salePanels, page => page.Node.IsShown);

    [Fact]
    public void A_quest_opens_the_hub_on_its_sale_which_can_be_bought_again_and_lasts_over_a_restart()
    {
        Assert.False(Icon.Node.IsShown);
        Game.FinishQuest("q5_05");
        var (page, energy) = (Assert.IsType<SaleEnergy>(ShownPage), Game.Stock(Energy));
        Assert.Equal(("150%\nMore", "500"), (page.Sheet.textSale.Text, page.Sheet.mainElement.textAmount.Text));
        Assert.Equal(["30", "2", "1"], page.Sheet.sideElements.Select(line => line.textAmount.Text));

        // Buying does not end this sale: two purchases of 500 make the 1000 expected below.
        Buy(page.buttonBuy);
        Buy(page.buttonBuy);
        Assert.Equal(energy + 1000, Game.Stock(Energy));

        Game.FinishQuest("q8_05");
        // A quest sale lasts six hours. Five hours and a few seconds in, 00h 59m remain, and q8_05
        // has not displaced the running sale.
        Restart(hours: 5);
        Assert.Equal(["sale_energy_1"], Running);
        Assert.Equal((false, "1"), (SaleCollectionPanel.IsShowing, Icon.textCount.Text));
        Assert.StartsWith("00h 59m", Icon.textCountDown.Text);

        Restart(hours: 1);
        Assert.Equal((false, ""), (Icon.Node.IsShown, Preferences.GetString("SaleEnergy")));
    }

    [Fact]
    public void Tabs_switch_pages_and_a_sale_that_runs_out_hands_over_to_the_next_until_the_hub_closes()
    {
        Game.FinishQuest("q5_05");
        // The energy sale is two hours older, so it ends four hours after the tab checks and the
        // gem sale two hours after that.
        Skip(hours: 2);
        Game.FinishQuest("q6_08");
        Assert.IsType<SaleEnergy>(ShownPage);
        Assert.Equal(("2", "150%"), (Icon.textCount.Text, Hub.iconGroup[0].textSale.Text));

        Tap(Hub.iconGroup[0]);
        Assert.IsType<SaleGemQuest>(ShownPage);
        // Three clicks with no wait between the first ones overlap the page changes; the last tab
        // clicked must win.
        Game.Click(Hub.iconGroup[2]);
        Game.Click(Hub.iconGroup[0]);
        Tap(Hub.iconGroup[2]);
        Assert.IsType<SaleEnergy>(ShownPage);

        Skip(hours: 4);
        Assert.IsType<SaleGemQuest>(ShownPage);
        Assert.Equal((false, "1"), (Hub.iconGroup[2].Node.IsShown, Icon.textCount.Text));
        Skip(hours: 2);
        Assert.Equal((false, false), (SaleCollectionPanel.IsShowing, Icon.Node.IsShown));
    }

    [Fact]
    public void The_add_energy_button_leads_through_a_running_sale_to_the_energy_tab()
    {
        Game.FinishQuest("q5_05");
        Tap(Hub.Frame.CloseButton!);
        Assert.False(BuildingUI.IsShowing);

        // The running sale comes first, and closing it leads on to the energy tab. Closing the hub
        // that the quest opened did not.
        Tap(UIPlay.Instance.btnAddEnergy);
        Tap(Hub.Frame.CloseButton!);
        Assert.True(BuildingUI.IsShowing);
    }

    /// <summary>
    /// The limit is 50 gems: 49 in hand brings the gem sale, 50 the energy sale. Level 10 without
    /// purchases is class 1, hence t1.
    /// </summary>
    [Theory]
    [InlineData(49, "sale_day_gem_t1", 50, "sale_day_energy_t1")]
    [InlineData(50, "sale_day_energy_t1", 49, "sale_day_gem_t1")]
    public void The_daily_slot_holds_one_sale_chosen_by_the_gems_in_hand(int gems, string first, int gemsLater, string second)
    {
        DataWrapperInfo.Level = 10;
        Game.SetStock(Gems, gems);
        Restart();
        Assert.Equal([first], Running);

        // The choice holds for the whole day, so the changed stock counts only once 24 hours have
        // passed.
        Game.SetStock(Gems, gemsLater);
        Restart(hours: 23);
        Assert.Equal([first], Running);
        Restart(hours: 1);
        Assert.Equal([second], Running);
        Assert.False(SaleCollectionPanel.IsShowing);
    }

    [Fact]
    public void A_bought_sale_of_the_day_leaves_the_hud_and_returns_after_the_cooldown_to_be_put_forward()
    {
        DataWrapperInfo.Level = 10;
        Restart();
        Game.Advance(3);
        Assert.False(SaleCollectionPanel.IsShowing);
        Tap(Icon);
        Buy(ShownPage.buttonBuy);
        Assert.Equal((true, false), (SaleCollectionPanel.IsShowing, Icon.Node.IsShown));

        Restart(hours: 47);
        Assert.Empty(Running);
        // The hours add up, so this is 95 hours after the purchase. The money spent has moved the
        // player to class 3, hence t3.
        Restart(hours: 48);
        Game.Advance(3);
        Assert.Equal(("sale_day_energy_t3", true), (ShownPage.ActivePack!.name, CustomPack.isAutoOpen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_event_sale_begins_with_a_level_and_is_gone_after_it_is_bought_or_switched_off(bool bought)
    {
        Remote["Event_halloween"] = "1";
        Restart();
        DataWrapperInfo.Level = 14;
        // The level was set directly, so the message that the sale reacts to is sent by hand.
        MessageManager.Send(VekMessageType.OnLevelUp);
        Game.Advance(1);
        Assert.Equal("sale_halloween_2", ShownPage.ActivePack!.name);
        Assert.Equal(("Hot Sale", true), (Icon.textCountDown.Text, Icon.eventIcon.Node.IsShown));

        LevelupUI.Instance.SetActive(false);
        // Either way the sale stays active for this session; its end shows after the restart.
        if (bought) Buy(ShownPage.buttonBuy);
        else Remote["Event_halloween"] = "0";
        Assert.True(ShownPage.IsActive);

        Restart();
        Assert.Equal((false, false), (Hub.GetSale<SaleEvent>()!.IsActive, Icon.eventIcon.Node.IsActive));
    }

    [Fact]
    public void The_event_puts_itself_forward_on_arrival_but_not_twice_in_half_an_hour()
    {
        Remote["Event_halloween"] = "1";
        DataWrapperInfo.Level = 14;
        // Absences add up from the last self-opening: 0.4 hours is 24 minutes and too soon, and
        // 0.2 more makes 36, which is enough.
        foreach (var (hoursAway, opens) in new[] { (0, true), (0.4, false), (0.2, true) })
        {
            Restart(hoursAway);
            Game.Advance(4);
            Assert.Equal(opens, Hub.GetSale<SaleEvent>()!.Node.IsShown);
        }
    }

    [Fact]
    public void Every_class_and_every_listed_quest_has_a_priced_pack()
    {
        string[] packs =
        [
            .. Enumerable.Range(0, 7).SelectMany(tier => new[]
            {
                $"flash_energy_{tier + 1}", $"flash_sale_gem_{tier + 1}", $"sale_day_energy_t{tier}", $"sale_day_gem_t{tier}",
                $"sale_gem_t{tier}", $"sale_halloween_{Math.Max(tier, 2)}",
            }),
            .. FirebaseServiceController.GetDeepSeaConfig().rewardsData.Select(step => step.packName).Where(name => name != ""),
        ];
        Assert.All(packs, pack => Assert.True(IAPPackController.GetPackPriceByName(pack) > 0));

        foreach (var row in FirebaseServiceController.GetConfigData<SaleConfig>("ConfigSale"))
        {
            Game.OpenQuests(row.questId);
            QuestPanel.Instance.ForceCompleteQuest(row.questId);
            Assert.Equal([row.salePackName], Running);
            // Six hours end this row's sale, so the next quest must again leave exactly one
            // running.
            Skip(hours: 6);
        }
    }
}

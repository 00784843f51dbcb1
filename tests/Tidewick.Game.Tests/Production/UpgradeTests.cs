/*
 * Checks how the hut and a bridge are paid for, row by row or all at once, with goods or with
 * gems. The constructor puts the fresh game at level 15 with the roof's quest done, so the hut can
 * go from level 1 to 2. Tests often rewrite the requirements in the loaded configuration before
 * opening the popup, then click its rows and compare stock, saved state and what is shown. OpenHut
 * and OpenBridge go through a click on the map, while a direct Init switches or refills the popup.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class UpgradeTests : IDisposable
{
    private const string Gems = Constants.ID.GEM_ID;
    private const string Hut = "b_02";
    private const string FirstBridge = "br_1_1";

    private readonly TestGame game = TestGame.Launch();

    // The hut's roof waits for the quest whose dialog asks for it.
    public UpgradeTests()
    {
        DataWrapperInfo.Level = 15;
        game.MarkQuestCompleted("q2_05");
    }

    private static BuildingState HutState => DataWrapperBuilding.GetBuildingState(Hut);

    /// <summary>
    /// Looked up anew at each use, so once the hut has risen it means the level after. A test that
    /// needs the price it paid must keep the requirements beforehand.
    /// </summary>
    private static BuildingData NextLevel => DataWrapperBuilding.GetNextBuildingData(Hut)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Paid_rows_survive_a_restart_and_complete_all_charges_each_row_once()
    {
        var price = NextLevel.requirements;
        // Three times the price, so that a row charged twice could still be paid and would show:
        // one charge leaves 2 × count, two would leave 1 × count.
        foreach (var (id, count) in price) game.SetStock(id, 3 * count);
        game.Click(OpenHut().elements[0].btnUse);
        game.Restart();

        var popup = OpenHut();
        Assert.True(popup.elements[0].tickComplete.Node.IsShown);
        game.Click(popup.elements[1].btnUse);
        game.Click(popup.fastUpgradeHouse.btnUpgrade);
        // Asks once more after the click has finished the level; this must neither charge again
        // nor start on level 3.
        popup.fastUpgradeHouse.ClickFastUpgradeFree();

        Assert.Equal((2, 0), (HutState.level, HutState.upgradeCompleted.Count));
        Assert.All(price, item => Assert.Equal(2 * item.countObscured, game.Stock(item.id)));
        Assert.Equal(2, DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, Hut).count);
    }

    [Fact]
    public void The_level_that_was_reached_is_announced_a_moment_later_whatever_the_popup_shows_by_then()
    {
        var heard = 0;
        UIHolder.Instance.Holding(
            new MessageListener { messageType = VekMessageType.OnBuildHouse, id = Hut, value = 2, onMessageReceived = () => heard++ });
        Array.ForEach(OpenHut().elements, row => row.ForceUpgrade());
        // Moves the popup on to another building before the message goes out, so the message must
        // keep the hut's id and level from the moment of the upgrade.
        UpgradeHouseUI.Instance.Init("b_03");

        // Nothing may be heard after 0.4 seconds and exactly one message after 0.6, so the delay
        // has to lie between the two.
        game.Advance(0.4);
        Assert.Equal(0, heard);
        game.Advance(0.2);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Complete_all_sums_the_rounded_prices_and_buys_the_rows_the_gems_reach()
    {
        // At half a gem a piece the rows cost 0.5, 10 and 0.5. Each is rounded up by itself,
        // giving 1 + 10 + 1 = 12; rounding the sum of 11 would hide the difference.
        NextLevel.requirements = [new("m_01", 1), new("m_02", 20), new("m_03", 1)];
        foreach (var (id, _) in NextLevel.requirements) ConfigWrapperItem.GetMaterialData(id)!.gemPerOne = 0.5f;
        game.SetStock(Gems, 3);
        var popup = OpenHut();
        Assert.Equal(12, popup.fastUpgradeHouse.btnUseGem.Price);

        game.Click(popup.fastUpgradeHouse.btnUseGem);

        // With 3 gems row 0 is bought, row 1 at 10 is out of reach and is passed over, and row 2
        // is still bought, leaving 1 gem. The level stays at 1 because a row is unpaid, and the
        // popup closes with a demand for gems noted.
        Assert.Equal([0, 2], HutState.upgradeCompleted);
        Assert.Equal((1, 1, false, "buy_item"), (HutState.level, game.Stock(Gems), popup.IsOpen, PlayerPrefController.DemandIAP));
    }

    [Theory]
    [InlineData("s_003", true)]
    [InlineData(Constants.ID.COIN_ID, false)]
    public void What_is_not_for_sale_hides_complete_all_and_only_a_bridge_sells_specials(string id, bool bridgeSells)
    {
        // Gives house and bridge the same single row, so any difference in their buttons comes
        // from the popup and not from the price.
        NextLevel.requirements = ConfigWrapperBridge.GetBridgeData(FirstBridge)!.requirements = [new(id, 9999)];
        var house = OpenHut();
        Assert.True(house.elements[0].btnCannotBuy.Node.IsShown);
        Assert.False(house.elements[0].btnUseGem.Node.IsShown || house.fastUpgradeHouse.Node.IsShown);

        UpgradeBridgeUI.Instance.Init(FirstBridge);
        var bridge = game.Popup<UpgradeBridgeUI>();
        Assert.Equal((bridgeSells, false), (bridge.elements[0].btnUseGem.Node.IsShown, bridge.fastUpgradeBridge.Node.IsShown));
    }

    [Fact]
    public void Three_saved_rows_complete_on_opening_and_the_highest_level_has_nothing_to_pay()
    {
        // Builds a save in which the rows of the last level are paid but the level has not risen.
        // Opening the popup must finish that step, as no row is left to click.
        var highest = ConfigWrapperBuilding.GetBuildingMaxLevel(Hut);
        (HutState.level, HutState.upgradeCompleted) = (highest - 1, [0, 1, 2]);

        UpgradeHouseUI.Instance.Init(Hut);
        var popup = game.Popup<UpgradeHouseUI>();

        Assert.Equal(highest, HutState.level);
        Assert.DoesNotContain(popup.elements, row => row.Node.IsShown);
    }

    [Fact]
    public void The_price_rows_are_laid_out_only_when_one_comes_or_goes_and_then_close_up()
    {
        NextLevel.requirements = [new("m_01", 1), new("m_02", 1)];
        var rows = OpenHut().elements;
        var shortPrice = Places(rows);
        NextLevel.requirements = [.. NextLevel.requirements, new("m_03", 1)];
        UpgradeHouseUI.Instance.Init(Hut);
        game.Step(2);
        var fullPrice = Places(rows);
        Assert.NotEqual(shortPrice, fullPrice);

        // A probe: if the rows were laid out on every frame, this height would move them. Their
        // number has not changed, so the places must stay as they were.
        rows[0].Node.Box.Height = 300;
        game.Step(2);
        Assert.Equal(fullPrice, Places(rows));

        // The height set by hand must go before the third row does, since that change lays the
        // rows out again and would take it into account.
        rows[0].Node.Box.Height = null;
        NextLevel.requirements = NextLevel.requirements[..2];
        UpgradeHouseUI.Instance.Init(Hut);
        game.Step(2);
        Assert.False(rows[2].Node.IsShown);
        Assert.Equal(shortPrice, Places(rows));

        static Rect[] Places(UpgradeHouseElement[] rows) => [.. rows.Take(2).Select(row => row.Node.Box.OnScreen)];
    }

    [Fact]
    public void The_arrows_go_round_the_buildings_that_can_be_upgraded()
    {
        var popup = OpenHut();
        game.Click(popup.btnNext);
        Assert.True(popup.house.id != Hut && popup.house.CanUpgrade(out _));

        game.Click(popup.btnPrevious);
        Assert.Equal(Hut, popup.house.id);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(4, false, false)]
    public void The_upgrade_button_waits_for_the_players_level_and_goes_at_the_top(int storageLevel, bool isShown, bool isUsable)
    {
        // Three cases at player level 15: from 1 the next level is allowed, from 2 it is shown but
        // asks for a higher player level, and at 4 there is no next level, so the button is
        // hidden.
        DataWrapperBuilding.GetBuildingState("b_03").level = storageLevel;
        InventoryUI.Instance.Show();
        var button = game.Popup<InventoryUI>().btnUpgrade.Button;
        Assert.Equal((isShown, isUsable), (button.Node.IsShown, button.IsUsable));
        if (!isUsable) return;

        game.Click(button);
        game.Click(game.Popup<UpgradeHouseUI>().btnActivate);
        Assert.True(InventoryUI.Instance.IsOpen);
    }

    [Fact]
    public void A_bridge_is_paid_across_a_restart_and_opens_with_its_last_row()
    {
        var bridge = ConfigWrapperBridge.GetBridgeData(FirstBridge)!;
        // The first row is paid with goods before the restart, and the rest are bought with gems
        // after it: one by its own button, the others together.
        var (given, bought) = (bridge.requirements[0], bridge.requirements[1..]);
        game.MarkQuestCompleted(bridge.unlockQuest);
        game.SetStock(given.id, given.countObscured + 1);
        game.SetStock(Gems, 100);
        game.Click(OpenBridge().elements[0].btnUse);
        game.Restart();

        var popup = OpenBridge();
        game.Click(popup.elements[1].btnUseGem);
        game.Click(popup.fastUpgradeBridge.btnUseGem);
        popup.fastUpgradeBridge.ClickFastUseGem();

        Assert.True(DataWrapperBridge.GetBridgeState(FirstBridge)!.isUnlocked);
        Assert.Equal(1, game.Stock(given.id));
        // Counts gems spent rather than gems left. The sum of the separately priced rows must
        // match, so the extra call above may not have spent anything.
        Assert.Equal(
            bought.Sum(item => MissingItems.Price(item.id, item.countObscured)),
            DataWrapperQuest.GetAchievement(AchievementType.ConsumeItem, Gems).count);
    }

    private UpgradeHouseUI OpenHut()
    {
        game.ClickObject(Hut);
        return game.Popup<UpgradeHouseUI>();
    }

    private UpgradeBridgeUI OpenBridge()
    {
        game.Explore(GridLayout.WorldToCell(game.MapObject(FirstBridge).Position), range: 10);
        game.ClickObject(FirstBridge);
        return game.Popup<UpgradeBridgeUI>();
    }
}

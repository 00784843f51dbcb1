/*
 * Checks the building menu and what placing things from it does to the map, the stocks and the
 * save. A test sets the level, the goods and free ground as it needs them, opens a tab with Open,
 * picks an entry and settles the placing with Answer. It then compares what the menu shows with
 * what the managers and data wrappers hold. The value of a MenuTab is also the index of its group
 * in the menu, so the two are used for one another.
 */
using MenuTab = Tidewick.Game.Hud.NotiController.TabBuilding;

namespace Tidewick.Game.Tests.Hud;

public sealed class BuildingMenuTests : HudTest
{
    private static BuildingUI Menu => BuildingUI.Instance;

    /// <summary>
    /// The kiln's level and quest are read from the configuration, so the tests follow it when it
    /// changes.
    /// </summary>
    private static BuildingData KilnSite => ConfigWrapperBuilding.GetBuildingData("b_07", 1)!;

    private static MoveObjectUI Placing => MoveObjectUI.Instance;

    [Fact]
    public void A_level_up_raises_dots_that_go_tab_by_tab_and_the_hand_is_on_the_kiln()
    {
        // Done before the level is gained, because the hand needs the quest as well as the level.
        game.MarkQuestCompleted(KilnSite.unlockQuest);
        SetLevel(3);
        GainLevel();
        CloseLevelUp();
        var page = Open<TabBuilding>(MenuTab.Building);
        var kiln = page.elements["b_07"];
        Assert.True(kiln.noti.Node.IsActive && page.handTut.Node.IsWithin(kiln.Node) && page.handTut.Node.IsShown);
        // The group of the page that is open has no dot, while one that has not been visited keeps
        // its own.
        Assert.Equal([false, true], [Menu.uiGroups[0].noti.Node.IsActive, Menu.uiGroups[3].noti.Node.IsActive]);
        Assert.True(NotiController.Instance.IsDotShown);

        // Visiting the marked tabs and coming back clears the rest, the dot on the kiln's own
        // entry included.
        game.Click(Menu.uiGroups[2].button);
        game.Click(Menu.uiGroups[3].button);
        game.Click(Menu.uiGroups[0].button);
        Assert.False(NotiController.Instance.IsDotShown || kiln.noti.Node.IsActive);
    }

    [Fact]
    public void Choosing_a_tab_moves_none_of_them_so_a_tap_where_a_tab_was_opens_that_tab()
    {
        Open<TabBuilding>(MenuTab.Building);
        // Measured once, before any choice. The clicks below go to these old places, so a tab that
        // had moved would be missed.
        var places = Menu.uiGroups.Select(group => TestGame.MiddleOf(group.button)).ToArray();
        foreach (var tab in new[] { MenuTab.BuyDecor, MenuTab.Animal, MenuTab.DecorStorage, MenuTab.Energy, MenuTab.Building })
        {
            game.ClickAt(places[(int)tab]);
            Assert.True(Menu.uiGroups[(int)tab].tab.Node.IsShown, $"{tab} is not the page shown");
            Assert.Equal(places, Menu.uiGroups.Select(group => TestGame.MiddleOf(group.button)));
        }
    }

    // A row that leaves a third of a wide sheet bare looks unfinished; one that scrolls already says there is more.
    [Fact]
    public void At_every_size_each_tab_fills_its_row_or_centres_its_widest_cards_and_none_is_narrower_than_at_1280x720()
    {
        // The widest strip, in layout units, that may stay bare to the right of the last card.
        const float Gap = 18;
        // The level and the stored decoration see to it that each tab has a card, which cards[0]
        // and Min below depend on.
        SetLevel(9);
        DataWrapperStorage.AddObjectToStorage("d_01", 1);
        Open<TabBuilding>(MenuTab.Building);
        var narrowestAt1280 = new Dictionary<MenuTab, float>();
        var seen = new SortedSet<string>();
        // 1280x720 has to come first, as its widths are the measure for the sizes after it.
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (2560, 1080), (1024, 768) })
        {
            game.Resize(width, height);
            foreach (var tab in Enum.GetValues<MenuTab>())
            {
                game.Click(Menu.uiGroups[(int)tab].button);
                game.Advance(1);
                var scroll = Menu.uiGroups[(int)tab].tab.scroll;
                var view = scroll.Node.Box.OnScreen;
                // Screen pixels per layout unit. A view 500 units wide that covers 1000 pixels
                // gives 2, so a card of 300 pixels counts as 150 units and can be compared between
                // windows.
                var scale = view.Width / scroll.Node.Box.Size.X;
                var cards = scroll.Content.Children.Where(card => card.IsActive).Select(card => card.Box.OnScreen).ToList();
                // Takes the cards to be in order from left to right. The right value is negative
                // when the last card runs out of the view.
                var (left, right) = ((cards[0].X - view.X) / scale, (view.Max.X - cards[^1].Max.X) / scale);
                var narrowest = cards.Min(card => card.Width) / scale;
                var where = $"{tab} at {width}x{height}, {cards.Count} cards of {narrowest:0} px";

                // At the first size there is no entry yet, so the width is compared with itself
                // and passes. TryAdd then keeps that first width and ignores later ones.
                Assert.True(narrowest >= narrowestAt1280.GetValueOrDefault(tab, narrowest) - 0.5f, $"{where}: narrower than at 1280x720");
                narrowestAt1280.TryAdd(tab, narrowest);
                // With -200 to the right and a range to scroll, the row "scrolls"; with 10 and no
                // range it "fills". With 100 on both sides it is "centred", provided the narrowest
                // card already has the greatest width. Anything else gives null and fails.
                var fit = right <= Gap ? scroll.Range > 0 ? "scrolls" : "fills"
                    : Math.Abs(left - right) < 1 && Math.Abs(narrowest - MenuEntry.WidestCard) < 0.5f ? "centred" : null;
                Assert.True(fit is not null, $"{where}: {left:0} px bare to the left of them and {right:0} px to the right");
                seen.Add(fit);
            }
        }

        // Each of the three outcomes must have come up, or the loop would have proved less than it
        // seems. The set is sorted, hence the order.
        Assert.Equal(["centred", "fills", "scrolls"], seen);
    }

    [Fact]
    public void Before_its_level_the_kiln_has_no_hand_and_plots_wait_for_the_first_seed()
    {
        SetLevel(2);
        var page = Open<TabBuilding>(MenuTab.Building);

        Assert.True(page.elements["b_07"].IsLocked);
        Assert.False(page.handTut.Node.IsShown);
        Assert.True(page.elements[Constants.ID.FARM_ID].IsLocked);
        // Shows why the plots are locked: at this level no plant can be sown yet.
        Assert.All(ConfigWrapperPlant.GetAllPlants(), seed => Assert.True(seed.unlockLevel > DataWrapperInfo.Level));
    }

    [Fact]
    public void Only_a_level_that_brings_something_to_build_raises_the_building_dot()
    {
        SetLevel(1);
        // Steps through the levels below the kiln's, none of which may raise the dot.
        for (var level = 2; level < KilnSite.unlockLevel; level++)
        {
            GainLevel();
            CloseLevelUp();
            Assert.False(NotiController.HasDot(MenuTab.Building), $"A dot at level {level}");
        }

        GainLevel();
        CloseLevelUp();
        var page = Open<TabBuilding>(MenuTab.Building);
        // The last step reaches the kiln's level, yet the dot belongs to the plots. The kiln has
        // none because its quest is still open.
        Assert.Equal([true, false], [page.elements[Constants.ID.FARM_ID].noti.Node.IsActive, page.elements["b_07"].noti.Node.IsActive]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_is_on_the_kiln_exactly_when_its_site_would_take_the_first_payment(bool isQuestDone)
    {
        SetLevel(KilnSite.unlockLevel);
        if (isQuestDone) game.MarkQuestCompleted(KilnSite.unlockQuest);
        ClearGround();
        var page = Open<TabBuilding>(MenuTab.Building);
        Assert.Equal(isQuestDone, page.handTut.Node.IsShown);

        // The kiln can be placed in both cases. The quest counts when the placed site is clicked:
        // it opens the upgrade window or shows the "Not unlocked" text.
        game.Click(page.elements["b_07"]);
        Answer(Placing.buttonYes);
        game.ClickObject("b_07");
        game.Advance(0.5);
        Assert.Equal(isQuestDone, UpgradeHouseUI.IsShowing);
        // Compares just the beginning, since the text may go on after the translated words.
        Assert.Equal(!isQuestDone, game.ShownTexts.Any(text => text.StartsWith(GameUtils.GetTranslateText("Not unlocked"), StringComparison.Ordinal)));
    }

    [Fact]
    public void A_locked_entry_shows_its_level_and_ignores_clicks()
    {
        game.Click(Open<TabBuilding>(MenuTab.Building).elements["b_05"]);
        game.Advance(0.5);

        Assert.Contains($"Level {ConfigWrapperBuilding.GetBuildingData("b_05", 1)!.unlockLevel}", game.ShownTexts);
        // A click on a locked entry must neither close the menu nor begin a placing.
        Assert.True(BuildingUI.IsShowing && !MoveObjectUI.IsShowing);
    }

    [Fact]
    public void Plots_follow_each_other_up_to_the_limit_and_the_map_pans_afterwards()
    {
        SetLevel(6);
        ClearGround();
        var allowed = DataWrapperPlant.GetFarmLevel();
        // One click starts the whole series. Each yes puts a plot down and offers the next, so the
        // loop goes on without opening the menu again.
        game.Click(Open<TabBuilding>(MenuTab.Building).elements["b_01"]);
        while (MapManager.Instance.GetFarmCount() < allowed) Answer(Placing.buttonYes);
        game.Advance(1.5);

        var plots = MapManager.Instance.farms;
        Assert.Equal(2, IsometricPathFinding.GetDistance(plots[^2].area.position, plots[^1].area.position));
        // Reaching the limit must end the placing by itself and leave nothing that blocks the
        // touch.
        Assert.False(MoveObjectUI.IsShowing || TouchInputHelper.Instance.IsBlocked);
        Assert.True(Open<TabBuilding>(MenuTab.Building).elements["b_01"].lockPanel.IsActive);
    }

    // The plot that is offered next may be dragged about, even over the first one, before it is called off.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calling_off_the_next_plot_leaves_the_confirmed_one_where_it_was_put(bool dragsTheNext)
    {
        SetLevel(6);
        ClearGround();
        game.Click(Open<TabBuilding>(MenuTab.Building).elements["b_01"]);
        // The map may already have plots, so the expected list is these followed by the new one.
        var before = MapManager.Instance.farms.Select(plot => plot.CurrentCellPos).ToList();
        Answer(Placing.buttonYes);
        var first = MapManager.Instance.farms[^1];
        var put = first.CurrentCellPos;
        // Gives the game time to offer the next plot, which is then the current object in place of
        // the confirmed one.
        game.Advance(1.2);
        var next = (Farm)BuildingManager.Instance.CurrentObject!;
        Assert.NotSame(first, next);

        if (dragsTheNext)
        {
            game.Press(game.Aim(next));
            // Goes one cell off in both directions and then back onto the confirmed plot, so that
            // the two overlap when the finger lifts.
            game.CarryTo(put + Vector2Int.One);
            game.CarryTo(put);
            game.Release();
        }
        game.Click(Placing.buttonNo);
        game.Advance(1.5);

        Assert.True(next.IsDestroyed);
        var plots = before.Append(put).ToList();
        Assert.Equal(plots, MapManager.Instance.farms.Select(plot => plot.CurrentCellPos));
        // The save must hold the same cells in the same order as the map, without the plot that
        // was called off.
        Assert.Equal(plots, DataWrapperPlant.GetFarms().Select(plot => (Vector2Int)plot.position));
        Assert.Equal(put, first.OriginPos);
        // Taking away a plot that lay over the first must not free the tile the first still stands
        // on.
        Assert.False(GridBuildSystem.Instance.IsTilePlaceable(put));

        // The plots are now rebuilt from the save, which would bring back one that had been stored
        // too early.
        game.Restart();
        Assert.Equal(plots, MapManager.Instance.farms.Select(plot => plot.CurrentCellPos));
    }

    [Fact]
    public void Closing_the_menu_under_the_finger_frees_the_map()
    {
        game.Press(TestGame.MiddleOf(Open<TabBuilding>(MenuTab.Building)));
        Assert.True(TouchInputHelper.Instance.IsBlocked);

        // The finger is still down and no release is sent, so closing the menu has to lift the
        // block.
        Menu.Close();
        game.Step(2);
        Assert.False(TouchInputHelper.Instance.IsBlocked);
    }

    [Fact]
    public void The_first_animal_is_free_the_second_costs_gems_on_yes_and_there_is_no_third()
    {
        SetLevel(7);
        ClearGround();
        // One gem above the price, so that the 1 left at the end shows a single payment.
        game.Give(Gem, ConfigWrapperAnimal.GetAnimalData("a_02")!.gemPerOne + 1);
        var gems = game.Stock(Gem);

        // The count is the one the entry showed when the page was opened, before this placing. So
        // the first hen reads 0/2, and the no in the second call leaves 1/2 for the third.
        Assert.Equal(("0/2", gems), PlaceHen(Placing.buttonYes));
        Assert.Equal(("1/2", gems), PlaceHen(Placing.buttonNo));
        Assert.Equal(("1/2", 1), PlaceHen(Placing.buttonYes));
        Assert.False(Open<TabAnimal>(MenuTab.Animal).elements["a_02"].Node.IsActive);

        (string Count, int Gems) PlaceHen(Button answer)
        {
            var hen = Open<TabAnimal>(MenuTab.Animal).elements["a_02"];
            game.Click(hen);
            Answer(answer);
            return (hen.textQuantity.Text, game.Stock(Gem));
        }
    }

    [Fact]
    public void A_decoration_is_bought_for_coins_put_away_and_placed_again_from_storage()
    {
        SetLevel(3);
        ClearGround();
        // Exactly the price is given, so one purchase empties the purse.
        var price = ConfigWrapperDecoration.GetDecorationData("d_01")!.cost.countObscured;
        game.Give(Coin, price);
        var entry = Open<TabDecoration>(MenuTab.BuyDecor).elements["d_01"];
        Assert.Equal($"<color=#039519>{price}</color>/{price}", entry.textPrice.Text);
        game.Click(entry);
        Answer(Placing.buttonYes);
        Assert.Equal(0, game.Stock(Coin));

        var pot = MapManager.Instance.GetAllDecorOnMapById("d_01").Single();
        game.Lift(pot);
        game.Release();
        pot.OnClickPutAway();
        game.Advance(0.6);
        Assert.True(NotiController.HasDot(MenuTab.DecorStorage));

        // A no must leave the stored piece where it is, and the yes that follows takes it out.
        Assert.Equal(1, PlaceStored(Placing.buttonNo));
        Assert.Equal(0, PlaceStored(Placing.buttonYes));

        // The coins are spent by now, so the entry leads to the resource window and not to a
        // placing.
        game.Click(Open<TabDecoration>(MenuTab.BuyDecor).elements["d_01"]);
        game.Popup<ResourceShowInfo>();

        int PlaceStored(Button answer)
        {
            game.Click(Open<TabStorage>(MenuTab.DecorStorage).elements.Single());
            Answer(answer);
            return DataWrapperStorage.GetObjectInStorage("d_01").countObscured;
        }
    }

    [Fact]
    public void The_storage_lists_by_unlock_level_and_passes_over_what_it_has_no_record_of()
    {
        // Stored out of order and with an unknown id in the middle, so neither the order of
        // storing nor a failed lookup can pass unseen.
        foreach (var id in new[] { "d_07", "x_no_such_thing", "d_01" }) DataWrapperStorage.AddObjectToStorage(id, 2);
        var page = Open<TabStorage>(MenuTab.DecorStorage);

        Assert.Equal(["d_01", "d_07"], page.elements.Where(entry => entry.Node.IsActive).Select(entry => entry.Id));
    }

    [Fact]
    public void An_energy_pack_takes_its_gems_at_once_and_leaves_the_menu_open()
    {
        var pack = ConfigWrapperEnergyPack.GetEnergyPackById("energy_1")!;
        var energy = game.Stock(Energy);
        // Enough for one pack, which makes the second click below the case without gems.
        game.Give(Gem, pack.gem);
        game.Click(Hud.btnAddEnergy);
        var entry = game.Popup<BuildingUI>().Page<TabEnergy>().packs[0];

        game.Click(entry);
        Assert.Equal(("0", energy + pack.energy, true), (Hud.textCurrency.Text, game.Stock(Energy), BuildingUI.IsShowing));
        // The stock has already risen while the text still shows the old number. It catches up
        // within 4.2 s.
        Assert.StartsWith($"{energy}/", Hud.textEnergy.Text);
        game.Advance(4.2);
        Assert.StartsWith($"{energy + pack.energy}/", Hud.textEnergy.Text);

        // Without gems the click notes what was wanted for the shop, adds no energy and closes the
        // menu.
        game.Click(entry);
        Assert.Equal(("buy_energy", energy + pack.energy), (PlayerPrefController.DemandIAP, game.Stock(Energy)));
        Assert.False(BuildingUI.IsShowing);
    }

    [Fact]
    public void A_bomb_that_is_not_owned_is_marked_as_bought_and_costs_nothing_on_no()
    {
        game.Give(Gem, 100);
        game.Click(Open<TabEnergy>(MenuTab.Energy).bombs[0]);
        game.Step();
        // The mark tells a bomb still to be paid for from one taken out of stock. The no below
        // must leave the gems whole.
        Assert.True(BuildingManager.Instance.CurrentObject is Bomb { isBought: true });

        Answer(Placing.buttonNo);
        Assert.Equal(100, game.Stock(Gem));
    }

    [Fact]
    public void The_free_energy_comes_once_a_run_and_the_daily_energy_once_a_date()
    {
        var save = DataController.Instance.gameData;
        var page = Open<TabEnergy>(MenuTab.Energy);
        // Worked out before anything is claimed, with each gift counted once, so a second claim of
        // either would break the sum.
        var expected = game.Stock(Energy) + DataWrapperInfo.MaxEnergy + TabEnergy.FIRST_IAP_DAILY_ENERGY;
        // Sets the save directly to the state in which both gifts are on offer. The page has to be
        // opened again to show it.
        save.firstIAPActive = save.hasFirstIAPBoost = true;
        save.tutorials.Remove(Constants.SpecialID.TUTORIAL_ENERGY);
        save.dialogs.Add(Constants.SpecialID.DIAGLOG_ENERGY);
        Reopen();

        game.Click(page.freeEnergyBtn);
        // Calls the handler itself, so a repeat is refused even when no button is clicked.
        page.OnClickFreeEnergy();
        game.Click(page.elementFirstIAP);
        game.Click(page.elementFirstIAP);
        Reopen();
        Assert.Equal((expected, false, false), (game.Stock(Energy), page.freeEnergyBtn.Node.IsActive, page.btnClaimFirstIAP.Node.IsActive));

        // Moves the game's time on by one day, which must bring the daily claim back while the
        // page stays open.
        TimeManager.alterTime += Utils.SecondsPerDay;
        game.Advance(1);
        Assert.True(page.btnClaimFirstIAP.Node.IsActive);

        void Reopen()
        {
            game.Click(Menu.buttonClose);
            Open<TabEnergy>(MenuTab.Energy);
        }
    }

    /// <summary>
    /// Expects the menu to be closed, and T to be the type of the page that belongs to the tab. The
    /// wait lets the page settle before it is used.
    /// </summary>
    private T Open<T>(MenuTab tab) where T : MenuPage
    {
        game.Click(Hud.buildIcon);
        game.Click(game.Popup<BuildingUI>().uiGroups[(int)tab].button);
        game.Advance(0.4);
        return Menu.Page<T>();
    }

    /// <summary>
    /// The first wait lets the placing buttons come up and be ready. The second lets the result
    /// reach the map and the stocks.
    /// </summary>
    private void Answer(Button button)
    {
        game.Advance(1.2);
        game.Click(button);
        game.Advance(0.6);
    }

    /// <summary>
    /// Clears the cells around James, so that an object can be confirmed where it first appears
    /// without being dragged to a free place.
    /// </summary>
    private void ClearGround() => game.RemoveMinerals(game.James.CellPos, range: 25);
}

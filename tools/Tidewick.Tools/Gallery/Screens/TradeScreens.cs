/*
 * Sets up games that show missing items, upgrades, storage and the trade boat. After launches a
 * game and runs one opening action, and Clicking adds presses on top; both go through Then, which
 * plays 1.5 seconds after each action. The boat screens grow from BoatMoored, either through
 * Orders or through BoatAway. Stock, level and building state are written before the panel that
 * displays them is opened, and that order should be kept.
 */
namespace Tidewick.Tools;

/// <summary>Buying missing items, the trade boat, storage and upgrades.</summary>
public static class TradeScreens
{
    [GalleryScreen]
    public static TestGame MissingSeveral() =>
        After(() => ResourceMissingMultiple.Instance.Init([new("m_01", 3), new("t_02", 1), new("t_09", 12)]));

    /// <summary>The hand that shows where to find what is missing, on the first Find.</summary>
    [GalleryScreen]
    public static TestGame MissingSeveralHint() =>
        After(() => ResourceMissingMultiple.Instance.Init([new("m_01", 3), new("t_02", 1)]), new TestSetup { Guidance = Guidance.Hints });

    [GalleryScreen]
    public static TestGame MissingOne() => After(() => ResourceMissingSingle.Instance.Show("s_001", 2));

    [GalleryScreen]
    public static TestGame NotForSale() => After(() => ResourceShowInfo.Instance.Show("s_003"));

    [GalleryScreen]
    public static TestGame HouseUpgrade() => After(() =>
    {
        DataWrapperInfo.Level = 5;
        // Sent after the level is written, so that listeners read 5 and not the level the game was
        // launched with.
        MessageManager.Send(VekMessageType.OnDataChange, true);
        DataWrapperItem.AddItem("t_02", 5);
        // Upgrade 0 is recorded as done before Init, so the panel opens on a house that is already
        // partly upgraded.
        DataWrapperBuilding.GetBuildingState("b_02").upgradeCompleted.Add(0);
        UpgradeHouseUI.Instance.Init("b_02");
    });

    [GalleryScreen]
    public static TestGame RuinWithHint() => After(() => UpgradeHouseUI.Instance.Init("b_10"), new TestSetup { Guidance = Guidance.Hints });

    [GalleryScreen]
    public static TestGame BridgeUpgrade() => After(() =>
    {
        DataWrapperItem.AddItem("m_01", 9);
        UpgradeBridgeUI.Instance.Init("br_1_1");
    });

    [GalleryScreen]
    public static TestGame Storage() => After(() =>
    {
        DataWrapperInfo.Level = 7;
        foreach (var (id, count) in new[] { ("m_01", 48), ("m_02", 31), ("m_03", 26), ("m_04", 15), ("pb_01", 2) })
            DataWrapperItem.AddItem(id, count);
        // Sent once the level and all five stocks are in, 122 items in total, so listeners see the
        // finished state before the storage opens.
        MessageManager.Send(VekMessageType.OnDataChange, true);
        InventoryUI.Instance.Show();
    });

    [GalleryScreen]
    public static TestGame ItemCard() => Storage().Clicking(() => InventoryUI.Instance.groups[0].tab.elements[0]);

    /// <summary>
    /// The third group's tab is opened first, then the cell is found by id. First throws if the
    /// cell is absent, so this depends on Storage stocking pb_01.
    /// </summary>
    [GalleryScreen]
    public static TestGame ChestCard() => Storage()
        .Clicking(() => InventoryUI.Instance.groups[2].button)
        .Clicking(() => InventoryUI.Instance.groups[2].tab.elements.First(cell => cell.Id == "pb_01"));

    [GalleryScreen]
    public static TestGame PickBox() =>
        ChestCard().Clicking(() => InfoInventory.Instance.btnUse).Clicking(() => PickBoxOpen.Instance.elements[1]);

    [GalleryScreen]
    public static TestGame BoatMoored()
    {
        var game = TestGame.Launch();
        game.MoorBoat();
        TradeBoard.Renew(TradeBoard.HomeBoard);
        // Stocks what the second order asks for, read after Renew so that it matches the renewed
        // board.
        DataWrapperItem.AddItem(game.OrderBoard.orders[1].requirement);
        game.LookAt(MapFigure.FootOf(game.Boat.Node));
        return game;
    }

    [GalleryScreen]
    public static TestGame Orders()
    {
        var game = BoatMoored();
        // The slots are taken once from the opened boat and reused: two deliveries through the
        // first slot, then a press on the fourth slot's refresh.
        var slots = game.OpenBoat().requestTrades;
        game.Deliver(slots[0]);
        game.Deliver(slots[0]);
        return game.Clicking(() => slots[3].btnRefresh);
    }

    [GalleryScreen]
    public static TestGame OrderInfo() => Orders().Clicking(() => TradeBoatUI.Instance.requestTrades[0]);

    [GalleryScreen]
    public static TestGame BoxPreview() => Orders().Clicking(() => TradeBoatUI.Instance.imageRewardBoxes[2]);

    [GalleryScreen]
    public static TestGame BoatAway()
    {
        var game = BoatMoored();
        // 9000 seconds leaves the boat two and a half hours from its return.
        game.SendBoatAway(secondsLeft: 9000);
        return game;
    }

    [GalleryScreen]
    public static TestGame OrdersComplete() => BoatAway().Then(TradeBoatUI.ShowStatic);

    [GalleryScreen]
    public static TestGame BoatRecall()
    {
        var game = BoatAway();
        return game.Then(() => game.ClickObject(game.Boat));
    }

    private static TestGame After(Action open, TestSetup? setup = null) => TestGame.Launch(setup).Then(open);

    /// <summary>
    /// Takes a function and not the widget itself, so the lookup happens when this step runs. In a
    /// chain such as PickBox, the second widget is looked up only after the first click has had its
    /// 1.5 seconds.
    /// </summary>
    private static TestGame Clicking(this TestGame game, Func<IElement> widget) => game.Then(() => game.Click(widget()));

    private static TestGame Then(this TestGame game, Action act)
    {
        act();
        game.Advance(1.5);
        return game;
    }
}

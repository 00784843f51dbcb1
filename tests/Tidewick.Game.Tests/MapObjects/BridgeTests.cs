/*
 * Covers the ways a bridge opens: paid in one go, paid row by row, or opened by a special quest.
 * The tests meet the conditions one at a time, namely level, quest, a reachable spot, a free James
 * and enough items, and check the refusal at each stage. Once a bridge is paid for, they look at
 * the saved unlock flag as well as the map, because the opening animation can be cut short by
 * quitting or by travelling.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class BridgeTests : MineralScenario
{
    private const string Trestle = "br_1_5";
    private const string Beam = "t_23";

    [Fact]
    public void A_bridge_says_what_is_still_missing_and_opens_nothing_until_it_is_all_there()
    {
        var grove = ConfigWrapperBridge.GetBridgeData("br_1_1")!;
        Game.ClickObject(grove.id);
        AssertRefused("unlock_at_level", grove.unlockLevel);

        // An axe made before the quest is given does not count for it, so the quest is named as one still to come until then.
        DataWrapperInfo.Level = grove.unlockLevel;
        Game.ClickObject(grove.id);
        AssertLocked("Opens with a later quest: “Make a stone axe”");
        Game.OpenQuests(grove.unlockQuest);
        Game.ClickObject(grove.id);
        AssertLocked("Opens once “Make a stone axe” is done");

        BeExperienced();
        Game.MarkQuestCompleted("q8_09");
        // Level and quest are settled for this bridge, so the refusal now comes from James having
        // no way to reach it.
        Game.ClickObject(Trestle);
        AssertRefused("Notis_cannotmove");

        Game.Explore(Head(Trestle));
        // Put two cells from James to keep him busy: a bridge within reach is still refused while
        // he harvests.
        var palm = Game.Place<Mineral>("r_030", Game.James.CellPos + new Vector2Int(2, 0));
        Confirm(palm);
        Game.WaitUntil(() => Game.James.IsHarvesting);
        Game.ClickObject(Trestle);
        AssertRefused("Notis_harvesting");

        Game.WaitUntil(() => !Game.James.IsHarvesting);
        Game.Advance(0.5);
        // All other conditions are met here and no beams were given, so the missing items are the
        // one reason left.
        Confirm(Game.MapObject(Trestle).Get<Bridge>()!);
        AssertToast("Not enough item");
        Game.Advance(2);
        Assert.False(IsOpen(grove.id) || IsOpen(Trestle));
    }

    [Fact]
    public void A_resource_bridge_is_paid_once_takes_James_across_and_leaves_him_a_way_back()
    {
        var bridge = PayTrestle();
        // A second confirmation while the first is being carried out. Only 3 of the 6 beams may
        // go.
        bridge.OnClickHarvest();
        Game.Advance(1.3);
        Assert.Equal((3, false), (Game.Stock(Beam), IsOpen(Trestle)));

        // 2.7 seconds after paying, the bridge is open and James is across. The picture changes
        // from x0 to x1 about a second later.
        Game.Advance(1.4);
        Assert.Equal((true, bridge.targetPos), (IsOpen(Trestle), Game.James.CellPos));
        Assert.EndsWith("x0", bridge.Figure.Picture.Sprite!.Key);

        Game.Advance(1);
        Assert.EndsWith("x1", bridge.Figure.Picture.Sprite!.Key);
        Assert.False(TouchInputHelper.Instance.IsBlocked);
        // Asks for the way back to the near side, which fails if the new cells were not made
        // walkable.
        Assert.True(Game.James.CanMoveTo(Head(Trestle), out _));
    }

    [Fact]
    public void Quitting_right_after_paying_still_opens_the_bridge()
    {
        PayTrestle();
        // No time passes after the payment, so the opening has to come from what was saved and not
        // from the animation.
        Restart();

        Assert.Equal((3, true), (Game.Stock(Beam), IsOpen(Trestle)));
    }

    [Fact]
    public void A_bridge_paid_row_by_row_lifts_its_clouds_and_James_walks_over_on_every_visit()
    {
        var farSide = new Vector2Int(-62, -29);
        var bridge = ConfigWrapperBridge.GetBridgeData("br_1_1")!;
        BeExperienced();
        Game.MarkQuestCompleted(bridge.unlockQuest);
        // Gives exactly what the bridge asks for, so each row can be paid in full.
        Array.ForEach(bridge.requirements, DataWrapperItem.AddItem);
        ClearTheWay();
        Assert.Contains(Surroundings.Cells(farSide, 4), IsClouded);

        Game.ClickObject(bridge.id);
        foreach (var row in Game.Popup<UpgradeBridgeUI>().elements) Game.Click(row.btnUse);
        Game.Advance(3);
        Assert.DoesNotContain(Surroundings.Cells(farSide, 4), IsClouded);
        FetchSticks();

        // The second trip runs on a map rebuilt from the save, which shows that the path over the
        // bridge is restored as well.
        Restart();
        ClearTheWay();
        FetchSticks();

        void ClearTheWay()
        {
            Game.RemoveMinerals(Head(bridge.id), range: 6);
            Game.James.Teleport(GridLayout.CellToWorld(Head(bridge.id)));
        }

        void FetchSticks()
        {
            // The harvest time is kept by cell, so it is reset before each trip; the first trip
            // would otherwise leave its mark on the second.
            DataWrapperResource.GetResourceState(farSide).timeStampHarvest = 0;
            Game.ClickObject(Game.Place<Mineral>("r_001", farSide));
            // Seeing James at x = -65, short of the far side at -62, shows that he walks over and
            // does not jump.
            Game.WaitUntil(() => Game.James.CellPos.X == -65, what: "James is on the bridge");
            Game.WaitUntil(() => MineralAt(farSide) is null);
        }

        static bool IsClouded(Vector2Int cell) => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true };
    }

    [Fact]
    public void A_journey_that_begins_right_after_paying_opens_the_bridge_on_the_island_left()
    {
        PayTrestle();
        // Kept before the journey, because the current map is a different one once island 2 is
        // loaded.
        var home = DataWrapperInfo.CurrentMap;
        DataController.Instance.LoadMapData(2);

        Assert.True(home.bridgeStates.Single(bridge => bridge.id == Trestle).isUnlocked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_quest_opens_its_bridge_and_its_cells_whether_or_not_the_island_heard_of_it(bool isAnnounced)
    {
        const string ford = "br_1_7";
        var cells = MapManager.Instance.GetBridgeConfig(ford)!.bridgePositions.ConvertAll(cell => (Vector2Int)cell);
        Assert.DoesNotContain(cells, cell => IsometricPathFinding.Instance.IsTileMoveable(cell));

        Game.MarkQuestCompleted("q12_09");
        // Either the bridge receives the message itself, or it has to notice the completed quest
        // when the map is built again.
        if (isAnnounced) Game.MapObject(ford).Get<Bridge>()!.Handle(new Message(VekMessageType.OnCompleteQuest, "q12_09"));
        else Restart();
        Game.Advance(2.1);

        var grid = GridBuildSystem.Instance;
        Assert.True(IsOpen(ford));
        // Every cell must be walkable, belong to zone 7 and carry the buildable tile; a cell that
        // misses one of these would be only half open.
        Assert.All(cells, cell => Assert.Equal(
            (true, 7, grid.buildableTileBase),
            (IsometricPathFinding.Instance.IsTileMoveable(cell), MapManager.Instance.GetZone(cell), grid.buildableTileMap.GetTile(cell))));
    }

    [Fact]
    public void A_bridge_that_needs_a_bundle_asks_for_a_connection_then_fetches_it_and_only_then_answers()
    {
        var bridge = ConfigWrapperBridge.GetBridgeData("br_2_3")!;
        Game.UnlockIsland(2);
        Game.SailTo(2);
        Game.MarkQuestCompleted(bridge.unlockQuest);
        Game.Explore(Head(bridge.id));
        Game.James.Teleport(GridLayout.CellToWorld(Head(bridge.id)));

        Game.Device.IsOnline = false;
        Game.ClickObject(bridge.id);
        Game.Popup<InternetWarningPopup>().RunTweenClosePopup();
        Game.Advance(1);

        Game.Device.IsOnline = true;
        // The first click with a connection starts the download and shows a toast. The panel has
        // to wait for a further click once the bundle is there.
        Game.ClickObject(bridge.id);
        Game.Advance(1);
        AssertToast("Downloading Resources");
        Assert.False(UpgradeBridgeUI.IsShowing);

        Game.ClickObject(bridge.id);
        Game.Popup<UpgradeBridgeUI>();
    }

    private static void AssertRefused(string key, params object[] arguments)
    {
        AssertToast(key, arguments);
        AssertNothingOpened();
    }

    /// <summary>
    /// Compares the whole two-line text, since the second line names the quest and tells whether it
    /// is still to come or already given.
    /// </summary>
    private static void AssertLocked(string secondLine)
    {
        Assert.Equal(GameUtils.GetTranslateText("Not unlocked") + "\n" + secondLine, Notify.Instance.conten.Text);
        AssertNothingOpened();
    }

    /// <summary>
    /// Looks at both bridges of island 1, so it suits the tests played there before either is open.
    /// </summary>
    private static void AssertNothingOpened()
    {
        Assert.False(UpgradeBridgeUI.IsShowing);
        Assert.DoesNotContain(MapManager.Instance.Bridges, bridge => bridge.harvestUI.IsShowing);
        Assert.False(IsOpen("br_1_1") || IsOpen(Trestle));
    }

    private static bool IsOpen(string id) => DataWrapperBridge.GetBridgeState(id)!.isUnlocked;

    /// <summary>
    /// The first anchor is the near end, where James has to stand to use the bridge.
    /// </summary>
    private static Vector2Int Head(string id) => (Vector2Int)MapManager.Instance.GetBridgeConfig(id)!.anchorPositions[0];

    /// <summary>
    /// Returns right after the confirmation with no time passed, so callers can interrupt the
    /// opening at its earliest moment. The 6 beams are twice the price, which would expose a double
    /// payment.
    /// </summary>
    private Bridge PayTrestle()
    {
        BeExperienced();
        Game.MarkQuestCompleted("q8_09");
        Game.Give(Beam, 6);
        Game.Explore(Head(Trestle));
        var bridge = Game.MapObject(Trestle).Get<Bridge>()!;
        Confirm(bridge);
        return bridge;
    }
}

namespace Tidewick.Tools;

/// <summary>Harvesting, chests, bombs, bridges and the scenery that follows the story.</summary>
public static class MineralScreens
{
    [GalleryScreen]
    public static TestGame CostBubble()
    {
        var game = TestGame.LaunchPastOpening();
        game.ClickObject(game.ReachableMineral("r_032"));
        game.Advance(0.5);
        return game;
    }

    // The tree by the table that stands behind a palm, as Find shows it, clicked on its crown just off the palm's leaves once the
    // arrow has gone: the tree's own bubble opens, where the palm's used to.
    [GalleryScreen]
    public static TestGame TreeBehindAPalmClicked()
    {
        var game = TestGame.LaunchPastOpening();
        var tree = MapManager.Instance.GetMineral(new(-78, -34))!;
        ArrowFind.Instance.Show(tree);
        game.Advance(6);
        game.ClickAt(Camera.Main!.WorldToScreen(tree.Figure.Foot + new Vector2(-0.22f, 1.11f)));
        game.Advance(0.5);
        return game;
    }

    // Two palms side by side just below the top bar, the left one tapped: its bubble is held aside, clear of the other's crown,
    // and its tail ends on the palm it belongs to.
    [GalleryScreen]
    public static TestGame CostBubbleHeldAsideByTwoPalms()
    {
        var game = TestGame.LaunchPastOpening();
        game.SetStock(Constants.ID.ENERGY_ID, 500);
        var middle = game.MakeClearing(2);
        var tapped = game.Place<Mineral>("r_032", middle);
        game.Place<Mineral>("r_032", middle + new Vector2Int(1, -1));
        game.Step();
        return TappedUnderTheBar(game, tapped);
    }

    // A bush just below the top bar, tapped: its bubble is held under the bar and stands beside the bush, its tail on it.
    [GalleryScreen]
    public static TestGame CostBubbleHeldAsideByABush()
    {
        var game = TestGame.LaunchPastOpening();
        game.SetStock(Constants.ID.ENERGY_ID, 500);
        var bush = game.ReachableMineral("r_022");
        game.LookAt(TestGame.OutlineOf(bush).Center);
        return TappedUnderTheBar(game, bush);
    }

    // The view brought so that the mineral's top stands just under the top bar, and the mineral tapped.
    private static TestGame TappedUnderTheBar(TestGame game, Mineral mineral)
    {
        var camera = Camera.Main!;
        var underTheBar = new Vector2(Screen.Width / 2, Screen.Height - 100 * Screen.Height / 720f);
        game.LookAt(camera.Node.Position + mineral.Figure.Top - camera.ScreenToWorld(underTheBar));
        game.ClickAt(TestGame.TapPointOf(mineral)!.Value);
        game.Advance(0.5);
        return game;
    }

    // A tree tapped beside the workshop, a ready job and a running one over its roof: the tree's cost bubble stands beside them
    // with its tail on the tree, so that the time left and the ready job both show.
    [GalleryScreen]
    public static TestGame CostBubbleBesideJobBubbles() => Beside(1, 2);

    // The tree behind the roof, its crown just under the jobs: the cost bubble beside them stands clear of the crown, its tail
    // drawn longer to reach it.
    [GalleryScreen]
    public static TestGame CostBubbleBesideJobBubblesOverACrown() => Beside(2, 1);

    // The workshop just under the quests: the bubbles of its jobs are held beside them, the nearest pointing its tail at the roof.
    [GalleryScreen]
    public static TestGame JobBubblesBesideTheQuests()
    {
        var (game, lane, _) = WorkshopAtWork();
        LookUnderTheQuests(game, lane.Figure, 0.6f);
        game.Advance(0.7);
        return game;
    }

    private static TestGame Beside(int x, int y)
    {
        var (game, lane, middle) = WorkshopAtWork();
        var tree = game.Place<Mineral>("r_030", middle + new Vector2Int(x, y));
        game.LookAt(lane.Figure.Top);
        game.Advance(1.2);
        game.ClickObject(tree);
        game.Advance(0.5);
        return game;
    }

    // The workshop in a clearing, with a ready job and a running one.
    private static (TestGame Game, LaneBuilding Lane, Vector2Int Middle) WorkshopAtWork()
    {
        var game = TestGame.LaunchPastOpening();
        game.SetStock(Constants.ID.ENERGY_ID, 500);
        var middle = game.MakeClearing(6);
        var lane = game.Place<LaneBuilding>(Constants.ID.WORKSHOP_ID, middle);
        lane.State.level = 1;
        lane.LevelUp();
        Recipes.Of("t_01").craftTime = 10;
        game.StartJobs(secondsAgo: 700, "t_01", "t_01");
        return (game, lane, middle);
    }

    // A walled-in tree tapped, and the view moved so that the toast stands where the note would: the note is held beside the
    // arrow, its tail from the side that faces it.
    [GalleryScreen]
    public static TestGame InTheWayBesideTheArrow()
    {
        var game = TestGame.LaunchPastOpening();
        foreach (var quest in (string[])["q1_01", "q1_02", "q1_03", "q1_04", "q1_05", "q1_06", "qs_09", "q1_07"]) game.MarkQuestCompleted(quest);
        game.SkipToLevel(3);
        game.OpenQuests("q1_08", "q1_09");
        var middle = game.MakeClearing(3);
        foreach (var cell in Surroundings.Cells(middle, 1).Where(cell => cell != middle)) game.Place<Mineral>("r_020", cell);
        var tree = game.Place<Mineral>("r_030", middle);
        game.Step();
        game.ClickObject(tree);
        game.Advance(1.5);
        var camera = Camera.Main!;
        var point = ArrowFind.Instance.Node.Position;
        var arrowHeight = camera.WorldToScreen(new Vector2(point.X, ArrowFind.Instance.TopY)).Y - camera.WorldToScreen(point).Y;
        game.LookAt(camera.Node.Position + point - camera.ScreenToWorld(new Vector2(Screen.Width / 2, Notify.Spot.Min.Y - arrowHeight - 4)));
        game.Step();
        return game;
    }

    // The same once the toast and then the arrow have gone: the note stays where it was held, come down only as far as brings its
    // tail onto the grass where the arrow pointed.
    [GalleryScreen]
    public static TestGame InTheWayBesideTheArrowOnceItWent()
    {
        var game = InTheWayBesideTheArrow();
        game.Advance(4);
        return game;
    }

    // The same, and then a find shows the nearest tree beyond the grass: the note goes with the arrow it stood over.
    [GalleryScreen]
    public static TestGame InTheWayThenAFindElsewhere()
    {
        var game = InTheWayBesideTheArrow();
        game.Advance(1);
        var named = ArrowFind.Instance.Target!;
        var elsewhere = MapManager.Instance.minerals.Values.Distinct()
            .Where(mineral => mineral.id == "r_030" && mineral.IsStanding && Vector2.Distance(mineral.Figure.Foot, named.Position) > 2)
            .MinBy(mineral => Vector2.Distance(mineral.Figure.Foot, named.Position));
        ArrowFind.Instance.Show(elsewhere);
        game.Advance(1.2);
        return game;
    }

    // Stones behind a building site named as what is in the way: the site's stakes, sign and sand give way together while the note
    // is up.
    [GalleryScreen]
    public static TestGame InTheWayBehindABuildingSite()
    {
        var game = TestGame.LaunchPastOpening();
        var site = game.Place<BuildingObject>("b_07");
        var stones = game.Place<Mineral>("r_050", GridLayout.WorldToCell(site.Node.Position) + new Vector2Int(1, 3));
        game.Step();
        var arrow = ArrowFind.Instance;
        arrow.ShowUnderNote(stones);
        stones.inTheWayUI.Show(() => GameUtils.GetTranslateText("mineral_in_the_way"), arrow.TopY, arrow.Node.Position.X, arrow.DrawnPoints());
        arrow.KeepWayWhile(stones.inTheWayUI);
        game.Advance(1.2);
        return game;
    }

    [GalleryScreen]
    public static TestGame Chopping()
    {
        var game = CostBubble();
        game.ClickObject(game.ReachableMineral("r_032"));
        game.WaitUntil(() => game.James.Body.Rig.Current == nameof(PlayerAnimation.Chop));
        game.Advance(1.1);
        return game;
    }

    [GalleryScreen]
    public static TestGame RewardsFlying()
    {
        var game = Chopping();
        game.Advance(0.95);
        return game;
    }

    [GalleryScreen]
    public static TestGame TaggedMinerals()
    {
        var game = TestGame.LaunchPastOpening();
        var middle = game.MakeClearing(3);
        game.Place<Mineral>("r_132", middle);
        game.Place<Mineral>("r_070", middle + new Vector2Int(-3, 3));
        game.Place<Mineral>("r_007", middle + new Vector2Int(3, -3));
        game.Place<Mineral>("r_006", middle + new Vector2Int(-1, -3));
        Loot.DropNear(Constants.ID.LOOT_RESOURCE, middle + new Vector2Int(-3, -1), Vector2.Zero, [new CountObject("m_01", 3)]);
        game.LookAt(GridLayout.CellToWorld(middle));
        game.Advance(1);
        return game;
    }

    // A tall tree walled in by two rings of others refuses: the view glides to the first in the way, and the note over it stands
    // whole under the toast that says there is no way.
    [GalleryScreen]
    public static TestGame InTheWayOfATallTree()
    {
        var game = TestGame.LaunchPastOpening();
        var middle = game.MakeClearing(3);
        foreach (var cell in Surroundings.Cells(middle, 2).Where(cell => cell != middle)) game.Place<Mineral>("r_030", cell);
        game.ClickObject(game.Place<Mineral>("r_030", middle));
        game.Advance(1.2);
        return game;
    }

    // The same once the toast and the arrow have gone: the note's tail still ends on the crown the arrow pointed at.
    [GalleryScreen]
    public static TestGame InTheWayOfATallTreeOnceTheArrowWent()
    {
        var game = InTheWayOfATallTree();
        game.Advance(5);
        return game;
    }

    // A fern walled in by pages that wait for a later quest but for a tree, which is walled in as well but for the stones behind
    // it: the note names the stones, and the tree's crown, which rises round the arrow and under the note, gives way while it is up.
    [GalleryScreen]
    public static TestGame InTheWayBehindATree()
    {
        var game = TestGame.LaunchPastOpening();
        var middle = game.MakeClearing(3);
        var (tree, stones) = (middle + new Vector2Int(1, 0), middle + new Vector2Int(2, 0));
        foreach (var cell in Surroundings.Cells(middle, 2).Skip(1).Where(cell => cell != tree && cell != stones)) game.Place<Mineral>("r_082", cell);
        game.Place<Mineral>("r_030", tree);
        game.Place<Mineral>("r_050", stones);
        game.Step();
        game.ClickObject(game.Place<Mineral>("r_021", middle));
        game.Advance(1.2);
        return game;
    }

    // The tree by the beach east of the camp, tapped once the fog round it has lifted: the note names the stones behind a rock,
    // and only the rock, which is drawn over them, fades; the stones beside them stay whole.
    [GalleryScreen]
    public static TestGame InTheWayBehindARock()
    {
        var game = TestGame.LaunchPastOpening();
        foreach (var quest in (string[])["q1_01", "q1_02", "q1_03", "q1_04", "q1_05", "q1_06", "qs_09", "q1_07"]) game.MarkQuestCompleted(quest);
        game.SkipToLevel(3);
        var tree = MapManager.Instance.GetMineral(new(-72, -36))!;
        CloudManager.Instance.CheckCloudActive(tree.CurrentCellPos, range: 6);
        game.Advance(1);
        game.ClickObject(tree);
        game.Advance(1.2);
        return game;
    }

    // The same once the arrow has gone: the note stands over the stones it names, its tail on them, and lies over none of them.
    [GalleryScreen]
    public static TestGame InTheWayBehindARockOnceTheArrowWent()
    {
        var game = InTheWayBehindARock();
        game.Advance(5);
        return game;
    }

    // A tuft of grass behind the workshop's roof is the one way in to a walled-in tree, and the arrow pointed low into it: once the
    // arrow has gone, the note stands over the tuft with its tail on it, and the tuft stays in sight under the faded roof.
    [GalleryScreen]
    public static TestGame InTheWayBehindTheWorkshopOnceTheArrowWent()
    {
        var game = TestGame.LaunchPastOpening();
        var middle = game.MakeClearing(4);
        var gap = middle - new Vector2Int(1, 0);
        foreach (var cell in Surroundings.Cells(middle, 1).Where(cell => cell != middle && cell != gap)) game.Place<Mineral>("r_082", cell);
        game.Place<Mineral>("r_020", gap);
        var lane = game.Place<LaneBuilding>(Constants.ID.WORKSHOP_ID, gap - new Vector2Int(3, 3));
        lane.State.level = 1;
        lane.LevelUp();
        game.Step();
        game.ClickObject(game.Place<Mineral>("r_030", middle));
        game.Advance(6.5);
        return game;
    }

    // The one way in to a walled-in pile is a tall tree that the clouds behind it hide: the note stands over what lifts the fog,
    // and not over the mist.
    [GalleryScreen]
    public static TestGame InTheWayBehindTheFog()
    {
        var game = TestGame.LaunchPastOpening();
        var (pile, gap) = game.WallInFrontOfTheFog("r_082");
        game.Place<Mineral>("r_030", gap);
        game.Step();
        game.ClickObject(game.Place<Mineral>("r_054", pile));
        game.Advance(1.2);
        return game;
    }

    // In the grove across the bridge, with the kiln at its landing: a walled-in tree tapped names the bush between its crown and
    // the bright tree's, with the arrow on the bush and the note's tail on the arrow.
    [GalleryScreen]
    public static TestGame InTheWayInTheGrove() => TappedInTheGrove(new(-66, -28), new(-60, -34));

    // The palm by the clay, walled in, tapped from beside the kiln: the note stands whole under the toast, over the arrow.
    [GalleryScreen]
    public static TestGame InTheWayOfThePalmByTheClay() => TappedInTheGrove(new(-61, -34), new(-65, -41));

    private static TestGame TappedInTheGrove(Vector2Int james, Vector2Int tapped)
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperBridge.UnlockBridge("br_1_1");
        game.Restart();
        var bridge = MapManager.Instance.Bridges.Single(bridge => bridge.id == "br_1_1");
        CloudManager.Instance.CheckCloudActive(GridLayout.WorldToCell(bridge.Figure.Foot), range: 10);
        game.Advance(1);
        MapManager.Instance.GetMineral(new(-62, -33))?.DeactivateMineral();
        game.Place<BuildingObject>("b_07", new(-63, -31));
        game.Step();
        game.James.Teleport(GridLayout.CellToWorld(james));
        game.Advance(0.5);
        game.ClickObject(MapManager.Instance.GetMineral(tapped)!);
        game.Advance(1.2);
        return game;
    }

    // Grass all round the near end of the bridge to the grove, and a bush across the stream tapped: the note over the grass says
    // it is in the way of the bridge.
    [GalleryScreen]
    public static TestGame InTheWayOfTheBridge()
    {
        var game = TestGame.LaunchPastOpening();
        var map = MapManager.Instance;
        var bush = map.mineralsById["r_022"].Where(bush => map.GetZone(bush.CurrentCellPos) == 1 && !bush.IsUnderFog)
            .MinBy(bush => IsometricPathFinding.GetDistance(bush.CurrentCellPos, game.James.CellPos))!;
        var end = map.Bridges.Single(bridge => bridge.id == "br_1_1").NearEnd(game.James)!.Value;
        game.RemoveMinerals(end, 2);
        foreach (var cell in Surroundings.Cells(end, 1).Skip(1).Where(cell => map.IsZoneUnlock(cell) && IsometricPathFinding.Instance.IsTileMoveable(cell)))
            game.Place<Mineral>("r_020", cell);
        game.Step();
        game.ClickObject(bush);
        game.Advance(1.2);
        return game;
    }

    // The bridge to the grove waits for a quest that has not been given yet, and its toast says it comes later.
    [GalleryScreen]
    public static TestGame BridgeWaitingForALaterQuest()
    {
        var game = TestGame.LaunchPastOpening();
        var bridge = ConfigWrapperBridge.GetBridgeData("br_1_1")!;
        DataWrapperInfo.Level = bridge.unlockLevel;
        game.LookAt(game.MapObject(bridge.id).Get<MapFigure>()!.Foot);
        game.Step();
        game.ClickObject(bridge.id);
        game.Advance(0.5);
        return game;
    }

    // The resting tree stands above the top left corner, so the HUD holds its countdown beside the quests, away from the tree.
    [GalleryScreen]
    public static TestGame RestingTreeBesideTheQuests()
    {
        var game = TestGame.LaunchPastOpening();
        var tree = game.MapObject("r_131").Get<Mineral>()!;
        game.Explore(tree.CurrentCellPos, sparing: tree);
        game.Harvest(tree);
        game.Advance(3);
        var halfView = Camera.Main!.View.Size / 2;
        game.LookAt(tree.Figure.Foot + new Vector2(0.9f * halfView.X, -0.95f * halfView.Y));
        game.Advance(1);
        return game;
    }

    // The nearest sprout stands just under the quests, so its countdown is held aside below them, its tail on the sprout.
    [GalleryScreen]
    public static TestGame SproutCountdownBesideTheQuests()
    {
        var game = TestGame.LaunchPastOpening();
        var sprout = MapManager.Instance.mineralsById["r_070"].Where(sprout => sprout.IsStanding)
            .MinBy(sprout => IsometricPathFinding.GetDistance(sprout.CurrentCellPos, game.James.CellPos))!;
        game.Explore(sprout.CurrentCellPos, sparing: sprout);
        game.Advance(1.5);
        LookUnderTheQuests(game, sprout.Figure, 0.5f);
        return game;
    }

    // The view moved so that a share of the figure's height stands below the quests, its foot under their middle.
    private static void LookUnderTheQuests(TestGame game, MapFigure figure, float share)
    {
        var camera = Camera.Main!;
        var quests = QuestPanel.Instance.elementHolder.Box.OnScreen;
        var under = new Vector2(quests.Center.X, quests.Min.Y - share * figure.Picture.Bounds.Height * Screen.Height / camera.View.Height);
        game.LookAt(camera.Node.Position + figure.Foot - camera.ScreenToWorld(under));
        game.Advance(0.5);
    }

    // A sprout in the woods with its ground open, the crowns of the trees in front hiding its top: its countdown rests on the part
    // of the sprout that shows, where those that the trees hide wholly show none.
    [GalleryScreen]
    public static TestGame SproutCountdownAmongTrees()
    {
        var game = TestGame.LaunchPastOpening();
        var map = MapManager.Instance;
        var sprouts = map.mineralsById["r_070"].Where(sprout => sprout.IsStanding).ToList();
        foreach (var sprout in sprouts)
        {
            DataWrapperBridge.UnlockBridge($"br_{map.MapId}_{map.GetZone(sprout.CurrentCellPos)}");
            CloudManager.Instance.CheckCloudActive(sprout.CurrentCellPos, range: 4);
        }
        var whole = sprouts.Max(sprout => HeldTail.DrawnPoints(sprout.Figure).Count());
        var hidden = sprouts.Where(sprout => HeldTail.DrawnPoints(sprout.Figure).Count() >= whole / 4)
            .MinBy(sprout => HeldTail.DrawnPoints(sprout.Figure).Count())!;
        game.LookAt(hidden.Figure.Foot);
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame SeveralCosts()
    {
        var game = TestGame.LaunchPastOpening();
        game.Give("t_18", 1);
        game.Give("t_23", 2);
        MultipleCostMineralUI.Instance.Init(isUnlock: true, "r_080", Vector2Int.Zero, () => { }, unlockLevel: 0);
        game.Click(game.Popup<MultipleCostMineralUI>().elements[0].btnUse);
        game.Advance(0.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame Chest()
    {
        var game = TestGame.LaunchPastOpening();
        game.ClickObject(game.Place<MineralChest>("r_003", game.MakeClearing(1)));
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame ChestChances()
    {
        var game = Chest();
        game.Click(OpenChestPanel.Instance.infoButton);
        game.Advance(0.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame ChestReveal()
    {
        var game = Chest();
        game.Give("s_001", 2);
        game.Click(OpenChestPanel.Instance.openChestBtn);
        game.Advance(4.6);
        return game;
    }

    [GalleryScreen]
    public static TestGame PowderKegLit()
    {
        var game = TestGame.LaunchPastOpening();
        var keg = game.MapObject("r_007").Get<MineralBomb>()!;
        game.Explore(keg.CurrentCellPos, range: 2, sparing: keg);
        game.Give(Constants.ID.GEM_ID, 50);
        game.ClickObject(keg);
        game.ClickObject(keg);
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame PowderKegBlast()
    {
        var game = PowderKegLit();
        game.Advance(1.75);
        return game;
    }

    [GalleryScreen]
    public static TestGame SilverFalls() => After("q8_02", lookingAt: "sc_waterfall");

    [GalleryScreen]
    public static TestGame FrostCave() => After("q11_01", lookingAt: "b_130");

    [GalleryScreen]
    public static TestGame CloudsParting()
    {
        var game = TestGame.LaunchPastOpening();
        game.Quit();
        game.Reboot();
        game.WaitUntil(() => MapManager.InstanceOrNull is { HasLoadMap: true });
        game.Advance(0.35);
        return game;
    }

    private static TestGame After(string quest, string lookingAt)
    {
        var game = TestGame.LaunchPastOpening();
        game.MarkQuestCompleted(quest);
        game.Restart();
        CloudManager.Instance.SetActive(false);
        game.LookAt(MapFigure.FootOf(game.MapObject(lookingAt)));
        return game;
    }
}

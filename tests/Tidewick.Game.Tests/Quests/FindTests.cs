namespace Tidewick.Game.Tests.Quests;

/// <summary>Find on every quest and task that the game ships.</summary>
public sealed class FindTests : IDisposable
{
    private const string DiningTable = "b_10";

    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static QuestPanel Bar => QuestPanel.Instance;

    private static MapManager Map => MapManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_home_it_points_at_a_source_or_offers_it_in_the_menu()
    {
        game.SkipToLevel(20);
        game.Restart();

        Assert.All(ConfigWrapperQuest.GetAllQuestByMap(1).OrderBy(quest => BridgesBefore(quest).Count()), quest =>
        {
            foreach (string bridge in BridgesBefore(quest)) DataWrapperBridge.UnlockBridge(bridge);
            OffersTheWayTo(quest);
        });
        Assert.All(ConfigWrapperQuest.GetAllDecorQuests(), quest =>
            LeadsSomewhere(quest.id, () => QuestGoal.Find(quest.id, quest.focusCell, quest.steps[0].requirement.id)));
        Assert.All(DailyQuestController.Instance.dailyQuestsSO, quest =>
            LeadsSomewhere(quest.id, () => MapManager.Instance.FindSource(quest.findSourceId)));
    }

    [Theory]
    [InlineData("m_01", false)]
    [InlineData("m_16", true)]
    [InlineData("m_24", true)]
    public void Find_in_storage_leads_to_a_source_only_of_what_is_unlocked_and_otherwise_to_the_quests(string item, bool isLocked)
    {
        Assert.Equal(isLocked, DataWrapperInfo.Level < ConfigWrapperItem.GetItemUnlockLevel(item));
        game.Click(UIPlay.Instance.bag);
        game.Click(game.Popup<InventoryUI>().groups[0].tab.elements.Single(cell => cell.Id == item));
        game.Advance(0.2);
        var pointings = ArrowFind.Instance.Pointings;
        game.Click(InfoInventory.Instance.buttonFind);
        game.Advance(0.2);

        Assert.Equal((false, isLocked, !isLocked, false),
            (InventoryUI.IsShowing, Bar.hand.IsLive, ArrowFind.Instance.Pointings > pointings, BuildingUI.IsShowing));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(100)]
    [InlineData(101)]
    public void Abroad_it_points_at_a_source_in_the_zones_that_the_story_has_opened(int mapId)
    {
        game.UnlockIsland(mapId);
        game.SailTo(mapId).Advance(1);
        var story = ConfigWrapperQuest.GetAllQuestByMap(mapId).Where(quest => quest.requirement.id != Constants.ID.HIDDEN_QUEST_ID);

        Assert.All(story.OrderBy(quest => BridgesBefore(quest).Count()), quest =>
        {
            foreach (string bridge in BridgesBefore(quest)) DataWrapperBridge.UnlockBridge(bridge);
            PointsAtSourceOf(quest, () => FindOnRow(quest));
        });
        Assert.All(Stage.Find<SideQuestIcon>()?.panel.elements ?? [], task => PointsAtSourceOf(task.Data, task.OnClickFind));
    }

    // The tree within reach stands by the fog, where a tree in clear view would be better still, but better that than one walled off.
    [Fact]
    public void A_tree_within_reach_beats_a_nearer_one_walled_off_and_only_then_is_the_walled_one_shown()
    {
        const string Tree = "r_001";
        var (map, james) = (MapManager.Instance, game.James);
        var trees = map.mineralsById[Tree].Where(tree => map.GetZone(tree.CurrentCellPos) == map.GetZone(james.CellPos))
            .OrderBy(tree => IsometricPathFinding.GetDistance(tree.CurrentCellPos, james.CellPos)).ToList();
        var walled = trees.First(tree => !james.CanMoveTo(tree));
        var open = trees.SkipWhile(tree => tree != walled).First(tree => james.CanMoveTo(tree) && IsBesideFog(tree));
        foreach (var other in trees.Where(tree => tree != walled && tree != open)) other.DeactivateMineral();
        game.Step();

        var quest = ConfigWrapperQuest.GetAllQuestByMap(1).First(quest => quest.requirement.id == Tree);
        FindOnRow(quest);
        Assert.Equal(open.CurrentCellPos, PointedCell());

        open.DeactivateMineral();
        game.Step();
        FindOnRow(quest);
        Assert.Equal(walled.CurrentCellPos, PointedCell());

        static Vector2Int? PointedCell() => ArrowFind.Instance.Target?.Get<Mineral>()?.CurrentCellPos;

        static bool IsBesideFog(Mineral tree) =>
            Surroundings.Cells(tree.CurrentCellPos, 1).Any(cell => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true });
    }

    /// <summary>
    /// The bridges that the quests before this one have built or have opened for repair. Home has too many paths back to walk
    /// each of them.
    /// </summary>
    private static IEnumerable<string> BridgesBefore(QuestData quest)
    {
        var (earlier, waiting) = (new HashSet<string>(), new Stack<string>(quest.previous));
        while (waiting.TryPop(out var id))
        {
            if (earlier.Add(id)) Array.ForEach(ConfigWrapperQuest.GetQuestData(id)!.previous, waiting.Push);
        }
        var opened = MapManager.Instance.Bridges.Select(bridge => bridge.id)
            .Where(id => earlier.Contains(ConfigWrapperBridge.GetBridgeData(id)?.unlockQuest ?? ""));
        return earlier.Select(id => ConfigWrapperQuest.GetQuestData(id)!.requirement.id)
            .Where(id => id.StartsWith("br_", StringComparison.Ordinal)).Union(opened);
    }

    private static void FindOnRow(QuestData quest)
    {
        Bar.RecycleAllElements();
        DataWrapperInfo.CurrentMap.questStates = [new QuestState(quest)];
        Bar.SpawnAllQuestIcons(onStartGame: true);
        var row = Bar.GetQuestElement(quest.id)!;
        Assert.NotEqual("", row.textDescription.Text);
        row.OnClickFind();
    }

    private static void LeadsSomewhere(string questId, Action find)
    {
        foreach (var popup in Stage.FindAll<Popup>().ToList()) popup.SetActive(false);
        ArrowFind.Instance.Hide();
        Bar.hand.SetActive(false);
        find();
        Assert.True(ArrowFind.Instance.IsLive || Bar.hand.IsLive || UIHolder.Instance.GetPopupActive() > 0, $"{questId} leads nowhere.");
    }

    private static void PointsAtSourceOf(QuestData quest, Action find)
    {
        LeadsSomewhere(quest.id, find);
        Assert.True(ArrowFind.Instance.IsLive && !MapUIPopup.IsShowing, $"{quest.id} leads off the island.");
        ArrowIsAtSource(quest);
    }

    // The building menu covers the lower part of the island. Find on a quest's card while it is open puts the menu away and
    // points at what the quest asks for in plain sight; a quest for something still to be built opens the menu on its buildings,
    // with the hand on what to build.
    [Theory]
    [InlineData("q1_07", 1, false)]
    [InlineData("q6_08", 8, true)]
    public void Find_on_a_card_while_the_building_menu_is_open_points_at_its_goal_in_sight(string questId, int level, bool isToBuild)
    {
        game.SkipToLevel(level);
        game.Advance(2.5);
        game.OpenQuests(questId);
        BuildingUI.Instance.Show((int)NotiController.TabBuilding.Energy);
        game.Advance(0.5);
        var row = game.QuestRow(questId);
        game.Click(row);
        game.Advance(0.3);

        game.Click(row.buttonFind);
        game.Advance(1.5);

        Assert.Equal(isToBuild, BuildingUI.IsShowing);
        if (isToBuild) MenuOffersSourceOf(row.Data);
        else Assert.True(ArrowFind.Instance is { IsLive: true, Target: { } target } && TestGame.TapPointOf(target) is not null);
    }

    // The hut's card comes by itself once the coconut drink is done, and slides away after a moment, or after a longer while under
    // a pointer resting on its Find. A click where Find stood, as it begins to slide, halfway and just after it has gone, was
    // meant for it: each points once at the hut, and the camera goes there.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 0.1)]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.1)]
    public void Find_clicked_as_a_new_quests_card_slides_away_by_itself_points_at_its_goal(bool isResting, double late)
    {
        const string Hut = "q2_07";
        game.SkipToLevel(4);
        game.OpenQuests("q2_05", "q2_06");
        game.MarkQuestCompleted("q2_05");
        Bar.ForceCompleteQuest("q2_06");
        game.WaitUntil(() => Bar.GetQuestElement(Hut) is { IsDetailShown: true }, seconds: 20, what: "the hut's card");
        var row = game.QuestRow(Hut);
        game.Advance(0.3);
        var find = TestGame.MiddleOf(row.buttonFind);
        if (isResting) game.MoveTo(find);
        var (pointings, view) = (ArrowFind.Instance.Pointings, Camera.Main!.Node.Position);

        game.WaitUntil(() => row.detailPanel.Scale.X < 1, seconds: 12, what: "the card slides away");
        game.Advance(late);
        game.ClickAt(find);
        game.Advance(1.2);

        Assert.Equal((pointings + 1, "b_02"), (ArrowFind.Instance.Pointings, ArrowFind.Instance.Target?.Name));
        Assert.True(ArrowFind.Instance.IsLive && !row.IsDetailShown && Camera.Main.Node.Position != view);
    }

    // The kiln's quest done, two cards come by themselves, the bricks' and the pines', and behind the bricks' Find lies something
    // beyond a bridge still to mend. A click where that Find stood as its card slides away points at the kiln: it is neither a tap
    // on what lies beyond, which would only say to mend the bridge first, nor the pines' Find.
    [Fact]
    public void Find_clicked_as_the_first_of_two_new_cards_slides_away_points_at_its_own_goal()
    {
        const string Bricks = "q3_03";
        game.SkipToLevel(4);
        game.MarkQuestCompleted("q2_11");
        game.OpenQuests("q3_01", "q3_02");
        game.MarkQuestCompleted("q3_02");
        game.Place<BuildingObject>("b_07");
        Bar.ForceCompleteQuest("q3_01");
        game.WaitUntil(() => Bar.GetQuestElement(Bricks) is { IsDetailShown: true }, seconds: 20, what: "the bricks' card");
        var row = game.QuestRow(Bricks);
        game.Advance(0.3);
        var find = TestGame.MiddleOf(row.buttonFind);
        var across = game.MapObject("br_1_2").Get<Bridge>()!;
        var beyond = Map.minerals.Values.Where(mineral => $"br_1_{Map.GetZone(mineral.CurrentCellPos)}" == across.id)
            .MinBy(mineral => Vector2.Distance(mineral.Node.Position, across.Node.Position))!;
        Camera.Main!.Node.Position += TestGame.OutlineOf(beyond).Center - Camera.Main.ScreenToWorld(find);
        Assert.Same(beyond.Node, TouchGridController.Pick(Physics.OverlapPoint(Camera.Main.ScreenToWorld(find)))?.Node);

        game.WaitUntil(() => row.detailPanel.Scale.X < 1, seconds: 12, what: "the card slides away");
        game.Advance(0.1);
        game.ClickAt(find);
        game.Advance(1.2);

        Assert.Equal("b_07", ArrowFind.Instance.Target?.Name);
        Assert.DoesNotContain(game.ShownTexts, text => text.Contains("bridge", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>At home, what the island lacks is offered in the building menu, and another island's quest is shown on the chart.</summary>
    private static void OffersTheWayTo(QuestData quest)
    {
        LeadsSomewhere(quest.id, () => FindOnRow(quest));
        if (ArrowFind.Instance.IsLive) ArrowIsAtSource(quest);
        else if (BuildingUI.IsShowing) MenuOffersSourceOf(quest);
        else Assert.True(MapUIPopup.IsShowing && ConfigWrapperQuest.GetQuestData(quest.requirement.id)?.mapId > 1, $"{quest.id} leads off the island.");
    }

    private static void MenuOffersSourceOf(QuestData quest)
    {
        var (goal, sources) = (quest.requirement.id, SourcesOf(quest.requirement.id));
        var page = Stage.FindAll<MenuPage>().Single(page => page.IsLive);
        bool isOffered = page switch
        {
            TabBuilding tab => tab.handTut.IsLive && tab.handTut.Node.Parent?.Get<HouseElement>()?.Id is { } id && sources.Contains(id),
            TabAnimal tab => sources.Any(tab.elements.ContainsKey),
            TabDecoration or TabStorage => goal.StartsWith("d_", StringComparison.Ordinal),
            TabEnergy => goal.StartsWith("bo", StringComparison.Ordinal),
            _ => false,
        };
        Assert.True(isOffered, $"{quest.id} opens {page.GetType().Name}, which does not offer a source of {goal}.");
    }

    private static bool IsMeal(QuestData quest) =>
        quest.type == (int)AchievementType.ConsumeItem && ConfigWrapperItem.IsFood(quest.requirement.id);

    /// <summary>The thing itself, what makes it, and the plot for whatever grows.</summary>
    private static HashSet<string> SourcesOf(string goal)
    {
        HashSet<string> sources = [goal, .. ConfigWrapperItem.GetMaterialData(goal)?.createFrom ?? []];
        if (ConfigWrapperItem.GetCraftSource(goal) is { } workshop) sources.Add(workshop);
        if (sources.Any(source => source.StartsWith("p_", StringComparison.Ordinal))) sources.Add(Constants.ID.FARM_ID);
        return sources;
    }

    private static void ArrowIsAtSource(QuestData quest)
    {
        if (ArrowFind.Instance.Target is null)
        {
            PointsAtSomethingInReach(quest);
            return;
        }

        var (target, goal) = (ArrowFind.Instance.Target, quest.requirement.id);
        bool isSource = SourcesOf(goal).Contains(target.Name) || (IsMeal(quest) && target.Name == DiningTable)
            || target.Get<QuestZoneComplete>()?.questId == goal
            || (target.Get<Mineral>() is { } mineral && Yields(mineral, goal));
        // The trade boat and its dock stand on the shore, outside every zone.
        var cell = GridLayout.WorldToCell(target.Position);
        bool isInReach = target.Get<Bridge>() is not null || MapManager.Instance.IsZoneUnlock(cell) || MapManager.Instance.GetZone(cell) < 0;
        Assert.True(isSource && isInReach, $"{quest.id} points at {target.Name}: a source {isSource}, in reach {isInReach}.");
    }

    /// <summary>A quest with a focus cell points at the cell, where the thing it is about stands.</summary>
    private static void PointsAtSomethingInReach(QuestData quest)
    {
        var cell = GridLayout.WorldToCell(ArrowFind.Instance.Node.Position);
        bool isTaken = GridBuildSystem.Instance.GetAllObjectAtTile(cell).Count > 0;
        Assert.True(isTaken && MapManager.Instance.IsZoneUnlock(cell), $"{quest.id} points at {cell}: taken {isTaken}.");
    }

    private static bool Yields(Mineral mineral, string goal) =>
        mineral.id == goal || mineral.Data.rewards.Any(reward => reward.id == goal)
        || ConfigWrapperResource.GetResourceData(goal)?.createFrom.Contains(mineral.id) == true;
}

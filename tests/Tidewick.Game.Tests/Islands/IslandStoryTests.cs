namespace Tidewick.Game.Tests.Islands;

/// <summary>The other islands' stories, clicked through. Ways are cut and bills are covered for the player: `check` proves those.</summary>
public sealed class IslandStoryTests : IDisposable
{
    private const int Plenty = 2000;
    private const int MostStepsPerQuest = 30;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(100)]
    [InlineData(101)]
    public void An_island_is_reached_by_the_chart_and_pays_its_rewards_at_the_end_of_its_story(int mapId)
    {
        var island = Arrive(mapId);
        Assert.Equal(0, MapManager.Instance.GetZone(game.James.CellPos));
        game.Harvest(game.ReachableMineral(ConfigWrapperQuest.GetQuestData($"q_{mapId}_01")!.requirement.id));

        Play(island.finalQuest);
        DismissGoodNews();
        var panel = game.Popup<MapCompletePanel>();
        var before = island.rewards.Select(reward => Owned(reward.id) + reward.countObscured).ToList();
        game.Click(panel.buttonClaim);
        game.Advance(3);
        game.Restart();
        game.SailTo(mapId);

        Assert.Equal(before, island.rewards.Select(reward => Owned(reward.id)));
        Assert.All(Stage.FindAll<Bridge>(), bridge => Assert.EndsWith("x1", bridge.Figure.Picture.Sprite!.Key));
    }

    [Fact]
    public void The_turtles_hatch_only_on_a_later_day()
    {
        var hatching = Arrive(2).lastHiddenQuest;
        game.OpenQuests(hatching);
        game.SailTo(DataController.HomeIsland).SailTo(2).Advance(3);
        Assert.False(DataWrapperQuest.IsQuestCompleted(hatching));

        game.Restart(away: TimeSpan.FromDays(1));
        game.SailTo(2);
        game.WaitUntil(() => DataWrapperQuest.IsQuestCompleted(hatching));
    }

    [Fact]
    public void A_tree_from_home_wears_the_islands_own_sheet_at_every_stage()
    {
        Arrive(3);
        var tree = MapManager.Instance.mineralsById["r_030"].First(mineral => MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos));
        var cell = tree.CurrentCellPos;
        Assert.Equal("Map_3_Foreground/r_030", tree.Figure.Picture.Sprite!.Key);

        game.Explore(cell, sparing: tree);
        game.Harvest(tree);
        Assert.Equal("Map_3_Foreground/r_031", MapManager.Instance.GetMineral(cell)!.Figure.Picture.Sprite!.Key);
    }

    [Fact]
    public void Only_the_tumbleweed_under_the_stone_arch_is_drawn_beneath_it()
    {
        Arrive(4);
        var beneath = Stage.FindAll<Mineral>().Where(mineral => mineral.Figure.Group.Order == MapOrder.Beneath);
        Assert.Equal(["r_410", "r_410"], beneath.Select(mineral => mineral.id));
    }

    private MapData Arrive(int mapId)
    {
        game.UnlockIsland(mapId);
        game.SailTo(mapId);
        game.SetStock(Constants.ID.ENERGY_ID, Plenty);
        return ConfigWrapperMap.GetMapDataById(mapId)!;
    }

    private int Owned(string id) =>
        ConfigWrapperDecoration.IsStorageObject(id) ? DataWrapperStorage.GetObjectInStorage(id).countObscured : game.Stock(id);

    private void Play(string questId)
    {
        if (DataWrapperQuest.IsQuestCompleted(questId)) return;
        var quest = ConfigWrapperQuest.GetQuestData(questId)!;
        Array.ForEach(quest.previous, Play);
        for (var step = 0; !DataWrapperQuest.IsQuestCompleted(questId); step++)
        {
            Assert.True(step < MostStepsPerQuest, $"{questId} does not end.");
            DismissGoodNews();
            WorkTowards(quest.requirement.id);
            game.Advance(5);
        }
    }

    /// <summary>A new level and a finished task of the pass both come up unasked.</summary>
    private void DismissGoodNews()
    {
        game.FollowGuidanceUntil(() => !LevelupUI.IsShowing);
        foreach (var pass in Stage.FindAll<SideQuestPanel>().Where(pass => pass.Node.IsShown).ToList()) game.Click(pass.Frame.CloseButton!);
        game.Advance(1);
    }

    private void WorkTowards(string goal)
    {
        if (goal.StartsWith("br_", StringComparison.Ordinal)) Open(ConfigWrapperBridge.GetBridgeData(goal)!);
        else if (goal.StartsWith('b')) Repair(MapManager.Instance.GetBuildingById(goal)!);
        else if (goal.StartsWith('t')) Craft(goal);
        else Mine(goal);
    }

    private void Mine(string goal)
    {
        var mineral = Stage.FindAll<Mineral>()
            .Where(mineral => mineral.IsStanding && MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos))
            .First(mineral => mineral.id == goal || mineral.Data.rewards.Any(reward => reward.id == goal));
        game.Explore(mineral.CurrentCellPos, range: 3, sparing: mineral);
        if (mineral.Data.costs.Length == 0)
        {
            game.Harvest(mineral);
            return;
        }

        Afford(mineral.Data.costs);
        game.ClickObject(mineral);
        Pay(game.Popup<MultipleCostMineralUI>().elements);
        game.WaitUntil(() => !mineral.IsStanding);
    }

    private void Craft(string tool)
    {
        game.GiveMaterials(tool);
        var workshop = ConfigWrapperItem.GetCraftSource(tool)!;
        game.Explore(MapManager.Instance.GetBuildingById(workshop)!.CurrentCellPos);
        var panel = game.OpenPanel<CraftingUI>(workshop);
        game.Drag(panel.toolElements.Single(recipe => recipe.ID == tool), panel.slot[0]);
        game.Advance(TimeSpan.FromMinutes(Recipes.Of(tool).craftTime).TotalSeconds + 1, frameSeconds: 0.5);
        game.Click(panel.slot[0]);
        game.Advance(1);
        game.Click(panel.Frame.CloseButton!);
    }

    private void Repair(BuildingObject building)
    {
        Afford(ConfigWrapperBuilding.GetBuildingData(building.id, building.Level + 1)!.requirements);
        game.Explore(building.CurrentCellPos);
        game.ClickObject(building);
        Pay(game.Popup<UpgradeHouseUI>().elements);
    }

    private void Open(BridgeData bridge)
    {
        Afford(bridge.requirements);
        var nearBank = (Vector2Int)MapManager.Instance.GetBridgeConfig(bridge.id)!.anchorPositions[0];
        game.Explore(nearBank);
        game.James.Teleport(GridLayout.CellToWorld(nearBank));
        game.ClickObject(bridge.id);
        if (game.MapObject(bridge.id).Get<RemoteBundleDependent>() is not null)
        {
            game.WaitUntil(() => game.ShownTexts.Contains(GameUtils.GetTranslateText("Downloading Resources")));
            game.Advance(2);
            game.ClickObject(bridge.id);
        }

        Pay(game.Popup<UpgradeBridgeUI>().elements);
    }

    private void Afford(CountObject[] bill)
    {
        foreach (var (id, count) in bill) game.Give(id, count);
    }

    private void Pay(IEnumerable<RequirementElement> rows)
    {
        foreach (var row in rows.Where(row => row.Node.IsShown).ToList()) game.Click(row.btnUse);
    }
}

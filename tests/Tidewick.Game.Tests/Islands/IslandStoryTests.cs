/*
 * Plays the far islands' quests through clicks and checks their rewards, crafts, pictures and
 * timed events. Arrive unlocks and reaches an island with ample energy. Play then finishes a quest
 * after its prerequisites: it calls WorkTowards repeatedly, which picks the kind of work from the
 * goal's id, until the quest counts as completed. DismissGoodNews runs between the steps, because
 * a card left open would cover whatever is to be clicked next.
 */
namespace Tidewick.Game.Tests.Islands;

/// <summary>The other islands' stories, clicked through. Ways are cut and bills are covered for the player: `check` proves those.</summary>
public sealed class IslandStoryTests : IDisposable
{
    private const int Plenty = 2000;
    /// <summary>
    /// Bounds the loop in Play, so a quest that makes no progress fails by name and does not run
    /// forever.
    /// </summary>
    private const int MostStepsPerQuest = 30;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static SideQuestPanel? ShownPass => Stage.FindAll<SideQuestPanel>().FirstOrDefault(pass => pass.Node.IsShown);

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
        // The boat lands the player in zone 0, where the story starts.
        Assert.Equal(0, MapManager.Instance.GetZone(game.James.CellPos));

        // Side quests are listed last, and are played as soon as they open.
        var quests = ConfigWrapperQuest.GetAllQuestByMap(mapId).Select(quest => quest.id);
        // The final quest is held back because it brings up the closing panel, and the last hidden
        // one because it may need a later day, as on island 2. The reversed order is harmless:
        // Play does the prerequisites first.
        foreach (var quest in quests.Except([island.finalQuest, island.lastHiddenQuest]).Reverse()) Play(quest);
        Play(island.finalQuest);
        DismissGoodNews();
        var panel = game.Popup<MapCompletePanel>();
        // ToList matters: a lazy query would read the stock only after the claim and add the
        // reward a second time.
        var before = island.rewards.Select(reward => Owned(reward.id) + reward.countObscured).ToList();
        game.Click(panel.buttonClaim);
        game.Advance(3);
        game.Restart();
        game.SailTo(mapId);

        // Read after a restart and a new crossing, so the claimed rewards must have been saved.
        Assert.Equal(before, island.rewards.Select(reward => Owned(reward.id)));
        Assert.All(Stage.FindAll<Bridge>(), bridge => Assert.EndsWith("x1", bridge.Figure.Picture.Sprite!.Key));
    }

    [Fact]
    public void Sailing_off_in_the_middle_of_a_craft_loses_neither_the_job_nor_its_materials()
    {
        const string cord = "t_201";
        Arrive(2);
        Play("q_2_03");
        DismissGoodNews();
        game.GiveMaterials(cord);
        var panel = game.OpenPanel<CraftingUI>("b_201");
        game.Drag(panel.toolElements.Single(recipe => recipe.ID == cord), panel.slot[0]);
        game.Click(panel.Frame.CloseButton!);
        game.Advance(1);

        // The whole crafting time passes on the home island with the game minimised, so the job
        // has to be credited on return.
        game.SailTo(DataController.HomeIsland).Minimise(TimeSpan.FromMinutes(Recipes.Of(cord).craftTime));
        game.SailTo(2);
        game.Click(game.OpenPanel<CraftingUI>("b_201").slot[0]);
        // One cord from a single click shows that the job survived; no materials are given a
        // second time.
        game.WaitUntil(() => game.Stock(cord) == 1);
    }

    [Fact]
    public void The_turtles_hatch_only_on_a_later_day()
    {
        var hatching = Arrive(2).lastHiddenQuest;
        game.OpenQuests(hatching);
        // Leaving and returning on the same day must not be enough to complete the quest.
        game.SailTo(DataController.HomeIsland).SailTo(2).Advance(3);
        Assert.False(DataWrapperQuest.IsQuestCompleted(hatching));

        game.Restart(away: TimeSpan.FromDays(1));
        game.SailTo(2);
        game.WaitUntil(() => DataWrapperQuest.IsQuestCompleted(hatching));
    }

    [Theory]
    [InlineData(3, "r_030", "r_031")]
    [InlineData(4, "r_051", "r_050")]
    [InlineData(5, "r_051", "r_050")]
    [InlineData(6, "r_034", "r_035")]
    [InlineData(100, "r_024", null)]
    [InlineData(101, "r_027", null)]
    public void A_mineral_from_home_wears_the_islands_own_sheet_at_every_stage(int mapId, string first, string? next)
    {
        Arrive(mapId);
        var sheet = $"Map_{mapId}_Foreground/";
        // The mineral must stand in an unlocked zone, or the later harvest could not reach it.
        var mineral = MapManager.Instance.mineralsById[first].First(mineral => MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos));
        var cell = mineral.CurrentCellPos;
        Assert.Equal(sheet + first, mineral.Figure.Picture.Sprite!.Key);
        // The rows without a second id have no further stage to check.
        if (next is null) return;

        // Clears the way but spares the mineral itself, which has to be harvested at its first
        // stage.
        game.Explore(cell, sparing: mineral);
        game.Harvest(mineral);
        // Looked up by cell, since the next stage is a different mineral: on island 3, r_031
        // stands where r_030 was.
        Assert.Equal(sheet + next, MapManager.Instance.GetMineral(cell)!.Figure.Picture.Sprite!.Key);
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
        // Set after the crossing, so that the many harvests of a story do not run out of energy.
        game.SetStock(Constants.ID.ENERGY_ID, Plenty);
        return ConfigWrapperMap.GetMapDataById(mapId)!;
    }

    /// <summary>
    /// Decorations and the like are counted in the storage, other things in the stock; a reward may
    /// be of either kind.
    /// </summary>
    private int Owned(string id) =>
        ConfigWrapperDecoration.IsStorageObject(id) ? DataWrapperStorage.GetObjectInStorage(id).countObscured : game.Stock(id);

    /// <summary>
    /// Finishes the prerequisites by recursion and then works in steps, since one step may cover
    /// only part of the requirement. A completed quest returns at once, so a prerequisite shared by
    /// two quests is played once.
    /// </summary>
    private void Play(string questId)
    {
        if (DataWrapperQuest.IsQuestCompleted(questId)) return;
        var quest = ConfigWrapperQuest.GetQuestData(questId)!;
        Array.ForEach(quest.previous, Play);
        for (var step = 0; !DataWrapperQuest.IsQuestCompleted(questId); step++)
        {
            Assert.True(step < MostStepsPerQuest, $"{questId} does not end.");
            DismissGoodNews();
            WorkTowards(quest);
            // Leaves time for rewards to land and for the quest to be counted before the next
            // check.
            game.Advance(5);
        }
    }

    /// <summary>A new level and a finished task of the pass both come up unasked.</summary>
    private void DismissGoodNews()
    {
        // Repeats because closing one card can bring up the next; it ends only when a pass through
        // the loop leaves neither showing.
        do
        {
            game.FollowGuidanceUntil(() => !LevelupUI.IsShowing);
            // The pass can be shown before its button takes clicks, in which case the next round
            // tries again.
            if (ShownPass?.Frame.CloseButton is { } close && TestGame.CanClick(close)) game.Click(close);
            game.Advance(1);
        }
        while (LevelupUI.IsShowing || ShownPass is not null);
    }

    private void WorkTowards(QuestData quest)
    {
        var goal = quest.requirement.id;
        // The order matters: 'b','r' has to come before 'b', or br_5_1 would be taken for a
        // building. By prefix b_201 is worked at, t_201 is crafted, a q id is a place to walk to,
        // and the rest is mined.
        switch (goal)
        {
            case Constants.AdsName.PIRATE_WHEEL: Spin(); break;
            case ['b', 'r', ..]: Open(ConfigWrapperBridge.GetBridgeData(goal)!); break;
            case ['b', ..]: WorkAt(goal); break;
            case ['t', ..]: Craft(goal); break;
            case ['q', ..]: WalkInto(Stage.FindAll<QuestZoneComplete>().Single(place => place.questId == goal)); break;
            default: Mine(goal); break;
        }
    }

    private void Spin()
    {
        game.ClickObject(PirateWheelBuilding.Id);
        game.Advance(1);
        game.Click(PirateWheel.Instance.btnSpinFree);
        // Waits for the spin to end, as the panel is closed next.
        game.Advance(6);
        game.Click(PirateWheel.Instance.Frame.CloseButton!);
    }

    private void WalkInto(QuestZoneComplete place)
    {
        // One cell diagonally from the place's own cell, so that the tap falls inside the zone and
        // not on its corner.
        var middle = GridLayout.WorldToCell(place.Node.Position) + Vector2Int.One;
        game.Explore(middle, range: 1);
        game.LookAt(GridLayout.CellToWorld(middle));
        game.ClickAt(game.ScreenPointOf(middle));
    }

    /// <summary>Repairs the building or the next of its kind; a finished one is asked for what it pays.</summary>
    private void WorkAt(string id)
    {
        // An obstacle counts under its buildingBaseId too, so one goal can stand for several
        // ruins; each call raises the first unfinished one by a single level.
        var ruin = MapManager.Instance.buildings.FirstOrDefault(building =>
            (building.id == id || building is Obstacle variant && variant.buildingBaseId == id)
            && building.Level < ConfigWrapperBuilding.GetBuildingMaxLevel(building.id));
        if (ruin is not null) Repair(ruin);
        else game.ClickObject(id);
    }

    private void Mine(string goal)
    {
        // The goal may be the mineral itself or something it gives. Felled minerals and those in
        // locked zones are passed over.
        var mineral = Stage.FindAll<Mineral>()
            .Where(mineral => mineral.IsStanding && MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos))
            .FirstOrDefault(mineral => mineral.id == goal || mineral.Data.rewards.Any(reward => reward.id == goal));
        Assert.True(mineral is not null, $"Nothing is left that gives {goal}.");
        game.Explore(mineral.CurrentCellPos, range: 3, sparing: mineral);
        // Without costs it is harvested by hand; otherwise a tap opens a bill to be paid.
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
        DismissGoodNews();
        var workshop = ConfigWrapperItem.GetCraftSource(tool)!;
        game.Explore(MapManager.Instance.GetBuildingById(workshop)!.CurrentCellPos);
        var panel = game.OpenPanel<CraftingUI>(workshop);
        game.Drag(panel.toolElements.Single(recipe => recipe.ID == tool), panel.slot[0]);
        // The crafting time is in minutes: 2 minutes become 121 seconds, run in half-second
        // frames, so 242 steps.
        game.Advance(TimeSpan.FromMinutes(Recipes.Of(tool).craftTime).TotalSeconds + 1, frameSeconds: 0.5);
        game.Click(panel.slot[0]);
        game.Advance(1);
        DismissGoodNews();
        // Collecting or dismissing may already have hidden the workshop, so it is closed only if
        // still shown.
        if (panel.Node.IsShown) game.Click(panel.Frame.CloseButton!);
    }

    private void Repair(BuildingObject building)
    {
        // The bill is that of the next level, so a ruin at level 0 pays the requirements of level
        // 1.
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
        // The first anchor is the bank the player can reach; the player is put there so that the
        // bridge is close by when tapped.
        game.James.Teleport(GridLayout.CellToWorld(nearBank));
        game.ClickObject(bridge.id);
        // For such a bridge the first tap only starts a download, and a second one is needed to
        // open the bill.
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
        // The gifts may bring up a card, which has to go before the bill is opened.
        DismissGoodNews();
    }

    private void Pay(IEnumerable<RequirementElement> rows)
    {
        // The rows are fixed before the first click, since paying can change which of them are
        // shown.
        foreach (var row in rows.Where(row => row.Node.IsShown).ToList()) game.Click(row.btnUse);
    }
}

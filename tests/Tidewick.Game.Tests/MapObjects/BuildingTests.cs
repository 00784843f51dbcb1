/*
 * Plays the buildings of a launched game by taps, clicks and passing time, then reads back stocks,
 * levels, toasts and open panels. The tests act through `game`, while much of what they check sits
 * behind statics such as MapManager.Instance and DataWrapperInfo. A building is usually raised to
 * a level, tapped or clicked, and given time with Advance or Minimise. Restart replaces the map's
 * objects, so a test looks its building up again by id afterwards.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class BuildingTests : IDisposable
{
    private const string Energy = Constants.ID.ENERGY_ID;
    private const string Gem = Constants.ID.GEM_ID;

    /// <summary>
    /// xUnit builds the class anew for each test and each InlineData row, so every case gets a
    /// launch of its own.
    /// </summary>
    private readonly TestGame game = TestGame.LaunchPastOpening();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Waits_are_priced_and_written_by_their_length()
    {
        int[] seconds = [30, 31, 60, 61, 300, 301, 3600, 3601, 21600];

        // Up to 30 seconds cost nothing; past that each started 300 seconds costs one gem, so 301
        // gives 2 and six hours, 21600 / 300, give 72.
        Assert.Equal([0, 1, 1, 1, 1, 2, 12, 13, 72], seconds.Select(GemSkip.Price));
        // A unit holds through its full 60: 60 stays 60s and 3600 stays 60m00s. One second more
        // moves up a unit, and with hours the seconds are dropped, so 3601 reads 1h00m.
        Assert.Equal(["30s", "31s", "60s", "1m01s", "5m00s", "5m01s", "60m00s", "1h00m", "6h00m"],
            seconds.Select(CountdownBubble.CompactTime));
    }

    [Fact]
    public void A_tap_says_why_a_building_cannot_be_upgraded()
    {
        game.ClickObject("b_04");
        AssertToast("unlock_at_level", 3);

        // The level is checked before the quest: once it is met, the same tap gives the quest
        // refusal instead.
        DataWrapperInfo.Level = 3;
        game.ClickObject("b_04");
        Assert.Equal("Not yet! Follow your quests first.\nOpens with a later quest: “Gather stone”", Notify.Instance.conten.Text);
        // No tap comes between the switch and the check, so the toast already up has to change its
        // own language.
        Assert.True(Translations.Select("Vietnamese (vi)"));
        Assert.Equal("Chưa được đâu! Hãy làm nhiệm vụ trước đã.\nSẽ mở ở một nhiệm vụ sắp tới: “Gom đá”", Notify.Instance.conten.Text);
        Translations.Select(Translations.Locales[0].Name);

        var house = game.Raise<BuildingObject>("b_02", level: 9);
        game.ClickObject(house);
        AssertToast("Coming Soon");
        // The picture does not follow the level all the way: at level 9 its key still ends in x4.
        Assert.EndsWith("b_02x4", house.Figure.Picture.Sprite!.Key);
    }

    [Fact]
    public void A_building_that_needs_a_path_asks_for_it_first_and_then_for_one_of_its_quests()
    {
        var farAway = MapManager.Instance.GetBuildingById("b_17")!;
        game.ClearAround(farAway.CurrentCellPos);
        game.ClickObject(farAway);
        AssertToast("Can not find path yet");

        var house = game.Raise<BuildingObject>("b_02", level: 4);
        (house.needPathExist, house.specialQuestIds) = (true, ["q9_01"]);
        game.ClickObject(house);
        Assert.Equal("Not yet! Follow your quests first.\nOpens with a later quest: “Break the boulders”", Notify.Instance.conten.Text);

        // One open quest in the list is enough: q9_01 is still ahead, yet the quest refusal gives
        // way.
        house.specialQuestIds = ["q9_01", DataWrapperQuest.GetAllActiveQuests()[0].id];
        game.ClickObject(house);
        AssertToast("Coming Soon");
    }

    [Theory]
    [InlineData("b_03", 1, typeof(UpgradeHouseUI))]
    [InlineData("b_04", 1, typeof(CraftingUI))]
    [InlineData("b_10", 1, typeof(EatingUI))]
    [InlineData("b_18", 1, typeof(LighthouseCraftingUI))]
    [InlineData("b_26", 0, typeof(UpgradeHouseUI))]
    [InlineData("b_17", 1, null)]
    [InlineData("b_130", 0, null)]
    [InlineData("b_132", 0, null)]
    public void A_tap_opens_the_panel_of_its_kind_unless_the_story_holds_it_back(string id, int level, Type? panel)
    {
        DataWrapperInfo.Level = 20;
        DataWrapperTutorialDialog.GetAllDialogs().Remove("d_salvage");
        var building = game.Raise<BuildingObject>(id, level);
        // Otherwise a missing path could refuse the tap before the building's kind decides the
        // panel.
        building.needPathExist = false;
        game.ClickObject(building);

        // Notify is a Popup too, so a toast is left out of the search. A null row expects no other
        // popup, and two of them would make SingleOrDefault throw.
        Assert.Equal(panel, Stage.FindAll<Popup>().SingleOrDefault(popup => popup is not Notify)?.GetType());
    }

    [Fact]
    public void A_bought_workshop_blocks_only_its_middle_survives_a_restart_and_works_while_a_job_runs()
    {
        var cell = game.Place<CraftingBuilding>("b_07").CurrentCellPos;
        game.Restart();
        var kiln = (CraftingBuilding)MapManager.Instance.GetBuildingById("b_07")!;

        Assert.Equal((cell, 0), (kiln.CurrentCellPos, kiln.Level));
        // The middle lies one step along both axes from CurrentCellPos, and it is the only cell of
        // the area that the kiln's node may block.
        Assert.Equal([cell + Vector2Int.One], Blocked(kiln));

        game.Raise<CraftingBuilding>("b_07");
        var job = DataWrapperTool.CraftTool("t_09");
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        game.Advance(1.1);
        Assert.True(kiln.isCrafting);

        // The hour away ends the job: the kiln is free again, and the job waits in its first
        // harvest bubble.
        game.Minimise(TimeSpan.FromHours(1));
        Assert.Equal((false, job), (kiln.isCrafting, kiln.listHarvest[0].CraftState));
    }

    [Fact]
    public void The_spring_pays_once_for_a_double_click_and_its_wait_can_be_bought_off()
    {
        var spring = game.Raise<EnergyBuilding>("b_11");
        game.SetStock(Energy, 100);
        // One gem short of the 72 that the six-hour wait costs, so that the attempt to pay below
        // is refused.
        game.SetStock(Gem, 71);
        DoubleClick(spring.Timer.Button.Button);
        Assert.Equal(150, game.Stock(Energy));

        game.Advance(3);
        game.ClickObject(spring);
        game.Advance(0.4);
        Assert.Superset(new HashSet<string> { "5h59m", "72" }, game.ShownTexts.ToHashSet());
        // The panel closes by itself: it is up 0.4 seconds after the tap and gone by 3.1.
        game.Advance(2.7);
        Assert.False(spring.Timer.Panel.IsShowing);

        Assert.False(spring.Timer.TryPayToFinish());
        Assert.Equal((71, "finish_time"), (game.Stock(Gem), PlayerPrefController.DemandIAP));

        game.SetStock(Gem, 200);
        DataController.SaveData();
        game.Restart();
        spring = (EnergyBuilding)MapManager.Instance.GetBuildingById("b_11")!;
        game.ClearAround(spring.CurrentCellPos);
        game.ClickObject(spring);
        game.Advance(0.4);
        // The price stays 72 until no more than 21300 seconds are left, so the few seconds played
        // do not lower it. 200 - 72 = 128 also shows that the second click costs nothing.
        DoubleClick(spring.Timer.Panel.ButtonFinish);
        Assert.Equal((128, true), (game.Stock(Gem), spring.Timer.Button.IsShowing));
    }

    [Fact]
    public void A_trade_takes_its_level_back_and_stays_where_it_is_when_something_else_is_placed()
    {
        var table = game.Raise<EnergyTradeBuilding>("b_26");
        var cell = table.CurrentCellPos;
        game.SetStock(Energy, 100);
        DoubleClick(table.Timer.Button.Button);
        // The 40 energy comes once for two clicks, and the same trade sets the level to 0 and
        // starts the wait.
        Assert.Equal((140, 0, true), (game.Stock(Energy), table.Level, table.IsCountingDown()));

        // A table that may be moved is the case at risk: placing the farm has to leave it on its
        // cell.
        table.canMove = true;
        game.Place<Farm>("b_01");
        // Moving the stamp back six hours ends the wait without playing through it. The button
        // stays hidden all the same, with the table still at level 0.
        table.State.timeStampCollect -= RewardTimer.SixHours;
        game.Advance(1.1);
        Assert.Equal((cell, false, false), (table.CurrentCellPos, table.IsCountingDown(), table.Timer.Button.IsShowing));
    }

    /// <summary>
    /// The kinds announce a harvest at different points: b_11 after both count and pay, b_26 after
    /// the pay but before the count, b_27 before either. What a listener reads at that moment
    /// depends on this order.
    /// </summary>
    [Theory]
    [InlineData("b_11", 1, true)]
    [InlineData("b_26", 0, true)]
    [InlineData("b_27", 0, false)]
    public void A_harvest_is_heard_of_at_its_own_moment_beside_its_count_and_its_pay(string id, int countedWhenHeard, bool isPaidFirst)
    {
        var building = game.Raise<BuildingObject>(id);
        var (item, amount) = building.Reward;
        var held = game.Stock(item);
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, id).count = 1;
        // Made before the clicks so that it hears them; Assert.Single then also shows that two
        // clicks announce one harvest.
        var witness = new HarvestWitness(id, item);
        DoubleClick(building switch
        {
            EnergyBuilding spring => spring.Timer.Button.Button,
            EnergyTradeBuilding trade => trade.Timer.Button.Button,
            _ => ((SingleRewardBuilding)building).buttonCollect.Button,
        });

        Assert.Equal((countedWhenHeard, isPaidFirst ? held + amount : held, 1), Assert.Single(witness.Heard));
        Assert.Equal((1, held + amount), (DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count, game.Stock(item)));
    }

    [Fact]
    public void A_monument_pays_once_for_good()
    {
        game.SetStock(Gem, 0);
        DoubleClick(game.Raise<SingleRewardBuilding>("b_27").buttonCollect.Button);
        game.Restart();
        var monument = (SingleRewardBuilding)MapManager.Instance.GetBuildingById("b_27")!;
        monument.OpenFunctionPanel();

        // From a stock of 0, 20 gems mean one payment for two clicks; the button still hidden
        // after the restart means that the collection was saved.
        Assert.Equal((20, false), (game.Stock(Gem), monument.buttonCollect.IsShowing));
    }

    [Fact]
    public void James_walks_through_the_field_gate_once_it_is_repaired()
    {
        var gate = MapManager.Instance.GetBuildingById("b_30")!;
        // James starts two cells to one side of the gate and the mineral stands two to the other,
        // which puts the gate between them.
        var (cell, step) = (gate.CurrentCellPos, new Vector2Int(0, 2));
        DataWrapperInfo.Level = 25;
        Array.ForEach(ConfigWrapperBuilding.GetBuildingData(gate.id, 1)!.requirements, DataWrapperItem.AddItem);
        game.Explore(cell);
        Assert.False(game.James.CanMoveTo(cell, out _));

        game.ClickObject(gate);
        // Handing in the first two rows is all the repair takes: nothing else is pressed before
        // the walk.
        foreach (var row in game.Popup<UpgradeHouseUI>().elements[..2]) game.Click(row.btnUse);
        game.Advance(1);
        game.James.Teleport(GridLayout.CellToWorld(cell + step));
        game.ClickObject(game.Place<Mineral>("r_001", cell - step));
        game.WaitUntil(() => gate.area.Contains(game.James.CellPos), seconds: 3);

        game.Restart();
        Assert.Empty(Blocked(MapManager.Instance.GetBuildingById(gate.id)!));
    }

    [Fact]
    public void The_repair_of_a_variant_counts_for_its_kind()
    {
        // The repair is booked under b_132 and nothing under the variant's own id.
        game.Raise<Obstacle>("b_133");
        Assert.Equal((1, 0), (Harvests("b_132"), Harvests("b_133")));
    }

    [Fact]
    public void The_wreck_shows_its_sign_when_the_next_repair_comes_due_but_not_during_a_tutorial()
    {
        var wreck = game.Raise<Obstacle>("b_20");
        DataWrapperInfo.Level = 25;
        Assert.False(wreck.upgradeableNoti.IsShowing);

        // Level 25 alone did not bring the sign; this quest is what makes the next repair due.
        game.FinishQuest("q15_03");
        Assert.True(wreck.upgradeableNoti.IsShowing);
        MessageManager.Send(VekMessageType.OnOpenTutorial);
        Assert.False(wreck.upgradeableNoti.IsShowing);
    }

    [Fact]
    public void A_repaired_well_pays_after_its_quest_and_then_hourly()
    {
        var well = game.Raise<RewardObstacle>("b_21");
        well.needPathExist = false;
        game.ClickObject(well);
        Assert.False(well.CanHarvest);

        DataWrapperInfo.Level = 15;
        DataWrapperQuest.ForceUnlockQuest("q4_09");
        DataWrapperQuest.CompleteQuest("q4_09");
        // Emptied so that tap and pay can be told apart: the tap on the well only shows its
        // button, and the button brings 6, once for two clicks.
        game.SetStock("m_08", 0);
        game.ClickObject(well);
        game.Advance(0.4);
        Assert.Equal((true, 0), (well.CanHarvest, game.Stock("m_08")));

        DoubleClick(well.Timer.Button.Button);
        Assert.Equal((false, 6), (well.CanHarvest, game.Stock("m_08")));

        game.Minimise(TimeSpan.FromHours(1));
        Assert.True(well.CanHarvest);
    }

    [Fact]
    public void The_table_has_a_spot_for_every_dish_and_a_seat_for_everyone()
    {
        var table = game.Raise<EatingBuilding>("b_10", level: 2);
        game.Give("t_30", 4);
        table.Eat();
        game.Step();

        var levels = ConfigWrapperBuilding.GetAllDataOfBuilding("b_10");
        // There is one array of spots per level, as long as that level's maxFood, so a level or
        // dish added to the config needs its spots here too.
        Assert.Equal(levels.Select(level => level.maxFood), table.foodPlacements.Select(spots => spots.Length));
        Assert.Equal(4, table.Node.FindAll<SpriteRenderer>().Count(dish => dish.Sprite?.Key == "Icons/t_30"));
        Assert.True(table.eatingPos.Length >= Enum.GetValues<CharacterName>().Length);
        Assert.Equal("Eat", CharacterController.Instance.GetCharacter(CharacterName.James)!.Body.Rig.Current);
    }

    private static int Harvests(string id) => DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count;

    /// <summary>
    /// Keeps the cells of the area where the building's own node is among the blockers; a cell with
    /// no entry, or held only by something else, is dropped.
    /// </summary>
    private static List<Vector2Int> Blocked(GridObject building) => building.area.AllPositionsWithin
        .FindAll(cell => IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var blockers) && blockers.Contains(building.Node));

    /// <summary>
    /// Translates the key into the language selected now, so a test that switches language has to
    /// switch back before it calls this.
    /// </summary>
    private static void AssertToast(string key, params object[] values) =>
        Assert.Equal(GameUtils.GetTranslateText(key, values), Notify.Instance.conten.Text);

    /// <summary>
    /// The second press calls the button itself with no time advanced in between, as a hasty second
    /// click would; the 0.3 seconds then let the outcome settle.
    /// </summary>
    private void DoubleClick(Button button)
    {
        game.Click(button);
        button.Click();
        game.Advance(0.3);
    }
}

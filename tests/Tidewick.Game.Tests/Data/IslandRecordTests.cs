/*
 * Checks the saved records of an island: crafting queues, order boards, capacities and the things
 * placed on the map. The tests boot a small world through Start, change it through the static
 * DataWrapper classes and read the same classes back. Time passes by adding seconds to
 * TimeManager.alterTime, which moves Now and with it the relative start times in LaneStarts. As
 * that state is shared and static, each test starts or restarts the game before touching it.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class IslandRecordTests : DataTest
{
    /// <summary>
    /// Start times in seconds from now, in the order of the queue. Negative means already begun,
    /// positive still waiting.
    /// </summary>
    private static IEnumerable<int> LaneStarts =>
        DataWrapperTool.GetCraftingItemsByBuildingId("b_04").Select(job => job.timeStampCreate - Now);

    private static IEnumerable<string> Board => DataWrapperOrder.GetAllOrdersOfSource("os_1").Select(order => order.id);

    [Fact]
    public void Crafts_queue_behind_each_other_and_a_cancelled_one_is_refunded_once()
    {
        var jobs = QueueThreeCrafts();
        Assert.Equal([0, 600, 1200], LaneStarts);
        Assert.Equal(0, DataWrapperItem.GetItem("m_01"));

        DataWrapperTool.CancelCraftItem(jobs[1]);
        DataWrapperTool.CancelCraftItem(jobs[1]);

        // The third craft moves up from 1200 to 600. The second cancel changes nothing, so the
        // refund stays at the 2 that one craft costs.
        Assert.Equal([0, 600], LaneStarts);
        Assert.Equal(2, DataWrapperItem.GetItem("m_01"));
    }

    [Theory]
    [InlineData(0, new[] { 0, 600, -600 })]
    [InlineData(1, new[] { -500, 100, -600 })]
    public void Finishing_a_craft_early_brings_those_behind_it_forward(int place, int[] starts)
    {
        var jobs = QueueThreeCrafts();
        TimeManager.alterTime += 500;

        DataWrapperTool.ForceCompleteCraft(jobs[place]);

        // After 500 seconds the starts are -500, 100 and 700. Finishing the running craft lets the
        // next begin now and the last at 600; finishing the second leaves the running one alone
        // and moves the last from 700 to 100. The finished craft is dated 600 back, its full
        // length, and goes to the end.
        Assert.Equal(starts, LaneStarts);
    }

    [Fact]
    public void Finished_crafts_go_last_lanes_are_trimmed_and_boosters_count_as_crafts()
    {
        QueueThreeCrafts();
        DataWrapperTool.CraftTool("t_02");
        DataWrapperTool.CraftTool("t_02");
        TimeManager.alterTime += 601;
        DataWrapperTool.CraftTool("bs_01");

        DataWrapperTool.SortCraftItemByBuildingId("b_04");

        // The 601 seconds turn the starts 0, 600 and 1200 into -601, -1 and 599. The first craft,
        // 600 long, is then done and is sorted behind those still to come.
        Assert.Equal([-1, 599, 1199, -601], LaneStarts);
        // Two of the three t_01 are listed, as one is finished, and one t_02 although two were
        // asked for.
        Assert.Equal(["bs_01", "t_01", "t_01", "t_02"], DataWrapperTool.GetAllCraftingTools().Select(job => job.id));
    }

    [Fact]
    public void A_board_draws_what_there_is_avoids_repeated_items_and_swaps_only_when_it_can()
    {
        Start();
        DataWrapperOrder.CompleteOrder("os_1", 0);
        DataWrapperOrder.RenewOrderSourceFirstTime("os_1");
        Assert.Equal(("first", "true"), (Assert.Single(Board), PlayerPrefController.IsFirstOrderSources));

        // Repeated so that a draw which could turn out differently would show itself.
        for (var round = 0; round < 10; round++)
        {
            DataWrapperOrder.RenewOrderSource("os_1", [4, 1, 2]);
            Assert.Equal(["o1", "o4"], Board);
        }
        // The first order has nothing to be swapped for and there is no index 9. The second
        // changes from o4 to o3 and is the one then marked as refreshing.
        Assert.Equal([false, true, false], new[] { 0, 1, 9 }.Select(index => DataWrapperOrder.ResetOrder("os_1", index)));
        Assert.Equal(["o1", "o3"], Board);
        Assert.Equal([false, true], DataWrapperOrder.GetAllOrdersOfSource("os_1").Select(order => order.IsRefreshing));
    }

    [Fact]
    public void Capacities_come_from_built_buildings_and_earned_storage_never_shrinks()
    {
        Start();
        DataWrapperBuilding.CreateBuilding("b_15", new Vector2Int(1, 1));
        DataWrapperBuilding.GetBuildingState("b_02").level = 2;
        DataWrapperBuilding.GetBuildingState("b_03").level = 9;
        DataWrapperBuilding.CalculateMaxEnergy();
        Travel(2);
        // Sets the storage and sends a purchase message, which makes it be worked out again.
        int StorageAfterAPurchase(int before)
        {
            DataWrapperInfo.MaxInventory = before;
            MessageManager.Send(VekMessageType.OnBuyIAP, "pack");
            return DataWrapperInfo.MaxInventory;
        }

        // 200 rises to the 250 the buildings give, and an earned 300 stays, but 9999 is brought
        // back to 250.
        Assert.Equal([250, 300, 250], new[] { 200, 300, 9999 }.Select(StorageAfterAPurchase));
        Data.gameData.hasFirstIAPBoost = true;
        // The first purchase boost adds 100 to the 250.
        Assert.Equal((350, 80), (StorageAfterAPurchase(250), DataWrapperInfo.MaxEnergy));
    }

    [Fact]
    public void Placed_things_are_found_again_by_cell_and_number_after_a_restart()
    {
        StartKeptGame();
        var (here, there) = (new Vector2Int(2, 5), new Vector2Int(-1, 0));
        DataWrapperLoot.AddLoot("r_010", [new("m_01", 2)], here);
        DataWrapperDecoration.CreateDecoration("d_01", here, isFlip: true);
        Assert.False(DataWrapperDecoration.CreateDecoration("d_02", here, isFlip: false));
        DataWrapperDecoration.MoveDecoration(here, there);
        // Animals are numbered from 0 within their own kind, so the first a_02 is 0 again.
        Assert.Equal([0, 1, 0], new[] { "a_01", "a_01", "a_02" }.Select(id => DataWrapperAnimal.CreateAnimal(id, here).index));
        DataWrapperAnimal.FeedAnimal("a_01", 1);
        DataWrapperPlant.CreateFarm(here);
        DataWrapperPlant.CreatePlant("p_01", 1);
        SaveNow();

        // Closes the running game and boots it again, so what follows has to come from the save.
        Start();
        // The decoration was moved away from this cell, so this adds nothing to the storage; the
        // next call stores the one d_01.
        DataWrapperDecoration.PutDecorationAway(here);
        DataWrapperDecoration.PutDecorationAway(there);

        Assert.Equal("m_01 x2", DataWrapperLoot.GetLootAtPos(here)!.items.Single().ToString());
        Assert.Equal("d_01 x1", DataWrapperStorage.GetAllObjectsInStorage().Single().ToString());
        // In order of creation; the second is the a_01 with number 1 that was fed.
        Assert.Equal([true, false, true], DataWrapperInfo.CurrentMap.animalStates.Select(animal => animal.IsHungry));
        Assert.Equal((true, 4), (DataWrapperPlant.GetFarmStateByIndex(1)!.IsPlanting, DataWrapperPlant.GetNextIncreaseFarmLevel()));
    }

    private CraftState[] QueueThreeCrafts()
    {
        Start();
        // Exactly enough for three crafts at 2 each.
        DataWrapperItem.AddItem("m_01", 6);
        // Spreading into an array runs the lazy Select at once, so the crafts are queued before
        // the method returns, and the caller gets the very jobs to cancel or finish.
        return [.. Enumerable.Repeat("t_01", 3).Select(DataWrapperTool.CraftTool)];
    }
}

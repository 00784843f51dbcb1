/*
 * Drives the stock of items through DataWrapperItem, and energy, level and table size through
 * DataWrapperInfo, against a freshly started game. Tests act by adding, removing or setting
 * amounts, then compare the resulting counts or the messages that Listen gathered. Those about
 * saved state begin with StartKeptGame and use a further Start to load what was written, while the
 * timed ones move the clock by an absence, by frames or by TimeManager.alterTime.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class ItemTests : DataTest
{
    [Fact]
    public void Amounts_stop_at_their_bounds_while_messages_tell_what_was_asked()
    {
        Start();
        var heard = Listen(VekMessageType.OnReceiveItem, VekMessageType.OnConsumeItem, VekMessageType.OnDecorToStorage);

        DataWrapperItem.AddItem("m_01", 3);
        DataWrapperItem.RemoveItem("m_01", 10);
        // Taking 10 from a stock of 3 leaves 0 rather than -7, and the room used falls back to 0
        // with it.
        Assert.Equal((0, 0), (DataWrapperItem.GetItem("m_01"), DataWrapperItem.InventoryCount));
        DataWrapperItem.AddItem("ss_001", 1_000_005);
        DataWrapperItem.AddItem("d_01", 2);
        DataWrapperItem.AddItem("", 2);

        Assert.Equal((999_999, 2), (DataWrapperItem.Gem, DataWrapperStorage.GetObjectInStorage("d_01").countObscured));
        // Messages carry the amount asked for, 10 and 1000005, not the amount applied. The empty
        // id is announced nowhere, and d_01 goes to storage under its own message without an
        // amount.
        Assert.Equal(["OnReceiveItem m_01 3", "OnConsumeItem m_01 10", "OnReceiveItem ss_001 1000005", "OnDecorToStorage d_01"], heard);
    }

    [Fact]
    public void Only_home_materials_and_tools_take_room_and_everything_received_is_collected()
    {
        Start();
        foreach (var id in new[] { "m_01", "m_10", "m_200", "m_unknown", "t_01", "t_30", "ss_003" }) DataWrapperItem.AddItem(id, 3);

        Assert.Equal((9, 9), (DataWrapperItem.InventoryCount, DataWrapperItem.GetInventoryQuantity()));
        Assert.Equal([9, 3, 6], DataWrapperItem.GetColectionData().Select(total => total.countObscured));
    }

    [Fact]
    public void The_table_holds_only_so_many_dishes_and_a_smaller_one_drops_the_rest()
    {
        Start();
        DataWrapperItem.AddItem("t_30", 3);
        // Three are owned but the table shows two, so stock and table are counted apart.
        Assert.Equal((3, 2), (DataWrapperItem.GetItem("t_30"), DataWrapperItem.FoodCount));

        DataWrapperInfo.MaxFood = 1;
        Assert.Equal(["t_30"], DataWrapperItem.GetAllFoodInInventory());
        DataWrapperItem.RemoveItem("t_30", 1);
        // Lowering the limit costs one dish and the removal another, so 3 becomes 1 and the table
        // is empty.
        Assert.Equal((1, 0), (DataWrapperItem.GetItem("t_30"), DataWrapperItem.FoodCount));
    }

    [Fact]
    public void Duplicate_lines_merge_into_the_larger_and_what_is_spent_stays_spent()
    {
        StartKeptGame();
        // Loading keeps the larger line, 9, not the sum of 14. Spending 7 leaves 2, and a
        // surviving line of 5 would show up as 5 after the last start.
        Data.gameData.inventory.AddRange([new("m_01", 5), new("m_01", 9)]);
        SaveNow();
        Start();
        DataWrapperItem.RemoveItem("m_01", 7);
        SaveNow();

        Start();

        Assert.Equal(2, DataWrapperItem.GetItem("m_01"));
    }

    [Theory]
    [InlineData(5, 1000, 13, 80)]
    [InlineData(49, 10_000, 50, 120)]
    [InlineData(60, 10_000, 60, 120)]
    public void Energy_comes_back_for_the_time_away_up_to_the_capacity(int before, int secondsAway, int after, int nextPointIn)
    {
        StartKeptGame();
        DataWrapperItem.Energy = before;
        SaveNow();
        var stamp = Data.gameData.energyAddTimeStamp;

        Start(away: TimeSpan.FromSeconds(secondsAway));

        // Seconds that really passed while the game was closed and launched also count towards the
        // next point, so the lower bound gives way by that many.
        var secondsToBoot = Now - stamp - secondsAway;
        // A point takes 120 seconds: 1000 seconds give 8 points with 40 seconds over, so 5 becomes
        // 13 and the next is 80 away. An amount above the capacity, such as 60, is not cut down.
        Assert.Equal((50, after), (DataWrapperInfo.MaxEnergy, DataWrapperItem.Energy));
        Assert.InRange(DataWrapperInfo.EnergyCoolDown, nextPointIn - secondsToBoot, nextPointIn);
    }

    [Fact]
    public void The_first_point_comes_two_minutes_after_a_full_bar_is_broken_into_and_is_saved()
    {
        StartKeptGame();
        // Energy starts above the capacity here, so these five minutes must not count towards the
        // point that is timed below.
        Game.Advance(300, frameSeconds: 0.25);
        DataWrapperItem.Energy = 40;

        Game.Advance(118, frameSeconds: 0.25);
        Assert.Equal(40, DataWrapperItem.Energy);
        Game.Advance(4, frameSeconds: 0.25);
        Assert.Equal(41, OnDisk<GameData>("data.dat").inventory[0].countObscured);
    }

    [Fact]
    public void Running_out_of_energy_is_reported_twice_a_day_and_a_quarter_of_an_hour_apart()
    {
        Start();
        DataWrapperInfo.Level = 5;
        bool FiresAfter(int minutes)
        {
            TimeManager.alterTime += minutes * 60;
            DataWrapperItem.Energy = 10;
            return Preferences.GetInt("kelto_out_of_energy") == Now;
        }

        // Sixteen minutes after the first report the second one passes, while exactly fifteen is
        // too soon. An hour later the day's two are used up, and a day later it reports again.
        Assert.Equal([true, false, true, false, true], new[] { 0, 15, 1, 60, 24 * 60 }.Select(FiresAfter));
    }

    [Fact]
    public void Experience_raises_one_level_at_a_time_and_level_five_ends_the_beginners_hints()
    {
        Start();
        DataWrapperInfo.Level = 3;
        var heard = Listen(VekMessageType.OnLevelUp, VekMessageType.OnReceiveItem, VekMessageType.OnCompletePassiveTutorial);

        DataWrapperInfo.AddExp(590);
        // Level three takes 100 of the 590. The 490 left would pay for another level, but one call
        // raises one level, so the next call does it even with 0 to add.
        Assert.Equal((4, 490), (DataWrapperInfo.Level, DataWrapperInfo.Exp));
        DataWrapperInfo.AddExp(0);

        Assert.Equal(
            ["OnLevelUp", "OnReceiveItem ss_999 590", "OnCompletePassiveTutorial 4", "OnCompletePassiveTutorial 5", "OnLevelUp",
                "OnReceiveItem ss_999 0"],
            heard);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 3)]
    [InlineData(500, 5)]
    public void A_box_holds_unlocked_home_tools_up_to_its_worth_and_never_more_than_five(int gems, int tools)
    {
        Start();

        // The amount has a floor of one at 0 gems and a ceiling of five at 500.
        Assert.Equal($"t_01 x{tools}", Assert.Single(DataWrapperItem.FormatBoxTool(gems)).ToString());
    }
}

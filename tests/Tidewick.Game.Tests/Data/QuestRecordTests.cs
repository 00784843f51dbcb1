/*
 * Exercises quests and the counters behind them through DataWrapperQuest: the main line with its
 * random follow-up, achievements, side quests and decoration quests. Tests complete quests or
 * travel between islands and then look at which quests are active and what progress is recorded.
 * Those that check persistence start with StartKeptGame and launch again with Start, since the
 * island records have to come back from disk.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class QuestRecordTests : DataTest
{
    /// <summary>
    /// The query runs afresh at each use, so it shows the quests active at that moment.
    /// </summary>
    private static IEnumerable<string> Active => DataWrapperQuest.GetAllActiveQuests().Select(quest => quest.id);

    private static CountObject RandomRequirement => ConfigWrapperQuest.GetQuestData("q0_00")!.requirement;

    [Fact]
    public void Quests_open_by_level_on_their_own_island_and_are_paid_once()
    {
        Start();
        DataWrapperInfo.Level = 7;
        Assert.Equal(["q1_01"], Active);

        Assert.Equal(["q1_02", "q1_late"], DataWrapperQuest.CompleteQuest("q1_01").Select(quest => quest.id));
        // A second completion opens nothing and must not pay again, so the rewards below are those
        // of a single payment.
        Assert.Empty(DataWrapperQuest.CompleteQuest("q1_01"));

        Assert.Equal((3, 5, 1), (DataWrapperItem.Gem, DataWrapperInfo.Exp, DataWrapperStorage.GetObjectInStorage("d_01").countObscured));
        Assert.Equal(["q1_01"], Data.gameData.questsCompleted);
    }

    [Fact]
    public void The_last_quest_is_followed_by_a_random_one_that_survives_a_restart_and_never_runs_out()
    {
        StartKeptGame();
        DataWrapperQuest.CompleteQuest("q1_01");
        DataWrapperQuest.CompleteQuest("q1_02");
        // Kept as text because the restart replaces the loaded records, and the same request has
        // to be found again by its value.
        var asked = RandomRequirement.ToString();
        SaveNow();

        Start();
        Assert.Equal(asked, RandomRequirement.ToString());

        var drawn = new SortedSet<string>();
        // Sixty rounds give each of the five amounts ample chance to be drawn, and the sorted set
        // makes their order independent of the draws.
        for (var round = 0; round < 60; round++)
        {
            Assert.Equal("q0_00", Assert.Single(DataWrapperQuest.CompleteQuest("q0_00")).id);
            drawn.Add(RandomRequirement.ToString());
        }
        Assert.Equal(["t_01 x1", "t_01 x2", "t_01 x3", "t_01 x4", "t_01 x5"], drawn);
    }

    [Fact]
    public void Without_a_tool_to_ask_for_there_is_no_random_quest()
    {
        // Neither of these tools may be asked for, so the draw has no candidates. The table is set
        // before Start because tables are installed during the launch.
        Remote["Map_1_ConfigTools"] = """[{"id":"t_lh1"},{"id":"t_14"}]""";
        Start();
        DataWrapperQuest.CompleteQuest("q1_01");
        DataWrapperQuest.CompleteQuest("q1_02");

        Assert.Empty(Active);
    }

    [Fact]
    public void Counters_belong_to_their_island_and_buildings_count_from_below_level_zero()
    {
        StartKeptGame();
        DataWrapperItem.AddItem("m_01", 4);
        Travel(2);
        // The same item id has a separate counter on each island, so the four gathered at home do
        // not show here.
        Assert.Equal(0, DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, "m_01").count);

        Travel(1);
        Assert.Equal(4, DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, "m_01").count);
        // A building may read -1, as b_10 does, which keeps it distinct from one at level 0.
        Assert.Equal([-1, 0, 0], new[] { "b_10", "b_01", "b_130" }.Select(id => DataWrapperQuest.GetAchievement(2, id).count));
    }

    [Fact]
    public void Side_quests_start_with_their_island_last_across_visits_and_go_when_it_is_forgotten()
    {
        StartKeptGame();
        Travel(3);
        DataWrapperQuest.GetSideQuestElementState("sq_1")!.progress = 2;
        DataWrapperIAP.BuyIAP("side_quest_pass_3");
        Travel(1);
        Start();
        Travel(3);
        Assert.Equal(2, DataWrapperQuest.GetSideQuestElementState("sq_1")!.progress);

        Travel(1);
        DataWrapperMap.ClearMapData(3);
        Assert.Null(DataWrapperQuest.GetSideQuestElementState("sq_1"));
        // Forgetting the island also forgets the pass bought for it and deletes its file; either
        // one remaining fails the check.
        Assert.False(DataWrapperIAP.HasBoughtIAP() || File.Exists(PathOf("MAP_3.dat")));
    }

    [Fact]
    public void A_claimed_decoration_step_waits_for_the_steps_it_depends_on()
    {
        Start();
        DataWrapperQuest.InitDecorQuest();
        var waits = DataWrapperQuest.GetDecorQuestState("waits")!;

        DataWrapperQuest.CompleteDecorQuest("waits");
        // The claim is recorded but the step stays at 1 until the quest it depends on has moved
        // on.
        Assert.Equal((1, true), (waits.currentStep, waits.claimedStep));

        DataWrapperQuest.CompleteDecorQuest("lead");
        // With lead advanced, the waiting step can move from 1 to 2, and the claim mark is cleared
        // for the new step.
        DataWrapperQuest.IncreaseDecorQuestStep("waits");
        Assert.Equal((2, false), (waits.currentStep, waits.claimedStep));

        DataWrapperQuest.CompleteDecorQuest("waits");
        Assert.Equal((2, true), (waits.currentStep, waits.claimedStep));
    }

    [Fact]
    public void A_later_decoration_quest_and_its_building_open_one_step_after_the_step_they_name()
    {
        Start();
        DataWrapperQuest.InitDecorQuest();
        var listeners = new List<DecorQuestListener>();
        bool OpensAfterAClaim(int _)
        {
            DataWrapperQuest.CompleteDecorQuest("lead");
            DataWrapperQuest.SpawnNewQuest(listeners);
            return DataWrapperQuest.IsBuildingUnlockByDecorQuest("b_131", 1, "");
        }

        // The first claim on lead is not enough and the second opens the building. The claims run
        // one by one as the sequence is read, so the checks below see the state after four.
        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(OpensAfterAClaim));
        // SpawnNewQuest ran after every claim, yet the quest was added to the list once.
        Assert.Single(listeners);
        Assert.Equal(4, DataWrapperQuest.GetDecorQuestState("lead")!.currentStep);
    }
}

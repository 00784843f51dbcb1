/*
 * Gives the auto-play bot single tasks in a launched test game and checks how it finishes them,
 * changes to another or reports that it cannot go on. Most tests start from LaunchIdleBot, hand
 * over a task through AutoPlayUtils, let game time pass and then look at the type of the shown
 * state, where AutoPlayNone means idle. PlayUntil does the waiting where the bot needs long. The
 * controller and the player's data are reached through static members, so a game must be launched
 * before they are used.
 */
namespace Tidewick.Game.Tests.DevTools;

// The playthrough verb has the bot play the whole story. These are the cases that it does not meet.
public sealed class AutoPlayTests
{
    /// <summary>
    /// Read afresh at each use, so a condition that is polled sees the state change.
    /// </summary>
    private static AutoPlayState State => AutoPlayController.Instance.ShownState;

    [Fact]
    public void The_bot_plays_the_opening_by_itself_and_goes_on_to_the_first_bridge()
    {
        using var game = TestGame.Launch(new TestSetup { Tester = true, Guidance = Guidance.Tutorials | Guidance.Dialogs });
        game.Cheat("Auto-play");
        PlayUntil(game, () => DataWrapperQuest.IsQuestCompleted("q2_07"));

        game.ThrowIfATutorialGaveUp();
        // The story is moved on by hand here, so the second run has only to reach the unlocking of
        // br_1_1.
        game.OpenQuests("q2_11");
        game.MarkQuestCompleted("q2_10");
        PlayUntil(game, () => DataWrapperBridge.GetBridgeState("br_1_1")!.isUnlocked);
    }

    [Fact]
    public void The_slider_sets_the_period_of_the_next_task()
    {
        using var game = LaunchIdleBot();
        var slider = game.OpenTesterPanel().autoSlider;
        // This task is given before the slider moves, so it still runs on the old period.
        AutoPlayUtils.Obtain("ss_003", 1);
        // Clicks at the fraction 2 / Max of the slider's width, halfway up, which picks the value
        // 2. That comes out as a delay of 0.5 s.
        game.ClickAt(slider.Node.Box.OnScreen.Min + slider.Node.Box.OnScreen.Size * new Vector2(2 / slider.Max, 0.5f));

        Assert.Equal(0.5, AutoPlayController.DelayPerClick, tolerance: 0.01);
        // The running task pays after 0.75 s, not 0.5 s. Only the task given after it has ended
        // keeps the new period.
        Assert.Equal(0.75, SecondsToFirstCoin(), tolerance: 0.1);
        game.WaitUntil(() => State is AutoPlayNone);
        AutoPlayUtils.Obtain("ss_003", 1);
        Assert.Equal(0.5, SecondsToFirstCoin(), tolerance: 0.1);

        game.WaitUntil(() => State is AutoPlayNone);
        AutoPlayController.timeExecuteTick = 42;
        game.Advance(1);
        Assert.Equal(2, game.ShownTexts.Count(text => text == "42 ms"));

        // Measures from the call to the next rise in coins, in game time, so it has to be called
        // before the coin arrives.
        double SecondsToFirstCoin()
        {
            var (start, coins) = (Time.Now, DataWrapperItem.Coin);
            game.WaitUntil(() => DataWrapperItem.Coin > coins);
            return Time.Now - start;
        }
    }

    [Fact]
    public void A_task_that_was_abandoned_does_not_keep_the_next_one_from_ending()
    {
        using var game = LaunchIdleBot();
        var coins = DataWrapperItem.Coin;
        AutoPlayUtils.Obtain("ss_003", 5);
        // Drops the first task before any game time has passed. Only the second may pay, so the
        // coins rise by 5 and not by 10.
        AutoPlayController.Instance.ChangeToNone();
        AutoPlayUtils.Obtain("ss_003", 5);
        game.Advance(5);

        Assert.Equal(coins + 5, DataWrapperItem.Coin);
    }

    [Fact]
    public void A_quest_without_a_row_or_a_state_is_passed_over()
    {
        // The quest left open by LaunchIdleBot has no state, so the bot must stay idle.
        using var game = LaunchIdleBot();
        game.Advance(1);
        Assert.IsType<AutoPlayNone>(State);

        // Both quests are unlocked, but only q1_07 has its dialog marked as played, so one step
        // must bring the bot to that one.
        DataWrapperQuest.ForceUnlockQuest("q2_01");
        DataWrapperQuest.ForceUnlockQuest("q1_07");
        (DataWrapperQuest.GetQuestState("q2_01")!.hasPlayDialog, DataWrapperQuest.GetQuestState("q1_07")!.hasPlayDialog) = (false, true);
        game.Step();
        Assert.Equal("q1_07", Assert.IsType<AutoPlayHarvestQuest>(State).questData.id);
    }

    [Theory]
    [InlineData("t_01", "m_03")]
    [InlineData("a_02", "t_13")]
    public void A_craft_task_gathers_the_ingredient_or_feed_that_is_short(string job, string lacking)
    {
        using var game = LaunchIdleBot();
        // An id that starts with "a" is an animal and has to be placed on the map; the other job
        // needs the workshop restored.
        if (job is ['a', ..]) game.Place<Animal>(job);
        else game.Restore(Constants.ID.WORKSHOP_ID);
        AutoPlayUtils.PlaySmallTask<AutoPlayCraftQuest>(job, 1, AchievementType.StartCrafting);
        // Nothing was given to the player, so the craft state must make way for one that fetches
        // what is lacking: m_03 for t_01, or the feed t_13 for a_02.
        game.WaitUntil(() => State is not AutoPlayCraftQuest);

        Assert.Equal(lacking, Assert.IsType<AutoPlayReceiveItemQuest>(State).questData.id);
        // The bot has to find the shortage itself, without bringing up the window that tells a
        // player of it.
        Assert.False(ResourceMissingMultiple.IsShowing);
    }

    /// <summary>
    /// Three ways to be stuck: the level is too low, a quest is not completed, or no bridge has the
    /// id. The toast has to match a shown text as a whole.
    /// </summary>
    [Theory]
    [InlineData("b_03", "Chua du level de nang cap nha b_03 len level 3")]
    [InlineData("b_09", "Chua hoan thanh quest de nang cap nha b_09 len level 3")]
    [InlineData("br_9_9", "Khong co cau voi id br_9_9")]
    public void A_building_task_that_cannot_go_on_says_why_and_tries_again(string id, string toast)
    {
        using var game = LaunchIdleBot();
        AutoPlayUtils.BuildUp(id, 3);
        game.Advance(1);

        Assert.Contains(toast, game.ShownTexts);
        // The task stays in place after the toast, so it can go on once the hindrance is gone.
        Assert.IsType<AutoPlayBuildingQuest>(State);
    }

    [Fact]
    public void A_feeding_task_collects_from_an_animal_that_was_fed_already()
    {
        using var game = LaunchIdleBot();
        var hen = game.Place<Animal>("a_02");
        // Feed for exactly three rounds.
        game.Give(hen.data!.requirement.id, hen.data.requirement.countObscured * 3);
        AutoPlayUtils.PlaySmallTask<AutoPlayCraftQuest>("a_02", 3, AchievementType.StartCrafting);
        game.WaitUntil(() => State is AutoPlayNone);

        // Three feedings need the hen emptied twice, before the second and before the third. The
        // task ends at the third feeding with its reward not yet collected, so the stock holds
        // two.
        Assert.Equal(2 * hen.data.reward.countObscured, game.Stock(hen.data.reward.id));
    }

    [Fact]
    public void The_way_is_cleared_in_spite_of_a_refused_order_and_the_marked_cell_is_freed()
    {
        using var game = LaunchIdleBot();
        // Picks the nearest r_030 in an unlocked zone that James cannot reach, so a way really has
        // to be cleared.
        var thicket = MapManager.Instance.mineralsById["r_030"]
            .Where(tree => MapManager.Instance.IsZoneUnlock(tree.CurrentCellPos) && !game.James.CanMoveTo(tree))
            .MinBy(tree => IsometricPathFinding.GetDistance(tree.CurrentCellPos, game.James.CellPos))!.CurrentCellPos;
        var elsewhere = game.ReachableMineral("r_020");
        // Marking the mineral as being harvested already is what gets the order on it refused.
        Mineral.harvestingMinerals.Add(elsewhere);

        // The second call replaces the first before any time passes, so the FakeHolder on the
        // first target's cell must be gone by then and not only when a task ends.
        AutoPlayUtils.ClearTheWayTo(elsewhere.CurrentCellPos + new Vector2Int(1, 0));
        AutoPlayUtils.ClearTheWayTo(thicket);
        Assert.DoesNotContain(GridBuildSystem.Instance.GetAllObjectAtTile(elsewhere.CurrentCellPos + new Vector2Int(1, 0)),
            node => node.Name == "FakeHolder");
        AutoPlayController.currentState = State.Node.Name;
        PlayUntil(game, () => State is AutoPlayNone);
        Assert.True(game.James.CanMoveTo(thicket, out _));
        Assert.DoesNotContain(GridBuildSystem.Instance.GetAllObjectAtTile(thicket), node => node.Name == "FakeHolder");
    }

    [Fact]
    public void A_path_runs_from_its_target_to_its_start_and_there_is_none_to_the_sea()
    {
        using var game = TestGame.LaunchPastOpening();
        var (here, there) = (game.James.CellPos, game.ReachableMineral("r_020").CurrentCellPos);
        // The path comes back reversed, with the target at index 0 and the start last.
        var path = AutoPlayUtils.FindIsometricPathThroughObstacle(here, there, null);

        Assert.Equal((there, here), (path[0], path[^1]));
        // Pairing the path with itself shifted by one checks that each step goes to a neighbouring
        // cell.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.Equal(1, IsometricPathFinding.GetDistance(step.First, step.Second)));
        // From a cell to itself the path is that one cell, while an unreachable target gives an
        // empty path, so a caller can tell the two apart.
        Assert.Equal([here], AutoPlayUtils.FindIsometricPathThroughObstacle(here, here, null));
        Assert.Empty(AutoPlayUtils.FindIsometricPathThroughObstacle(here, new Vector2Int(500, 500), null));
    }

    /// <summary>Switched on, past the guided levels, with only a quest that it has no state for.</summary>
    private static TestGame LaunchIdleBot()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Tester = true });
        game.SkipToLevel(3);
        game.Advance(2.5);
        game.OpenQuests("q12_08");
        // The bot is switched on last, when the quests are already set, so it cannot start on one
        // that was open before.
        game.Cheat("Auto-play");
        return game;
    }

    private static void PlayUntil(TestGame game, Func<bool> goal)
    {
        // The goal is tested before each step, so one already met costs no time. The limit is 600
        // s of game time, some 4800 steps of 0.125 s, and running out fails with a description of
        // the situation.
        for (var deadline = Time.Now + 600; !goal(); game.Step(frameSeconds: 0.125))
            Assert.True(Time.Now < deadline, Playthrough.Situation);
    }
}

/*
 * Checks how event lines start, rest, hand over to their next event and survive restarts. Each
 * test launches with either the shipped table or one given as JSON, unlocks a line by level or
 * quest, then moves the clock and reads the active controllers, the icons and the saved rows. The
 * saved row of a line carries its current event id and index, which is what links one launch to
 * the next. A finished run has to be acknowledged by the player before the next one is introduced,
 * so the order of clicks and time skips matters throughout.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public class SchedulerTests
{
    private static LiveopsCraftingController Crafting => LiveopsCraftingController.Instance;

    private static LiveopsExpController Experience => LiveopsExpController.Instance;

    /// <summary>
    /// Looked up on each use, because a restart or a replaced save brings a different row object.
    /// </summary>
    private static LiveopsLineData Row => DataWrapperLiveops.GetLineData(1);

    [Fact]
    public void The_first_shipped_line_opens_with_its_quest_and_comes_round_again_across_a_restart()
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Events });
        var line = LiveopsConfigManager.liveopsLines[1];
        Assert.Empty(DataController.Instance.gameData.liveopsDatas);
        Assert.False(LiveopsCraftingIconController.HasInstance);

        game.SkipToLevel(line.level);
        // A second level gained after the unlock must not add a second icon.
        game.SkipToLevel(line.level + 1);
        Assert.Single(Stage.FindAll<LiveopsCraftingIconController>(includeHidden: true));
        game.OpenQuests(line.unlockQuest);
        QuestPanel.Instance.ForceCompleteQuest(line.unlockQuest);
        game.WaitUntil(() => DialogController.Instance.CurrentDialogId == "ds_liveops_crafting");
        game.Advance(2);
        Assert.Equal("23h 59m", LiveopsCraftingIconController.Instance.textCountDown.PlainText);

        // Returns one minute before the next event is due. The row already points at index 1, but
        // its id is empty because nothing is running yet.
        game.Restart(away: TimeSpan.FromMinutes(Crafting.Duration + line.events[0].delay - 1));
        game.Advance(2);
        Assert.Equal(("", 1), (Row.currentEventId, Row.currentEventIndex));
        game.Click("Continue");
        game.SkipMinutes(1);
        Assert.True(Experience.IsActive);
        game.SkipMinutes(Experience.Duration + line.events[1].delay);
        // The first event is back at index 2: the index goes on counting up and does not return to
        // 0 when the events repeat.
        Assert.Equal((true, false, 2), (Crafting.IsActive, Experience.IsActive, Row.currentEventIndex));
    }

    [Fact]
    public void Every_shipped_line_teaches_its_event_and_comes_round_again_for_a_player_who_was_away()
    {
        // Paired with the lines by position, so this order must match the order of the table.
        string[] tutorials = ["tt_liveops_crafting", "tt_liveops_explore", "tt_liveops_dice", "tt_liveops_ranking_exp"];
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Events });
        var doorman = new Doorman(game);
        game.SkipToLevel(9);
        foreach (var (line, tutorial) in LiveopsConfigManager.liveopsLines.Values.Zip(tutorials))
        {
            // Forgets any earlier showing, so the check below proves that this line's own start
            // played the tutorial.
            game.Unplay(tutorial);
            game.FinishQuest(line.unlockQuest);
            doorman.ClearTheScreen();
            Assert.True(DataWrapperTutorialDialog.HasTutorialPlayed(tutorial), tutorial);
        }

        game.Restart(away: TimeSpan.FromDays(5));
        game.Advance(3);
        Assert.False(DialogController.Instance.IsSpeaking, "Nobody speaks over the ends of the old runs.");
        doorman.ClearTheScreen();

        game.ThrowIfATutorialGaveUp();
        // Five days away move each line on by a single step, to index 1, however many runs would
        // have fitted in. The first line has passed to its second event, while the other three
        // repeat their own.
        Assert.Equal(
            [("liveops_exp", 1), ("liveops_explore", 1), ("liveops_dice", 1), ("liveops_ranking_exp", 1)],
            DataController.Instance.gameData.liveopsDatas.Select(row => (row.currentEventId, row.currentEventIndex)));
        Assert.Equal(4, Stage.FindAll<EventBadge>().Count(badge => TestGame.CanClick(badge.Button)));
    }

    [Fact]
    public void Two_level_ups_in_one_frame_bring_each_icon_once()
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Events });
        Assert.Empty(Stage.FindAll<EventBadge>(includeHidden: true));

        DataWrapperInfo.Level = 9;
        // Both messages go out before a frame is stepped, so the second arrives while the icons
        // from the first may still be pending.
        MessageManager.Send(VekMessageType.OnLevelUp);
        MessageManager.Send(VekMessageType.OnLevelUp);
        game.Step();

        Assert.Equal(
            [1, 1, 1, 1, 1],
            [
                Icons<LiveopsCraftingIconController>(), Icons<LiveopsExpIconController>(), Icons<LiveopsExploreIconController>(),
                Icons<LiveopsDiceIconController>(), Icons<LiveopsRankingExpIconController>(),
            ]);
        // Hidden spawners are counted too: none may linger and bring an icon again later.
        Assert.Empty(Stage.FindAll<IconSpawner>(includeHidden: true));
    }

    [Theory]
    [InlineData("liveops_craft", "tt_liveops_crafting")]
    [InlineData("liveops_exp", "tt_liveops_exp")]
    [InlineData("liveops_explore", "tt_liveops_explore")]
    public void The_first_run_has_a_tutorial_and_later_ones_open_the_panel(string eventId, string tutorial)
    {
        using var game = TestGame.LaunchEvent(eventId);
        // Clears the record of the tutorial, so that the next run counts as the player's first.
        game.Unplay(tutorial);

        NextRun(game, eventId);
        Assert.Equal(tutorial, TutorialController.Instance.ActiveTutorial);
        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed(tutorial));
        // With the tutorial now on record, the same steps must end in the open panel and no
        // tutorial.
        NextRun(game, eventId);

        Assert.True(Stage.Find<LadderPanel>()!.popupMain.IsShown);
        Assert.False(TutorialController.IsRunning);
    }

    [Fact]
    public void A_line_that_was_resting_at_the_launch_waits_for_the_player_to_come_home()
    {
        using var game = TestGame.LaunchEvent(LiveopsCraftingController.EVENT_ID);
        game.Click(Stage.Find<LiveopsCraftingUI>()!.MainFrame.CloseButton!);
        // The clock's offset belongs to one launch, so the time is moved on by the world's clock.
        game.Restart(away: TimeSpan.FromMinutes(Crafting.Duration));
        game.Advance(2);
        // Acknowledges the finished run before the second restart, so that launch finds the line
        // resting with nothing left to show.
        game.Click(Stage.Find<LiveopsCraftingUI>()!.popupComplete.Button);
        game.Restart();

        // The rest is over here, yet the line stays inactive while the player remains where the
        // game was launched.
        game.SkipMinutes(TestGame.EventRestMinutes + 1);
        game.Advance(3);
        Assert.False(Crafting.IsActive);
        game.UnlockIsland(2);
        game.SailTo(2);
        Assert.False(Crafting.IsActive);
        // Arriving on island 2 was not enough; the return to island 1 is what starts the event.
        game.SailTo(1);

        Assert.True(Crafting.IsActive);
    }

    [Fact]
    public void Lines_that_start_together_speak_in_turn_and_faulty_ones_hold_up_nothing()
    {
        using var game = LaunchLines("""
            [{"lineId": 7, "events": []}, {"lineId": 8, "events": [{"id": "from_a_later_build"}]}, {"lineId": 9, "events": [{"id": ""}]},
             {"lineId": 1, "events": [{"id": "liveops_craft"}]}, {"lineId": 2, "events": [{"id": "liveops_exp"}]}]
            """);

        game.SkipDialog();
        // The second line speaks once the first one's panel is closed, so this click has to come
        // between the two dialogs.
        game.Click(Stage.Find<LiveopsCraftingUI>()!.MainFrame.CloseButton!);
        game.SkipDialog();

        Assert.NotNull(Stage.Find<LiveopsExpUI>());
        // Rows keep the order of the table. The unknown id is stored as it came, while the lines
        // without a usable id hold an empty one.
        Assert.Equal(
            ["", "from_a_later_build", "", "liveops_craft", "liveops_exp"],
            DataController.Instance.gameData.liveopsDatas.Select(row => row.currentEventId));
    }

    [Fact]
    public void An_introduction_that_was_still_waiting_at_a_quit_is_given_at_the_next_launch_and_only_then()
    {
        using var game = LaunchLines("""[{"lineId": 1, "unlockQuest": "q3_05", "events": [{"id": "liveops_craft"}]}]""");
        game.MarkQuestCompleted("q3_05");
        LiveopsMetaController.CheckStartNewEvent();

        // No frame passes between the check and this restart, so the introduction is still waiting
        // when the game quits.
        game.Restart();
        game.WaitUntil(() => DialogController.Instance.CurrentDialogId == "ds_liveops_crafting");
        game.SkipDialog();
        game.Restart();
        game.Advance(3);

        Assert.False(DialogController.Instance.IsSpeaking);
    }

    /// <summary>
    /// The second table repeats lineId 1. The whole table is then dropped, including its valid
    /// first row.
    /// </summary>
    [Theory]
    [InlineData("not a table")]
    [InlineData("""[{"lineId": 1, "events": [{"id": "liveops_craft"}]}, {"lineId": 1}]""")]
    public void A_bad_remote_table_means_no_events(string table)
    {
        using var game = LaunchLines(table);

        Assert.Empty(LiveopsConfigManager.liveopsLines);
    }

    [Fact]
    public void Another_save_keeps_nothing_of_this_ones_events()
    {
        using var game = LaunchLines("""[{"lineId": 2, "unlockQuest": "q4_08", "events": [{"id": "liveops_explore"}]}]""");
        var fresh = new GameData { maps = [MapState.Fresh(1)] };
        game.MarkQuestCompleted("q4_08");
        LiveopsMetaController.CheckStartNewEvent();
        Assert.Single(QuestElement.eventRewardsData.eventRewards);

        // Swaps the save in the middle of a run. The old run's end then passes, and it must
        // neither leave quest rewards behind nor write a row into the new save.
        DataController.Instance.ReplaceData(fresh);
        game.SkipMinutes(LiveopsExploreController.Instance.Duration + 1);

        Assert.Empty(QuestElement.eventRewardsData.eventRewards);
        Assert.Empty(fresh.liveopsDatas);
    }

    /// <summary>
    /// Expects a run of the event to be active. Skips its duration and the rest after it, confirms
    /// that nobody speaks until "Continue" is clicked, then skips the introduction of the run that
    /// follows.
    /// </summary>
    private static void NextRun(TestGame game, string eventId)
    {
        game.SkipMinutes(LiveopsMetaController.GetEventById(eventId)!.Duration + TestGame.EventRestMinutes);
        game.Advance(2);
        Assert.False(DialogController.Instance.IsSpeaking, "The next run must wait until the end of the last has been seen.");
        game.Click("Continue");
        game.SkipDialog();
    }

    private static int Icons<T>() where T : class => Stage.FindAll<T>(includeHidden: true).Count();

    /// <summary>
    /// The override is set before boot, so the table is in place when the game first reads its
    /// remote settings.
    /// </summary>
    private static TestGame LaunchLines(string table) => TestGame.LaunchPastOpening(new TestSetup
    {
        BeforeBoot = game => game.Services.Cloud.RemoteConfig.Overrides[LiveopsConfigManager.TableKey] = table,
    });
}

namespace Tidewick.Game.Tests.Quests;

/// <summary>The tutorials that come after the opening, each asked for as in play and followed to its end.</summary>
public sealed class LessonTests : IDisposable
{
    // A little longer than one tap of the hand.
    private const double TapSeconds = 1.2;

    // One whole round of the hand as it drags: down, across, a moment there and up.
    private const double HandRoundSeconds = 2.7;

    private const int UnusedHintId = 99;

    private readonly TestGame game = TestGame.LaunchPastOpening();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void Rope_is_started_when_there_is_grass_for_it(int grass, int jobs)
    {
        game.Restore("b_04");
        game.SetStock("m_03", grass);

        Play("q2_02");

        Assert.Equal(jobs, DataWrapperTool.GetAllCraftStatesById("t_01").Count);
    }

    [Fact]
    public void A_drag_that_a_full_lane_keeps_refusing_does_not_hold_the_player()
    {
        game.Restore("b_04");
        game.SetStock("m_03", 2);
        game.GiveMaterials("t_02", jobs: 3);
        game.StartJobs(secondsAgo: 0, "t_02", "t_02", "t_02");

        Assert.Contains("tt2_1_2 waited in vain", Assert.Throws<InvalidOperationException>(() => Play("q2_02")).Message);
        game.Advance(0.5);
        game.Click(CraftingUI.Instance.Frame.CloseButton!);
    }

    // The note after the rope is only to be read, and a player who goes straight on to the planks must not lose the drag to it.
    [Fact]
    public void A_recipe_dragged_while_the_note_on_the_lane_is_up_goes_onto_the_lane_and_the_note_goes_on()
    {
        game.Restore("b_04");
        game.SetStock("m_03", 2);
        game.GiveMaterials("t_02");
        DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData("q2_02")!.unlockLevel;
        game.Unplay("tt2_1");
        game.OpenQuests("q2_02");
        game.FollowGuidanceTo("tt2_1_3");
        game.Advance(0.6);

        var workshop = CraftingUI.Instance;
        game.Drag(workshop.toolElements.Single(card => card.IsLive && card.ID == "t_02"), workshop.slot[1]);
        game.Step(3);

        Assert.Equal((1, true), (DataWrapperTool.GetAllCraftStatesById("t_02").Count, DataWrapperTutorialDialog.HasTutorialPlayed("tt2_1")));
    }

    // Once the workshop was built, the card of the quest for rope opened under the quest bar for its two seconds and lay, dimmed,
    // over a corner of the light on the workshop.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_light_on_the_new_workshop_waits_for_the_card_of_the_new_quest_to_close(int width, int height)
    {
        game.Resize(width, height);
        DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData("q2_02")!.unlockLevel;
        game.Unplay("tt2_1");
        foreach (var done in new[] { "q1_01", "q1_02", "q1_03", "q1_04", "q1_05", "q1_06", "qs_09", "q1_07", "q1_08", "q1_09" })
            game.MarkQuestCompleted(done);
        game.OpenQuests("q2_01");
        var workshop = game.Restore("b_04");
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_04", 1, workshop);
        var (covered, cardShown) = (new HashSet<string>(), 0.0);

        game.FollowGuidanceUntil(() =>
        {
            var cards = QuestPanel.Instance.Node.FindAll<QuestElement>().Where(row => row.IsLive && row.IsDetailShown).ToList();
            if (cards.Exists(row => row.Data.id == "q2_02")) cardShown += Time.RealDelta;
            if (TutorialController.Instance.Node.Find<Guide>() is { IsReady: true } guide && guide.Node.Find<Spotlight>()!.Hole is { } hole)
            {
                var light = Rect.Between(Vector2.Transform(hole.Min, guide.Node.ToWorld), Vector2.Transform(hole.Max, guide.Node.ToWorld));
                foreach (var row in cards.Where(row => row.detailPanel.Box.OnScreen.Overlaps(light)))
                    covered.Add($"{TestGame.TutorialStep}: the card of {row.Data.id}");
            }
            return TestGame.TutorialStep == "tt2_1_2";
        });

        Assert.Equal([], covered);
        Assert.True(cardShown > 0, "The card of the new quest never opened.");
    }

    [Fact]
    public void Two_plots_are_laid_out_and_one_is_sown()
    {
        game.Give("ss_003", 100);
        Play("q4_02");
        Assert.True(DataWrapperQuest.IsQuestCompleted("q4_02"));

        game.PlayTutorial("tt_plant");
        Assert.True(DataWrapperQuest.GetQuestState("q4_03")?.progress > 0 || DataWrapperQuest.IsQuestCompleted("q4_03"));
    }

    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void Emmas_notes_at_the_drags_and_the_menu_leave_what_they_point_at_the_windows_words_and_the_corners_in_sight(int width, int height)
    {
        game.Resize(width, height);
        ReadyForTheLessons();
        var (covered, looked) = (new HashSet<string>(), new HashSet<string>());

        foreach (var quest in new[] { "q2_02", "q4_02", "q4_03", "q5_03", "q6_06" })
        {
            Play(quest, () => OpeningTests.LookAtNoteOverFramedWindows(covered, looked));
            if (CraftingUI.InstanceOrNull is { IsOpen: true } workshop) game.Click(workshop.Frame.CloseButton!);
            MoveObjectUI.CancelPlacement();
            game.Advance(0.5);
        }

        Assert.Equal([], covered);
        Assert.Superset(new HashSet<string> { "tt2_1_2", "tt_farm_1", "tt_plant_2", "tt_animal_1", "tt_salvage_2" }, looked);
    }

    // Build stands in the bottom corner, so its hand reaches up out of the light, and the note stood just above Build: as the hand
    // tapped, its cuff lay on the end of "menu.".
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_note_over_Build_keeps_its_words_clear_of_the_hand_all_the_while_it_taps(int width, int height)
    {
        game.Resize(width, height);
        ReadyForTheLessons();
        var quest = ConfigWrapperQuest.GetQuestData("q5_03")!;
        DataWrapperInfo.Level = quest.unlockLevel;
        game.Unplay(quest.tutorialId[0]);
        game.OpenQuests(quest.id);
        game.FollowGuidanceTo("tt_animal_1");
        var guide = TutorialController.Instance.Node.Find<Guide>()!;
        var words = guide.Node.Find("Note")!.Find<Label>()!;

        for (var frame = 0; frame < TapSeconds / TestGame.FrameSeconds; frame++, game.Step())
        {
            var (hand, note) = (guide.Hand.Drawn, words.WordsOnScreen);
            Assert.False(hand.Overlaps(note), $"The hand at {hand} lies on the note's words at {note}, frame {frame}.");
        }
    }

    // On the menu the hand lay on the name of the farm plot's card and the note over the kiln's card beside it.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void Emmas_notes_and_the_hand_leave_what_they_point_at_and_the_words_and_pictures_of_any_window_in_sight(int width, int height)
    {
        game.Resize(width, height);
        ReadyForTheLessons();
        game.Restore("b_11");
        var (covered, looked) = (new HashSet<string>(), new HashSet<string>());

        foreach (var quest in new[] { "q2_02", "q4_02", "q4_11", "q5_03", "q6_06" })
        {
            Play(quest, () =>
            {
                OpeningTests.LookAtNote(covered, looked);
                OpeningTests.LookAtLightAndHand(covered, looked);
            });
            if (CraftingUI.InstanceOrNull is { IsOpen: true } workshop) game.Click(workshop.Frame.CloseButton!);
            MoveObjectUI.CancelPlacement();
            game.Advance(0.5);
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered.Order()));
        Assert.Superset(new HashSet<string> { "tt2_1_2", "tt_farm_1", "tt_farm_2", "tt_farm_3", "tt_spring_1", "tt_animal_1", "tt_animal_2",
            "tt_animal_3", "tt_salvage_2", "tt_salvage_3" }, looked);
    }

    public static TheoryData<string, int, int> LessonsAtEachSize()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var lesson in new[] { "grill", "boat", "seeds", "chart", "free energy" })
            foreach (var size in Windows.Sizes)
                cases.Add(lesson, (int)size[0], (int)size[1]);
        return cases;
    }

    // Met in play: at the grill the hand on "the last half minute of any job is free to skip" lay on the timer it speaks of; at the
    // boat the note lay over the skipper's words and an order's count; the hand dragging a seed reached into its note.
    [Theory]
    [MemberData(nameof(LessonsAtEachSize))]
    public void Emmas_notes_and_the_hand_through_each_round_of_its_tap_or_drag_leave_what_they_point_at_and_every_word_in_sight(
        string lesson, int width, int height)
    {
        game.Resize(width, height);
        ReadyForTheLessons();
        var (covered, looked) = (new HashSet<string>(), new HashSet<string>());
        var look = Lingering(() =>
        {
            OpeningTests.LookAtNote(covered, looked);
            OpeningTests.LookAtLightAndHand(covered, looked);
        });

        var expected = PlayLesson(lesson, look);

        Assert.True(covered.Count == 0, string.Join("\n", covered.Order()));
        Assert.Superset(expected, looked);
    }

    // Seen in play: the hand on the menu in the corner, that bids the player open new mail, pointed on beside the hand of the trade
    // boat's lesson and of the seeds'. Only the lesson's hand shows while it runs; a hint's made before the lesson comes back once
    // it is over and its window is shut, and the menu's, which waits for any hint, after that.
    [Theory]
    [InlineData("boat")]
    [InlineData("seeds")]
    public void While_a_lesson_shows_its_hand_no_other_hand_shows_and_the_others_come_back_after(string lesson)
    {
        ReadyForTheLessons();
        game.SkipToLevel(7);
        var hint = PassiveTutorialObject.ShowOn(UnusedHintId, UIPlay.Instance.bag)!;
        game.Step(4);
        var menu = Stage.FindAll<ButtonExpandTop>().Single();
        Assert.True(HasHandIn(hint.Node) && !HasHandIn(menu.hand));
        var others = new HashSet<string>();

        PlayLesson(lesson, () =>
        {
            if (!TutorialController.IsRunning) return;
            foreach (var hand in Stage.FindAll<Image>().Where(IsAHand))
                if (!hand.Node.IsWithin(TutorialController.Instance.Node)) others.Add($"{TestGame.TutorialStep}: {hand.Node.Parent?.Name}");
        });

        Assert.Empty(others);
        foreach (var window in Stage.FindAll<Popup>().Where(popup => popup.IsOpen).ToList()) window.RunTweenClosePopup();
        game.Advance(0.5);
        Assert.True(HasHandIn(hint.Node) && !HasHandIn(menu.hand));
        DataWrapperTutorialDialog.CompletePassiveTutorial(UnusedHintId);
        game.Step(4);
        Assert.True(HasHandIn(menu.hand));
    }

    private static bool IsAHand(Image image) => image.IsLive && image.Sprite?.Key == "Ui/hand";

    private static bool HasHandIn(Node node) => Stage.FindAll<Image>().Any(image => IsAHand(image) && image.Node.IsWithin(node));

    // Each lesson as its quest or its need brings it, and the steps that have something to show.
    private HashSet<string> PlayLesson(string lesson, Action look)
    {
        switch (lesson)
        {
            case "grill":
                game.Restore("b_09");
                game.GiveMaterials("t_08");
                DataWrapperTutorialDialog.GetAllDialogs().Remove("d_tt1_3");
                PlayTutorial("tt1_3", look);
                return ["tt1_3_2", "tt1_3_3", "tt1_3_4", "tt1_3_5"];
            case "boat":
                game.MarkQuestCompleted("q6_02");
                Play("q6_04", look);
                return ["tt_boat_2", "tt_boat_3", "tt_boat_4"];
            case "seeds":
                Play("q4_02");
                Play("q4_03", look);
                return ["tt_plant_1", "tt_plant_2"];
            case "chart":
                DataWrapperInfo.Level = 9;
                PlayTutorial("tt_map", look);
                MapUIPopup.Instance.OnClickClose();
                game.Advance(1);
                PlayTutorial("tt_daoevent", look);
                return ["tt_map_1", "tt_map_2", "tt_daoevent_1", "tt_daoevent_2"];
            default:
                game.RunOutOfEnergy();
                game.FollowGuidanceUntil(() =>
                {
                    look();
                    return DataWrapperTutorialDialog.HasTutorialPlayed("tt_energy");
                });
                return ["tt_energy_2", "tt_energy_3"];
        }
    }

    // Looks on every frame, and through one whole round of the hand on each step that asks something, as a player who reads the
    // note before doing as it says.
    private Action Lingering(Action look)
    {
        var lingered = new HashSet<string>();
        return () =>
        {
            look();
            if (TutorialController.Instance.Node.Find<Guide>() is not { IsReady: true } || !lingered.Add(TestGame.TutorialStep)) return;
            for (var frame = 0; frame < HandRoundSeconds / TestGame.FrameSeconds; frame++)
            {
                game.Step();
                look();
            }
        };
    }

    private void PlayTutorial(string id, Action look)
    {
        game.Unplay(id);
        TutorialController.Instance.Show(id);
        game.FollowGuidanceUntil(() =>
        {
            look();
            return DataWrapperTutorialDialog.HasTutorialPlayed(id);
        });
        game.Advance(0.5);
    }

    [Fact]
    public void The_spring_pays_at_once()
    {
        game.Restore("b_11");
        Play("q4_11");

        Assert.True(DataWrapperQuest.IsQuestCompleted("q4_11"));
    }

    [Fact]
    public void The_hen_is_left_in_the_players_hands()
    {
        Play("q5_03");

        Assert.Equal("a_02", BuildingManager.Instance.CurrentObject?.id);
    }

    [Fact]
    public void The_boat_sails_in_and_shows_its_orders()
    {
        game.MarkQuestCompleted("q6_02");
        Play("q6_04");

        Assert.True(TradeBoatUI.IsShowing);
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(0, 0)]
    public void The_first_salvage_box_holds_the_scrap_that_the_quest_asks_for(int energy, int scrap)
    {
        game.Restore("b_17");
        DataWrapperItem.Energy = energy;
        Play("q6_06");
        game.Restart();

        Assert.Equal(scrap, game.Stock("m_24"));
    }

    [Theory]
    [InlineData("tt_map", 2)]
    [InlineData("tt_daoevent", 100)]
    public void The_chart_opens_on_the_island(string tutorial, int island)
    {
        DataWrapperInfo.Level = 9;
        game.PlayTutorial(tutorial);

        Assert.True(MapUIPopup.Instance.EntryOf(island)!.arrow.Node.IsShown);
    }

    [Fact]
    public void The_sickle_is_handed_over_without_a_restart()
    {
        Play("q7_01");

        Assert.True(SickleController.Instance.isActive);
    }

    [Fact]
    public void Running_out_of_energy_leads_through_a_dialog_to_a_free_refill()
    {
        game.RunOutOfEnergy();
        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed("tt_energy"));

        Assert.True(DataWrapperItem.Energy >= DataWrapperInfo.MaxEnergy);
    }

    [Fact]
    public void An_event_tutorial_without_its_icon_steps_back_and_stays_unplayed()
    {
        game.Unplay("tt_liveops_dice");
        TutorialController.Instance.Show("tt_liveops_dice");
        game.WaitUntil(() => TutorialController.IsRunning);
        game.Advance(0.2);

        Assert.Equal((false, false), (TutorialController.IsRunning, DataWrapperTutorialDialog.HasTutorialPlayed("tt_liveops_dice")));
    }

    // The workshop with grass for rope, the farm, and energy and coins for what the lessons ask.
    private void ReadyForTheLessons()
    {
        game.Restore("b_04");
        game.SetStock("m_03", 2);
        game.Restore("b_17");
        DataWrapperItem.Energy = 50;
        game.Give("ss_003", 100);
    }

    private void Play(string questId, Action? eachFrame = null)
    {
        var quest = ConfigWrapperQuest.GetQuestData(questId)!;
        DataWrapperInfo.Level = quest.unlockLevel;
        game.Unplay(quest.tutorialId[0]);
        game.OpenQuests(questId);
        game.FollowGuidanceUntil(() =>
        {
            eachFrame?.Invoke();
            return DataWrapperTutorialDialog.HasTutorialPlayed(quest.tutorialId[0]);
        });
        game.Advance(0.5);
    }
}

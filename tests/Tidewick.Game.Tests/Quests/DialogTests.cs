namespace Tidewick.Game.Tests.Quests;

public sealed class DialogTests : IDisposable
{
    // Emma, then James, then Emma.
    private const string Talk = "d_q1_08";
    private const string Other = "d_q1_09";

    private readonly TestGame game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs });
    private readonly List<string> ended = [];

    private static DialogController Dialogs => DialogController.Instance;

    private static string Speaker => Dialogs.Seats.Single(seat => seat.Plate.Node.IsShown).Name.Text;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clicks_step_through_the_lines_and_the_dialog_never_comes_again()
    {
        Ask(Talk);
        game.Advance(0.6);
        Assert.Equal(("Emma", false, true), (Speaker, UIHolder.Instance.IsUIActive, TouchInputHelper.Instance.IsBlocked));
        Assert.Equal([Vector2.One, new Vector2(-0.85f, 0.85f)], Dialogs.Seats.Take(2).Select(seat => seat.Portrait.Node.Scale));
        Assert.Same(Assets.Sprite("Portraits/Emma_3"), Dialogs.Seats[0].Portrait.Sprite);

        game.ClickAt(Screen.Size / 2);
        Assert.Equal(("James", Translations.Find("d_q1_08_2")), (Speaker, Dialogs.Line));
        game.ClickAt(Screen.Size / 2);
        game.ClickAt(Screen.Size / 2);
        game.Advance(0.3);
        Assert.True(TestGame.CanClick(UIPlay.Instance.bag));

        Ask(Talk);
        Assert.Equal([Talk, Talk], ended);
        Assert.Equal((false, false), (Dialogs.Popup.IsShown, TouchInputHelper.Instance.IsBlocked));
    }

    [Fact]
    public void A_quests_dialog_shows_an_hourglass_and_is_followed_by_the_detail()
    {
        game.OpenQuests("q1_08");
        var row = game.QuestRow("q1_08");
        Assert.Equal((Talk, true), (Dialogs.CurrentDialogId, row.iconWait.Node.IsActive));

        game.Advance(0.6);
        game.Click("Skip");
        game.Advance(1.2);

        Assert.Equal((false, true), (row.iconWait.Node.IsActive, row.IsDetailShown));
    }

    // The last driftwood opens two quests, the hut's and the stone's, each with a dialog; the lamp's note is read once the path is
    // clear and opens one. Each row comes up on the bar whole before the first dialog speaks of its quest, each dialog has its
    // turn, and each new quest's card opens in turn only once the dialogs have gone and the bar is back in full, rather than under
    // a dialog as it rises or as it closes.
    [Theory]
    [InlineData("q1_07", "q1_08", "q1_09")]
    [InlineData("q2_09", "q2_10")]
    public void New_quests_come_up_on_the_bar_before_their_dialog_and_their_cards_open_after_it_one_at_a_time(string done, params string[] coming)
    {
        foreach (var before in Story.TakeWhile(id => id != done)) game.MarkQuestCompleted(before);
        DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData(coming[0])!.unlockLevel;
        game.OpenQuests(done);
        QuestPanel.Instance.ForceCompleteQuest(done);
        var (inSightBeforeDialog, turns, spoken) = (new HashSet<string>(), new TakingTurns(), new List<string>());
        var (spokeAt, skipped) = (double.NaN, false);

        for (var frame = 0; frame < 20 / TestGame.FrameSeconds; frame++)
        {
            game.Step();
            turns.Look();
            if (!Dialogs.IsSpeaking && spoken.Count == 0)
                inSightBeforeDialog.UnionWith(QuestPanel.Instance.Rows.Where(IsWhole).Select(row => row.Data.id));
            if (Dialogs.IsSpeaking && spoken.LastOrDefault() != Dialogs.CurrentDialogId)
            {
                spoken.Add(Dialogs.CurrentDialogId);
                (spokeAt, skipped) = (Time.Real, false);
            }
            if (Dialogs.IsSpeaking && !skipped && Time.Real > spokeAt + 1)
            {
                TestGame.SendClick(TestGame.MiddleOf(Dialogs.SkipButton), Time.Real);
                skipped = true;
            }
        }

        Assert.Equal(coming.Select(id => ConfigWrapperQuest.GetQuestData(id)!.dialogId).Where(id => id != ""), spoken);
        Assert.Superset(coming.ToHashSet(), inSightBeforeDialog);
        Assert.Equal([], turns.Faults.Distinct());
        Assert.Equal(coming, turns.Opened.Order());
    }

    // Two quests without a dialog come as another dialog rises: on the frame that queues their cards, on the next, as the bar
    // scrolls to the first, or once its card is open. Neither card is lost under the dialog: both are seen whole once it has gone,
    // one after the other.
    [Theory]
    [InlineData("queued")]
    [InlineData("next frame")]
    [InlineData("scrolling")]
    [InlineData("card open")]
    public void Cards_of_quests_that_came_as_a_dialog_rose_open_after_it_one_at_a_time(string when)
    {
        foreach (var before in Story.TakeWhile(id => id != "q2_02")) game.MarkQuestCompleted(before);
        DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData("q2_03")!.unlockLevel;
        game.OpenQuests("q2_02");
        QuestPanel.Instance.ForceCompleteQuest("q2_02");
        var (turns, seenAfter) = (new TakingTurns(), new List<string>());
        StepUntil(() => QuestPanel.Instance.GetQuestElement("q2_04") is not null && !ItemProp.AreAnyOnTheirWay);
        StepUntil(() => when switch
        {
            "next frame" => true,
            "scrolling" => QuestPanel.Instance.IsPresenting,
            "card open" => QuestPanel.Instance.Rows.Any(IsCardWhole),
            _ => true,
        }, atLeast: when == "queued" ? 0 : 1);
        Ask(Talk);

        for (var frame = 0; frame < 12 / TestGame.FrameSeconds; frame++)
        {
            if (frame == 90) game.Click("Skip");
            StepUntil(() => true, atLeast: 1);
            if (ended.Count == 0 || Dialogs.Popup.IsShown) continue;
            seenAfter.AddRange(QuestPanel.Instance.Rows.Where(IsCardWhole).Select(row => row.Data.id).Except(seenAfter));
        }

        Assert.Equal([Talk], ended);
        Assert.DoesNotContain(turns.Faults, fault => !fault.Contains("a dialog rose over the card"));
        Assert.Equal(["q2_03", "q2_04"], seenAfter);

        void StepUntil(Func<bool> isThere, int atLeast = 0)
        {
            for (var frame = 0; frame < atLeast || !isThere(); frame++)
            {
                Assert.True(frame < 600, $"Nothing came {when}.");
                game.Step();
                turns.Look();
            }
        }
    }

    // The workshop opens for mending once the stone is gathered, while the trees may still stand. A player who mends it the moment
    // it opens never hears it asked for afterwards, and the quest to mend it is done as it comes.
    [Fact]
    public void The_workshop_mended_as_soon_as_it_may_be_is_never_asked_for_afterwards()
    {
        foreach (var before in Story.TakeWhile(id => id != "q1_08")) game.MarkQuestCompleted(before);
        game.SkipToLevel(3);
        game.OpenQuests("q1_08", "q1_09");
        var workshop = game.Restore("b_04", level: 0);
        var aboutWorkshop = ConfigWrapperQuest.GetAllQuest()
            .Where(quest => quest.requirement.id == "b_04" && quest.requirement.countObscured == 1 || quest.dialogFocus == "b_04")
            .Select(quest => quest.dialogId).Where(id => id != "").ToHashSet();
        var heardAfterMending = new List<string>();
        foreach (var (id, count) in ConfigWrapperBuilding.GetBuildingData("b_04", 1)!.requirements) game.Give(id, count);
        game.Give("m_02", 9);

        for (var frame = 0; frame < 40 / TestGame.FrameSeconds && !DataWrapperQuest.IsQuestCompleted("q2_01"); frame++)
        {
            game.Step();
            if (Dialogs.IsSpeaking && workshop.IsBuilt) heardAfterMending.Add(Dialogs.CurrentDialogId);
            if (Dialogs.IsSpeaking) game.Click("Skip");
            else if (Dialogs.Popup.IsShown) continue;
            else if (!workshop.IsBuilt && workshop.CanUpgrade(out _)) Mend();
            else if (workshop.IsBuilt && !DataWrapperQuest.IsQuestCompleted("q1_08")) MessageManager.Send(VekMessageType.OnMiningResource, "r_030", 4);
        }

        Assert.True(workshop.IsBuilt);
        Assert.True(DataWrapperQuest.IsQuestCompleted("q2_01"));
        Assert.Empty(heardAfterMending.Intersect(aboutWorkshop));

        void Mend()
        {
            game.ClickObject("b_04");
            foreach (var row in game.Popup<UpgradeHouseUI>().elements.Where(row => row.Node.IsShown)) game.Click(row.btnUse);
            game.Advance(1);
        }
    }

    private static bool IsCardWhole(QuestElement row) => row.detailPanel.Scale.X >= 1 && Inherited.At(row.detailPanel).Alpha >= 1;

    private static readonly string[] Story =
        ["q1_01", "q1_02", "q1_03", "q1_04", "q1_05", "q1_06", "qs_09", "q1_07", "q1_08", "q1_09", "q2_01", "q2_02", "q2_03", "q2_04",
         "q2_05", "q2_06", "q2_07", "q2_08", "q2_09"];

    private static bool IsWhole(QuestElement row) => Inherited.At(row.icon.Node).Alpha >= 1 && row.icon.Node.Scale.X >= 1;

    [Fact]
    public void A_chests_prize_stands_alone_the_hud_steps_aside_and_a_dialog_waits_until_the_prize_is_taken_and_home()
    {
        game.ClickObject(game.Place<MineralChest>("r_003", game.MakeClearing(1)));
        game.Give("s_001", 2);
        game.Click(game.Popup<OpenChestPanel>().openChestBtn);
        game.Advance(4.6);
        Dialogs.Show(Talk);
        game.Advance(1);
        Assert.Equal((false, false), (UIHolder.Instance.IsUIActive, Dialogs.IsSpeaking));

        game.ClickAt(Screen.Size / 2);
        game.Advance(0.5);
        Assert.Equal((true, false), (ItemProp.AreAnyOnTheirWay, Dialogs.IsSpeaking));
        game.WaitUntil(() => !ItemProp.AreAnyOnTheirWay);
        game.Advance(0.3);
        Assert.Equal(Talk, Dialogs.CurrentDialogId);
    }

    [Fact]
    public void Someone_who_has_not_joined_gets_no_seat_and_another_speaks_the_line()
    {
        Dialogs.Show("d_q6_04");

        Assert.Equal("Emma", Speaker);
        Assert.DoesNotContain(Dialogs.Seats, seat => seat.Portrait.Node.IsShown && seat.Name.Text == "Maria");
    }

    // Old Moss, James and the little turtle; then with Maria, Old Moss, Emma and James. A dialog of two follows, as it may
    // on the heels of another, and its pair sit at the ends again.
    [Theory]
    [InlineData("d_q3_05", false, 3)]
    [InlineData("d_island_1", true, 4)]
    public void However_many_speak_their_portraits_stand_side_by_side_and_none_on_another(string id, bool withMaria, int seated)
    {
        if (withMaria) DataWrapperCharacter.UnlockCharacter(CharacterName.Maria);
        Dialogs.Show(id);
        for (var line = 0; line < seated; line++, game.ClickAt(Screen.Size / 2))
        {
            game.Advance(0.6);
            var shown = Dialogs.Seats.Where(seat => seat.Portrait.Node.IsShown).Select(seat => seat.Portrait.Node.Box.OnScreen)
                .OrderBy(box => box.Center.X).ToList();
            Assert.Equal(seated, shown.Count);
            Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.True(
                pair.First.Max.X - pair.Second.Min.X < 0.15f * Math.Min(pair.First.Width, pair.Second.Width), $"{pair} overlap."));
        }

        Dialogs.OnClickSkip();
        Dialogs.Show(Other);
        game.Advance(0.6);
        var (left, right) = (Dialogs.Seats[0].Portrait.Node.Box.OnScreen.Center.X, Dialogs.Seats[1].Portrait.Node.Box.OnScreen.Center.X);
        Assert.Equal(2, Dialogs.Seats.Count(seat => seat.Portrait.Node.IsShown));
        Assert.True(right - left > Screen.Width / 2 && Math.Abs(left + right - Screen.Width) < 2, $"The pair sit at {left} and {right}.");
    }

    [Fact]
    public void A_dialog_begun_as_another_closes_stays_on_screen()
    {
        Dialogs.Show(Talk, onComplete: () => Ask(Other));
        game.Advance(0.6);
        game.Click("Skip");
        game.Advance(1);

        game.Click("Skip");
        Assert.Equal([Other], ended);
    }

    [Theory]
    [InlineData("")]
    [InlineData("d_unknown")]
    [InlineData(Other)]
    public void A_refused_request_ends_only_its_own_callers_wait(string refused)
    {
        DataWrapperTutorialDialog.CompleteDialog(Other);
        Ask(Talk);

        Ask(refused);
        Dialogs.Show(refused);
        Assert.Equal([refused], ended);
        game.Advance(0.6);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(Translations.Find("d_q1_08_2"), Dialogs.Line);

        game.Click("Skip");
        Assert.Equal([refused, Talk], ended);
    }

    [Fact]
    public void A_flash_sale_swallows_a_dialog_which_stays_unplayed()
    {
        FlashSale.Instance.SpawnOnCheat("flash_energy_1");
        game.Advance(1);
        Assert.True(FlashSale.IsActive);

        Ask(Talk);

        Assert.Equal([Talk], ended);
        Assert.Equal((false, false), (Dialogs.IsSpeaking, DataWrapperTutorialDialog.HasDialogPlayed(Talk)));
    }

    [Fact]
    public void A_forced_dialog_outwaits_two_tutorials_with_lines_of_their_own_and_shuts_others_out()
    {
        Queue("a", () => [Step.Say("d_tt1_2")]);
        Queue("b", () => [Step.Say("d_tt1_3")]);
        game.WaitUntil(() => Dialogs.IsSpeaking);

        Dialogs.ForceShow(Talk, () => ended.Add(Talk));
        Ask(Other);
        game.FollowGuidanceUntil(() => ended is not []);

        Assert.Equal([Talk], ended);
        Assert.Equal(["d_tt1_2", "d_tt1_3", Talk], DataWrapperTutorialDialog.GetAllDialogs());
    }

    [Fact]
    public void A_dialog_comes_when_the_tutorial_it_waits_for_is_skipped()
    {
        Queue("a", () => [new ClickTutorialElement()]);
        game.Step(2);
        Ask(Talk);
        Assert.False(Dialogs.IsSpeaking);

        TutorialController.Instance.SkipTutorial();
        game.Step(2);

        Assert.True(Dialogs.Popup.IsShown);
    }

    [Fact]
    public void A_dialog_waits_for_the_opening_cloud_for_the_level_up_screen_and_for_its_gifts_to_fly_home()
    {
        game.Quit();
        game.Reboot();
        game.WaitUntil(() => DialogController.HasInstance && Interruptions.IsSceneOpening);
        Ask(Talk);
        Assert.False(Dialogs.IsSpeaking);
        game.WaitUntil(() => MapManager.Instance.HasLoadMap);
        LevelupUI.Instance.Init(2);
        game.Advance(3);
        Assert.False(Dialogs.IsSpeaking);

        game.FollowGuidanceUntil(() => !LevelupUI.IsShowing);
        Assert.Equal((true, false), (ItemProp.AreAnyOnTheirWay, Dialogs.IsSpeaking));
        game.WaitUntil(() => !ItemProp.AreAnyOnTheirWay);
        game.Advance(0.3);

        Assert.Equal((Talk, true), (Dialogs.CurrentDialogId, Dialogs.Popup.IsShown));
    }

    // Icons sent home on a canvas that was not yet shown, and gone with it, never flew: they hold no dialog back.
    [Fact]
    public void Icons_gone_before_they_took_off_hold_no_dialog_back()
    {
        var canvas = UIHolder.Instance.itemPropCanvasOverlay;
        canvas.SetActive(false);
        ItemProp.Spawn(Constants.ID.ENERGY_ID, 3, Screen.Size / 2);
        canvas.Destroy();

        Ask(Talk);
        game.Advance(1);

        Assert.Equal((Talk, true), (Dialogs.CurrentDialogId, Dialogs.Popup.IsShown));
    }

    private static void Queue(string id, Func<IEnumerable<TutorialElement>> script)
    {
        PlayerPrefController.SkipTutorial = false;
        TutorialController.Instance.Add(new Tutorial(id, script));
        TutorialController.Instance.Show(id);
    }

    [Fact]
    public void A_tutorials_dialog_takes_every_tap_until_its_last_and_that_one_reaches_nothing_under_it()
    {
        using var player = TestGame.Launch(TestSetup.NewPlayer);
        player.FollowGuidanceUntil(() => Dialogs.IsSpeaking);
        player.Advance(0.6);
        var storage = TestGame.MiddleOf(UIPlay.Instance.bag);

        for (var taps = 0; taps < 20 && Dialogs.IsSpeaking; taps++)
        {
            player.ClickAt(taps % 2 == 0 ? storage : Screen.Size / 2);
            Assert.DoesNotContain("Finish tutorial first", player.ShownTexts);
        }
        player.Advance(0.6);

        Assert.Equal((false, false), (Dialogs.IsSpeaking, InventoryUI.IsShowing));
    }

    // The next line's arrow stands over the Storage button: the first tap there soon after the last line was meant for one more
    // line and opens nothing, the next one opens it, even when a slow frame brings the first in only after that while. A tap
    // elsewhere first, or a while gone, leaves none to spare.
    [Theory]
    [InlineData(0.3, false, 0, false)]
    [InlineData(1.2, false, 0, false)]
    [InlineData(0.8, false, 1.0, false)]
    [InlineData(2, false, 0, true)]
    [InlineData(0.5, true, 0, true)]
    public void Only_the_first_tap_on_the_storage_button_soon_after_the_last_line_opens_nothing(
        double wait, bool tapsElsewhere, double slowFrame, bool opens)
    {
        Ask(Talk);
        game.Advance(0.6);
        var storage = TestGame.MiddleOf(UIPlay.Instance.bag);
        game.ClickAt(storage);
        game.ClickAt(storage);
        Assert.Equal(("Emma", 0), (Speaker, ended.Count));
        game.ClickAt(storage);
        Assert.Equal([Talk], ended);

        game.Advance(wait);
        if (tapsElsewhere) game.ClickAt(Screen.Size / 2);
        Assert.False(InventoryUI.IsShowing);
        if (slowFrame > 0) game.ClickDuringSlowFrame(storage, slowFrame);
        else game.ClickAt(storage);
        game.Advance(0.6);
        Assert.Equal(opens, InventoryUI.IsShowing);
        if (opens) return;

        game.ClickAt(storage);
        game.Advance(0.6);
        Assert.True(InventoryUI.IsShowing);
    }

    // A spare tap made just after a dialog went is one however late it comes: a slow frame that holds it back past the moment does
    // not make it the island's. One made a while after is.
    [Fact]
    public void A_spare_tap_that_a_slow_frame_holds_back_is_still_ignored()
    {
        var palm = game.Place<Mineral>("r_032", game.MakeClearing(1));
        var onPalm = game.Aim(palm);
        Ask(Talk);
        game.Advance(0.6);
        game.Click("Skip");
        game.Advance(0.1);
        Assert.False(Dialogs.Popup.IsShown);

        game.ClickDuringSlowFrame(onPalm, frameSeconds: 0.4);
        Assert.False(palm.harvestUI.IsShowing);

        game.Advance(0.5);
        game.ClickAt(onPalm);
        Assert.True(palm.harvestUI.IsShowing);
    }

    // A tutorial's own target is never a spare tap's: the step that asks for Storage right after a dialog opens it on the first tap.
    [Fact]
    public void A_tutorial_step_that_asks_for_storage_after_a_dialog_takes_the_first_tap_on_the_last_lines_spot()
    {
        Queue("a", () => [Step.Say("d_tt1_2"), Step.Tap("", () => UIPlay.Instance.bag)]);
        game.WaitUntil(() => Dialogs.IsSpeaking);
        game.Advance(0.6);
        var storage = TestGame.MiddleOf(UIPlay.Instance.bag);
        for (var taps = 0; taps < 20 && Dialogs.IsSpeaking; taps++) game.ClickAt(storage);
        game.Advance(0.8);
        Assert.False(InventoryUI.IsShowing);

        game.ClickAt(storage);
        game.Advance(0.6);

        Assert.Equal((true, false), (InventoryUI.IsShowing, TutorialController.IsRunning));
    }

    // A player who hurries through the lines taps once more than needed: the island takes no such tap as its own.
    [Theory]
    [InlineData("a dialog")]
    [InlineData("a tutorial's dialog")]
    [InlineData("a tutorial's note")]
    public void Taps_on_the_island_just_after_the_last_line_are_ignored_but_not_those_after_a_moment(string lines)
    {
        var clearing = game.MakeClearing(1);
        var palm = game.Place<Mineral>("r_032", clearing);
        var onPalm = game.Aim(palm);
        var ground = Surroundings.Cells(clearing, 1).Select(cell => GridLayout.CellToWorld(cell))
            .First(point => Physics.OverlapPoint(point) is []);
        if (lines == "a dialog") Ask(Talk);
        else if (lines == "a tutorial's dialog") Queue("a", () => [Step.Say("d_tt1_2")]);
        else Queue("a", () => [Step.Show("energy", () => UIPlay.Instance.energyIcon)]);
        game.WaitUntil(() => Dialogs.IsSpeaking || TutorialController.IsRunning);

        game.FollowGuidanceUntil(() => !Dialogs.IsSpeaking && !TutorialController.IsRunning);
        game.Advance(0.1);
        Assert.False(Dialogs.Popup.IsShown);
        game.ClickAt(onPalm);
        game.ClickAt(Camera.Main!.WorldToScreen(ground));
        Assert.Equal((false, false), (palm.harvestUI.IsShowing, IsRippling(ground)));

        game.Advance(0.3);
        game.ClickAt(onPalm);
        Assert.True(palm.harvestUI.IsShowing);
        game.ClickAt(Camera.Main!.WorldToScreen(ground));
        Assert.True(IsRippling(ground));

        static bool IsRippling(Vector2 ground) =>
            Stage.FindAll<Particles>().Any(tap => Vector2.Distance(tap.Node.Position, ground) < 0.01f);
    }

    // A job's tick stays a moment after the job is done, and its dialog follows as it goes: taps that reach for the tick, or for
    // the menu under Skip, as the dialog comes leave its first line to be read. The next tap, a moment later, goes on.
    [Theory]
    [InlineData("q1_07", "qs_09", "d_q1_08")]
    [InlineData("q2_03", "q2_04", "d_q2_05")]
    public void Taps_as_a_finished_jobs_dialog_comes_leave_it_on_its_first_line(string job, string alongside, string dialog)
    {
        game.SkipToLevel(3);
        game.MarkQuestCompleted(alongside);
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, "r_001").count = 3;
        game.OpenQuests(job);
        var tick = TestGame.MiddleOf(game.QuestRow(job));
        if (job == "q1_07") game.ClickObject(game.Place<Mineral>("r_001", game.MakeClearing(1)));
        else DataWrapperItem.AddItem(ConfigWrapperQuest.GetQuestData(job)!.requirement);
        game.WaitUntil(() => Dialogs.IsSpeaking);
        var menu = TestGame.MiddleOf(Dialogs.SkipButton);

        for (var taps = 0; taps < 6; taps++) game.ClickAt(taps % 2 == 0 ? tick : menu);
        Assert.Equal((dialog, Translations.Find(dialog + "_1")), (Dialogs.CurrentDialogId, Dialogs.Line));

        game.Advance(0.2);
        game.ClickAt(tick);
        Assert.Equal(Translations.Find(dialog + "_2"), Dialogs.Line);
    }

    // The last driftwood ends the job and the dialog about the hut comes a few seconds later, with the view gliding to the hut.
    // Its first line stays for as long as nobody taps the panel: neither the wait nor the glide goes on, nor a press on the
    // island made before the panel rose and let go over it. A tap once the line has stood a while is the player's, and goes on.
    [Fact]
    public void The_hut_dialog_after_the_last_driftwood_waits_on_its_first_line_for_a_tap_on_it()
    {
        game.SkipToLevel(3);
        game.MarkQuestCompleted("qs_09");
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, "r_001").count = 3;
        game.OpenQuests("q1_07");
        var driftwood = game.Place<Mineral>("r_001", game.MakeClearing(1));
        var onIsland = game.Aim(driftwood);
        game.ClickObject(driftwood);
        game.WaitUntil(() => DataWrapperQuest.IsQuestCompleted("q1_07"));
        game.Press(onIsland);
        game.WaitUntil(() => Dialogs.IsSpeaking);
        game.Advance(0.6);
        game.Release();
        Assert.Equal(("d_q1_08", Translations.Find("d_q1_08_1")), (Dialogs.CurrentDialogId, Dialogs.Line));

        game.Advance(3);
        Assert.Equal(Translations.Find("d_q1_08_1"), Dialogs.Line);

        game.ClickAt(onIsland);
        Assert.Equal(Translations.Find("d_q1_08_2"), Dialogs.Line);
    }

    // The one click a player gives the job's tick as the hut dialog comes is never the panel's, however the window's frames fall:
    // made while a slow frame still draws the lines, be the next frame quick or slow too, or pressed on the tick and let go over
    // the panel. The first line stays, and the next tap once it has stood a while goes on.
    [Theory]
    [InlineData(1024, 768, "during a slow frame")]
    [InlineData(1280, 720, "during a slow frame")]
    [InlineData(1024, 768, "during two slow frames")]
    [InlineData(1280, 720, "during two slow frames")]
    [InlineData(1024, 768, "pressed on the tick")]
    [InlineData(1280, 720, "pressed on the tick")]
    public void One_click_on_the_tick_as_the_hut_dialog_comes_leaves_it_on_its_first_line(int width, int height, string click)
    {
        game.Resize(width, height);
        game.SkipToLevel(3);
        game.MarkQuestCompleted("qs_09");
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, "r_001").count = 3;
        game.OpenQuests("q1_07");
        var tick = TestGame.MiddleOf(game.QuestRow("q1_07"));
        game.ClickObject(game.Place<Mineral>("r_001", game.MakeClearing(1)));
        game.WaitUntil(() => DataWrapperQuest.IsQuestCompleted("q1_07"));
        if (click == "pressed on the tick") game.Press(tick);
        game.WaitUntil(() => Dialogs.IsSpeaking);

        if (click == "pressed on the tick")
        {
            game.Advance(0.6);
            game.Release();
        }
        else game.ClickDuringSlowFrame(tick, frameSeconds: 0.7, slowFrames: click == "during a slow frame" ? 1 : 2);
        Assert.Equal(("d_q1_08", Translations.Find("d_q1_08_1")), (Dialogs.CurrentDialogId, Dialogs.Line));

        game.Advance(0.6);
        game.ClickAt(tick);
        Assert.Equal(Translations.Find("d_q1_08_2"), Dialogs.Line);
    }

    // A double click made while the slow frame that opened a dialog was still drawing it reaches the game only after that frame,
    // and more slow frames may follow, so that the second click comes long after the lines showed: neither was made on them, and the
    // first line stays. A click is judged by when it was made, however late it comes: too soon after the lines showed, it leaves them,
    // as does a press made before they showed and let go a while after; a while after, it goes on.
    [Fact]
    public void A_double_click_made_before_a_dialog_showed_never_turns_its_first_line()
    {
        Ask(Talk);
        var shownAt = Time.Real + 0.7;
        game.ClickDuringSlowFrame(Screen.Size / 2, frameSeconds: 0.7, slowFrames: 3, clicks: 2);
        Assert.Equal(Translations.Find("d_q1_08_1"), Dialogs.Line);

        Input.Send(new InputEvent(InputKind.Down, Screen.Size / 2, At: shownAt - 0.1));
        Input.Send(new InputEvent(InputKind.Up, Screen.Size / 2, At: shownAt + 0.6));
        game.Step(2, frameSeconds: 0.7);
        Assert.Equal(Translations.Find("d_q1_08_1"), Dialogs.Line);

        foreach (var (madeAfterShown, line) in new[] { (0.3, "d_q1_08_1"), (0.6, "d_q1_08_2") })
        {
            TestGame.SendClick(Screen.Size / 2, madeAt: shownAt + madeAfterShown);
            game.Step(2, frameSeconds: 0.7);
            Assert.Equal(Translations.Find(line), Dialogs.Line);
        }
    }

    // The level-up card puts a dialog aside and gives it back as it closes: a tap as it comes back, the player's second one for the
    // card, leaves the line that was showing, whose reading starts again. Once that line has stood a while, a tap goes on.
    [Fact]
    public void A_tap_as_the_level_up_card_gives_a_dialog_back_leaves_its_line()
    {
        Ask(Talk);
        game.Advance(0.6);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(Translations.Find("d_q1_08_2"), Dialogs.Line);
        LevelupUI.Instance.Init(4);
        game.Advance(2.5);
        Assert.False(Dialogs.Popup.IsShown);

        game.ClickAt(Screen.Size / 2);
        game.WaitUntil(() => Dialogs.Popup.IsShown);
        game.ClickDuringSlowFrame(Screen.Size / 2, frameSeconds: 0.7);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(Translations.Find("d_q1_08_2"), Dialogs.Line);

        game.Advance(0.6);
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(Translations.Find("d_q1_08_3"), Dialogs.Line);
    }

    [Fact]
    public void The_hud_hears_a_press_as_soon_as_a_dialog_has_gone()
    {
        Ask(Talk);
        game.Advance(0.6);
        game.Click("Skip");
        game.Advance(0.1);

        game.Click(UIPlay.Instance.bag);

        Assert.True(InventoryUI.IsShowing);
    }

    private void Ask(string id) => Dialogs.Show(id, onComplete: () => ended.Add(id));
}

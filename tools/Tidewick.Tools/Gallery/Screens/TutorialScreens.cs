namespace Tidewick.Tools;

/// <summary>Dialogs, tutorials and hints.</summary>
public static class TutorialScreens
{
    // The first voyage is open from here.
    private const int ChartLevel = 9;

    [GalleryScreen]
    public static TestGame DialogOfTwo() => Dialog("d_q1_08", line: 2);

    // Emma's first line sends the player to the initials over the hut's door, so the camera shows the hut as the quest sets it.
    [GalleryScreen]
    public static TestGame HutInitials()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs });
        game.OpenQuests("q1_08");
        game.Advance(2);
        return game;
    }

    [GalleryScreen]
    public static TestGame DialogOfThree() => Dialog("d_q2_10", line: 3);

    [GalleryScreen]
    public static TestGame ShipsSupplies() => Dialog("d_qs_09", line: 2);

    [GalleryScreen]
    public static TestGame Hints()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Hints });
        PassiveTutorialObject.ShowOn(1, UIPlay.Instance.buildIcon);
        PassiveTutorialObject.ShowOn(8, game.MapObject("r_020"));
        game.Advance(0.8);
        return game;
    }

    /// <summary>The first chest's hand on Open, which leaves the word, the key and its count in sight.</summary>
    [GalleryScreen]
    public static TestGame OpenChestHint()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Hints });
        game.ClickObject(game.Place<MineralChest>("r_003", game.MakeClearing(1)));
        game.Advance(1.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame WakingJames() => Opening("tt1_0_4");

    // Emma says she can make out a roof in the mist, so the hut is in view while she speaks.
    [GalleryScreen]
    public static TestGame SeeingTheRoof()
    {
        var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceUntil(() => TestGame.TutorialStep == "tt1_1_1" && DialogController.Instance.IsSpeaking);
        game.Advance(1.6);
        return game;
    }

    // A tap away from the light is told to wait, and the note stands where it stood before the toast came.
    [GalleryScreen]
    public static TestGame StrayTapInTheTutorial()
    {
        var game = Opening("tt1_1_2");
        var light = TutorialController.Instance.Node.Find<Guide>()!.Button.Node.Box.OnScreen;
        game.ClickAt(new Vector2(light.Max.X + 200, light.Center.Y));
        game.Advance(0.5);
        return game;
    }

    // The same on the step that asks for Find: the toast stands clear of the Find button and the hand on it.
    [GalleryScreen]
    public static TestGame StrayTapOnTheFindStep()
    {
        var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceUntil(() => TutorialController.Instance.Node.Find<Guide>() is { IsReady: true, Asks: Guide.Gesture.Tap } guide
            && QuestPanel.Instance.Rows is [var first, ..] && guide.Button.Node.Box.OnScreen.Contains(TestGame.MiddleOf(first.buttonFind)));
        game.Advance(1.3);
        var light = TutorialController.Instance.Node.Find<Guide>()!.Button.Node.Box.OnScreen;
        game.ClickAt(new Vector2(light.Max.X + 200, light.Center.Y));
        game.Advance(0.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame CuttingGrass() => Opening("tt1_1_3");

    [GalleryScreen]
    public static TestGame ExplainingEnergy() => Opening("tt1_1_2_2");

    [GalleryScreen]
    public static TestGame FindingBerries() => Opening("tt1_1_3_1");

    [GalleryScreen]
    public static TestGame RepairingTheGrill() => Opening("tt1_2_3");

    [GalleryScreen]
    public static TestGame FindingTheTable() => Opening("tt1_4_2");

    [GalleryScreen]
    public static TestGame RepairingTheTable() => Opening("tt1_4_3");

    [GalleryScreen]
    public static TestGame CookingBerries() => Opening("tt1_3_3");

    [GalleryScreen]
    public static TestGame FinishingForFree() => Opening("tt1_3_4");

    /// <summary>The hand on the cooked bowl's Ready, its finger on the face as it taps.</summary>
    [GalleryScreen]
    public static TestGame CollectingTheBowl() => Opening("tt1_3_5");

    [GalleryScreen]
    public static TestGame ServingBreakfast() => Opening("tt1_5_3");

    [GalleryScreen]
    public static TestGame TuckingIn() => Opening("tt1_5_4");

    [GalleryScreen]
    public static TestGame ChoosingAPlot() => Lesson("tt_farm", step: 2);

    [GalleryScreen]
    public static TestGame MakingRope() => Workshop("tt2_1_2");

    [GalleryScreen]
    public static TestGame ExplainingTheLane() => Workshop("tt2_1_3");

    [GalleryScreen]
    public static TestGame SowingSeeds() => Quest("q4_03", "tt_plant_2", game =>
    {
        game.Give("ss_003", 100);
        Begin(game, "q4_02");
        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed("tt_farm"));
    });

    [GalleryScreen]
    public static TestGame Salvaging() => Quest("q6_06", "tt_salvage_2", game =>
    {
        game.Restore("b_17");
        DataWrapperItem.Energy = 50;
    });

    [GalleryScreen]
    public static TestGame MeetingTheBoat() => Lesson("tt_boat", step: 3);

    [GalleryScreen]
    public static TestGame BoatGifts() => Lesson("tt_boat", step: 4);

    [GalleryScreen]
    public static TestGame OpeningTheChart() => Lesson("tt_map", step: 1, ChartLevel);

    [GalleryScreen]
    public static TestGame FirstVoyage() => Lesson("tt_map", step: 2, ChartLevel);

    // Running short of energy opens the lesson on the energy tab's free energy.
    [GalleryScreen]
    public static TestGame AskingForEnergy() => FreeEnergy("tt_energy_2");

    [GalleryScreen]
    public static TestGame TakingFreeEnergy() => FreeEnergy("tt_energy_3");

    private static TestGame FreeEnergy(string step)
    {
        var game = TestGame.LaunchPastOpening();
        game.RunOutOfEnergy();
        game.FollowGuidanceTo(step);
        game.Advance(1.3);
        return game;
    }

    private static TestGame Lesson(string id, int step, int level = 0)
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = Math.Max(level, game.Boat.unlockLevel);
        game.MarkQuestCompleted(game.Boat.unlockQuestId);
        game.Unplay(id);
        TutorialController.Instance.Show(id);
        game.FollowGuidanceTo($"{id}_{step}");
        game.Advance(1.3);
        return game;
    }

    /// <summary>Plays a quest's tutorial as a player meets it, up to the step.</summary>
    private static TestGame Quest(string questId, string step, Action<TestGame> prepare)
    {
        var game = TestGame.LaunchPastOpening();
        prepare(game);
        Begin(game, questId);
        game.FollowGuidanceTo(step);
        game.Advance(1.3);
        return game;
    }

    private static TestGame Workshop(string step) => Quest("q2_02", step, game =>
    {
        game.Restore("b_04");
        game.SetStock("m_03", 2);
    });

    private static void Begin(TestGame game, string questId)
    {
        var quest = ConfigWrapperQuest.GetQuestData(questId)!;
        DataWrapperInfo.Level = quest.unlockLevel;
        game.Unplay(quest.tutorialId[0]);
        game.OpenQuests(questId);
    }

    private static TestGame Opening(string step)
    {
        var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo(step);
        game.Advance(1.3);
        return game;
    }

    private static TestGame Dialog(string id, int line)
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs });
        DialogController.Instance.Show(id);
        for (var shown = 1; shown < line; shown++) DialogController.Instance.ShowNextDialog();
        game.Advance(1);
        return game;
    }
}

namespace Tidewick.Tools;

/// <summary>Dialogs, tutorials and hints.</summary>
public static class TutorialScreens
{
    [GalleryScreen]
    public static TestGame DialogOfTwo() => Dialog("d_q1_08", line: 2);

    [GalleryScreen]
    public static TestGame DialogOfThree() => Dialog("d_q2_10", line: 3);

    [GalleryScreen]
    public static TestGame Hints()
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Hints });
        PassiveTutorialObject.ShowOn(1, UIPlay.Instance.buildIcon);
        PassiveTutorialObject.ShowOn(8, game.MapObject("r_020"));
        game.Advance(0.8);
        return game;
    }

    [GalleryScreen]
    public static TestGame WakingJames() => Opening("tt1_0_4");

    [GalleryScreen]
    public static TestGame CuttingGrass() => Opening("tt1_1_3");

    [GalleryScreen]
    public static TestGame ExplainingEnergy() => Opening("tt1_1_2_2");

    [GalleryScreen]
    public static TestGame FindingBerries() => Opening("tt1_1_3_1");

    [GalleryScreen]
    public static TestGame RepairingTheGrill() => Opening("tt1_2_3");

    [GalleryScreen]
    public static TestGame CookingBerries() => Opening("tt1_3_3");

    [GalleryScreen]
    public static TestGame ChoosingAPlot() => Lesson("tt_farm", step: 2);

    [GalleryScreen]
    public static TestGame MeetingTheBoat() => Lesson("tt_boat", step: 3);

    private static TestGame Lesson(string id, int step)
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = game.Boat.unlockLevel;
        game.MarkQuestCompleted(game.Boat.unlockQuestId);
        game.Unplay(id);
        TutorialController.Instance.Show(id);
        game.FollowGuidanceTo($"{id}_{step}");
        game.Advance(1.3);
        return game;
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

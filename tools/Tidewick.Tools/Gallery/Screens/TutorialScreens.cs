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

    private static TestGame Dialog(string id, int line)
    {
        var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs });
        DialogController.Instance.Show(id);
        for (var shown = 1; shown < line; shown++) DialogController.Instance.ShowNextDialog();
        game.Advance(1);
        return game;
    }
}

namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int LastFixedHint = 15;

    private static void LeaveOnly(Guidance guidance)
    {
        var played = DataController.Instance.gameData;
        if (!guidance.HasFlag(Guidance.Hints)) played.passiveTutorialCompleted.AddRange(Enumerable.Range(1, LastFixedHint));
        if (!guidance.HasFlag(Guidance.Dialogs)) played.dialogs.AddRange(ConfigWrapperDialog.AllIds);
        if (guidance.HasFlag(Guidance.Tutorials)) return;
        played.tutorials.AddRange([Constants.SpecialID.TUTORIAL_NEW_GAME, DataController.FirstKeptTutorial]);
        PlayerPrefController.SkipTutorial = true;
        DataController.SaveData();
    }
}

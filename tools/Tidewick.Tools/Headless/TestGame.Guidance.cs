namespace Tidewick.Tools;

public sealed partial class TestGame
{
    private const int LastFixedHint = 15;

    public static string TutorialStep => TutorialController.Instance.ActiveStep;

    private static Guide? ReadyGuide => TutorialController.Instance.Node.Find<Guide>() is { IsReady: true } guide ? guide : null;

    /// <summary>Plays as someone who does only what dialogs, tutorials and the level-up screen ask. Fails if a tutorial gives up.</summary>
    public void FollowGuidanceUntil(Func<bool> goal, double seconds = 240)
    {
        var deadline = Time.Real + seconds;
        while (!goal())
        {
            if (Time.Real > deadline)
                throw new TimeoutException($"Nothing leads on from \"{TutorialStep}\". Shown: {string.Join(" | ", ShownTexts)}");
            DoAsAsked();
            ThrowIfATutorialGaveUp();
        }
    }

    public void ThrowIfATutorialGaveUp()
    {
        if (Log.FirstOrDefault(line => line.Text.StartsWith("The tutorial step", StringComparison.Ordinal)).Text is { } gaveUp)
            throw new InvalidOperationException(gaveUp);
    }

    /// <summary>The same, up to the moment when that step has something for the player to do.</summary>
    public void FollowGuidanceTo(string step) => FollowGuidanceUntil(() => TutorialStep == step && ReadyGuide is not null);

    /// <summary>Lets one tutorial be played in a game that was launched without them.</summary>
    public void Unplay(string tutorialId)
    {
        PlayerPrefController.SkipTutorial = false;
        DataController.Instance.gameData.tutorials.Remove(tutorialId);
    }

    /// <summary>
    /// Two taps on grass with no energy left, in a game that has not had the lesson on free energy nor its dialog, which the
    /// shortage then brings.
    /// </summary>
    public void RunOutOfEnergy()
    {
        Unplay("tt_energy");
        DataWrapperTutorialDialog.GetAllDialogs().Remove("d_energy");
        DataController.SaveData();
        Restart();
        DataWrapperItem.Energy = 0;
        var grass = ReachableMineral("r_020");
        ClickObject(grass);
        ClickObject(grass);
    }

    public void PlayTutorial(string tutorialId)
    {
        Unplay(tutorialId);
        TutorialController.Instance.Show(tutorialId);
        FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed(tutorialId));
    }

    public void DoAsAsked()
    {
        if (LevelupUI.IsShowing || DialogController.Instance.IsSpeaking) ClickAt(Screen.Size / 2);
        else if (ReadyGuide is not { } guide) Step();
        else if (guide.Asks == Guide.Gesture.Drag) DragAndWait(guide);
        else ClickAt(MiddleOf(guide.Start));
    }

    private void DragAndWait(Guide guide)
    {
        Drag(guide.Start, guide.End);
        Step(3);
    }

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

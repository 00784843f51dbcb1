/*
 * Keeps what has been played in three lists of the save, by id, and answers from them.
 * CompleteDialog adds its id without looking, while the two tutorial methods check first, so that
 * their report or message goes out once for an id.
 */
namespace Tidewick.Game.Data;

/// <summary>The dialogs, tutorials and passive hints the player has been through.</summary>
public sealed class DataWrapperTutorialDialog : BaseDataWrapper
{
    public static void CompleteDialog(string id) => gameData.dialogs.Add(id);

    public static bool HasDialogPlayed(string id) => gameData.dialogs.Contains(id);

    public static List<string> GetAllDialogs() => gameData.dialogs;

    public static bool HasTutorialPlayed(string id) => gameData.tutorials.Contains(id);

    public static bool IsPassiveTutorialCompleted(int id) => gameData.passiveTutorialCompleted.Contains(id);

    public static void CompleteTutorial(string id)
    {
        gameData.isPlayingTutorial = false;
        // The playing flag is lowered even for a repeat, but the count below must not move again.
        if (HasTutorialPlayed(id)) return;

        gameData.tutorials.Add(id);
        // Logged before the increment: an index of 3 is reported as 3 and stored as 4.
        KeltoController.Instance.LogTutorialComplete(PlayerPrefController.TutorialCountIndex);
        PlayerPrefController.TutorialCountIndex++;
    }

    public static void CompletePassiveTutorial(int id)
    {
        if (IsPassiveTutorialCompleted(id)) return;

        gameData.passiveTutorialCompleted.Add(id);
        MessageManager.Send(VekMessageType.OnCompletePassiveTutorial, id);
    }
}

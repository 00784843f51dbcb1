/*
 * Rewrites the story's progress in the save. A jump clears the record, marks the quests of earlier
 * levels as done, sets the level and then has the quests and their icons rebuilt. The tutorial
 * commands either end what is running now or only set what later starts will do.
 */
namespace Tidewick.Game.DevTools;

// Jumping to a level, and doing without tutorials.
public sealed partial class CheatButton
{
    public void OnClickGoQuest()
    {
        // Empty or non-numeric text, numbers below 1 and levels beyond the last one change
        // nothing.
        if (NumberIn(inputFieldQuestLevel) is not (>= 1 and var level) || level > ConfigWrapperLevel.GetMaxLevel()) return;
        // PlayStoryUpTo only adds, so the old record must go first; that is also what lets a jump
        // lead backwards, say from 20 to 5.
        ForgetTheStory();
        PlayStoryUpTo(level);
        (DataWrapperInfo.Level, DataWrapperInfo.Exp) = (level, 0);
        DataWrapperQuest.UpdateAvailableQuestGroupsId(force: true);
        DataWrapperQuest.UnlockNewQuests();
        QuestPanel.InstanceOrNull?.SpawnAllQuestIcons(onStartGame: true);
        DataController.SaveData();
        MessageManager.Send(VekMessageType.OnLevelUp);
        Refresh();
    }

    public void DisableTut()
    {
        DisableTutSplash();
        TutorialController.InstanceOrNull?.SkipTutorial();
        if (DialogController.InstanceOrNull is { IsSpeaking: true } dialog) dialog.OnClickSkip();
        DataController.Instance.ClearBackUp();
        MessageManager.Send(VekMessageType.OnSkipTutorial);
        Save.isPlayingTutorial = false;
        DataController.SaveData();
    }

    public void DisableTutSplash()
    {
        PlayerPrefController.SkipTutorial = true;
        // The check keeps repeated clicks from adding the tutorial twice.
        if (!Save.tutorials.Contains(DataController.FirstKeptTutorial)) Save.tutorials.Add(DataController.FirstKeptTutorial);
    }

    /// <summary>
    /// Only the flag is reset; tutorials already recorded in the save stay there.
    /// </summary>
    public void EnableTut() => PlayerPrefController.SkipTutorial = false;

    private static void ForgetTheStory()
    {
        DataWrapperInfo.CurrentMap.questStates.Clear();
        QuestPanel.InstanceOrNull?.RecycleAllElements();
        // Completed quests are recorded through the wrapper and in the save. Both are cleared here
        // and both are filled in PlayStoryUpTo, so change them together.
        DataWrapperQuest.GetAllCompleteQuest().Clear();
        Save.questsCompleted.Clear();
        Save.dialogs.Clear();
        Save.tutorials.Clear();
    }

    // The filler quest has no level and is never done: counted as completed, it would stop paying.
    private static void PlayStoryUpTo(int level)
    {
        Save.tutorials.Add(Constants.SpecialID.TUTORIAL_NEW_GAME);
        // The comparison is strict: a jump to level 5 completes the quests unlocked below 5 and
        // leaves those of level 5 to be played.
        foreach (var quest in ConfigWrapperQuest.GetAllQuest().Where(it => it.unlockLevel < level && it.id != Constants.ID.QUEST_RANDOM_ID))
        {
            if (quest.dialogId != "") Save.dialogs.Add(quest.dialogId);
            Save.tutorials.AddRange(quest.tutorialId);
            Save.questsCompleted.Add(quest.id);
            DataWrapperQuest.GetAllCompleteQuest().Add(quest.id);
        }
    }
}

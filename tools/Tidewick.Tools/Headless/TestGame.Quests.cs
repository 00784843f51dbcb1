namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>Puts these quests on the bar in place of the open ones, as on arrival.</summary>
    public void OpenQuests(params string[] ids)
    {
        QuestPanel.Instance.RecycleAllElements();
        DataWrapperInfo.CurrentMap.questStates.Clear();
        Array.ForEach(ids, DataWrapperQuest.ForceUnlockQuest);
        QuestPanel.Instance.SpawnAllQuestIcons(onStartGame: true);
        Advance(0.5);
    }

    /// <summary>Waits until the quest has a row on the bar.</summary>
    public QuestElement QuestRow(string id)
    {
        WaitUntil(() => QuestPanel.Instance.GetQuestElement(id) is not null, what: $"the bar shows {id}");
        return QuestPanel.Instance.GetQuestElement(id)!;
    }

    /// <summary>Counts a quest as completed, without its rewards and without telling anybody.</summary>
    public void MarkQuestCompleted(string id)
    {
        DataWrapperQuest.GetAllCompleteQuest().Add(id);
        DataController.Instance.gameData.questsCompleted.Add(id);
        DataController.SaveData();
    }

    /// <summary>Puts the player at a level, and tells the quests but not the level-up popup.</summary>
    public void SkipToLevel(int level)
    {
        DataWrapperInfo.Level = level;
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnLevelUp, LevelupUI.Instance);
        MessageManager.Send(VekMessageType.OnLevelUp);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnLevelUp, LevelupUI.Instance);
        MessageManager.Send(VekMessageType.OnDataChange, true);
        DataController.SaveData();
        Step();
    }

    /// <summary>Completes the story quest that opens the decoration quests, whose panel then comes up by itself.</summary>
    public DecorQuestPanel OpenDecorQuests()
    {
        const string lastStoryQuest = "q11_03";
        SkipToLevel(15);
        OpenQuests(lastStoryQuest);
        QuestPanel.Instance.ForceCompleteQuest(lastStoryQuest);
        return Popup<DecorQuestPanel>();
    }
}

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
}

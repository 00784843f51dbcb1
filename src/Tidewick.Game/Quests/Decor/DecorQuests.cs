namespace Tidewick.Game.Quests;

/// <summary>The rules of decoration quests that their listeners, icon and panel share.</summary>
internal static class DecorQuests
{
    /// <summary>The island's started quests, without any that the tables no longer know.</summary>
    public static List<DecorQuestStateElement> Started =>
        DataWrapperQuest.GetAllDecorQuest().FindAll(quest => ConfigWrapperQuest.GetDecorQuestData(quest.id) is not null);

    public static bool CanClaim(DecorQuestStateElement quest) =>
        !quest.claimedStep && quest.progress >= quest.CurrentStepData.requirement.countObscured;

    /// <summary>Opens the next step of a quest whose claimed step waited for others; false while it has to wait on.</summary>
    public static bool MoveOnIfWaiting(DecorQuestStateElement quest)
    {
        int step = quest.currentStep;
        if (quest.claimedStep) DataWrapperQuest.IncreaseDecorQuestStep(quest.id);
        return quest.currentStep != step;
    }

    /// <summary>One step that opens may be the one that another quest was waiting for.</summary>
    public static void MoveOnAllWaiting()
    {
        if (Started.Exists(MoveOnIfWaiting)) MoveOnAllWaiting();
    }

    public static void ShowDialogSoon(string dialogId)
    {
        if (DialogController.HasDialogTranslation(dialogId)) MapManager.Instance.Invoke(() => DialogController.Instance.Show(dialogId), 0);
    }
}

/*
 * Listens for the messages of one quest's task type and for completed decoration quests. Handle
 * either counts toward the current step or lets a waiting quest move on; each count ends with a
 * check that announces a claimable step and shows its dialog.
 */
namespace Tidewick.Game.Quests;

/// <summary>Counts the current step of one decoration quest.</summary>
public sealed class DecorQuestListener(DecorQuestStateElement state)
    : IslandListener(QuestGoal.MessageOfTask(state.Data.type), VekMessageType.OnCompleteDecorQuest)
{
    public DecorQuestStateElement state { get; } = state;

    private DecorQuestData data => state.Data;

    public override void Handle(Message message)
    {
        // A step of zero or less has not begun, so nothing counts yet.
        if (state.currentStep <= 0 || state.IsCompleted) return;
        if (message.type == VekMessageType.OnCompleteDecorQuest) DecorQuests.MoveOnIfWaiting(state);
        else if (message.IsAbout(state.CurrentStepData.requirement.id)) Count(message);
    }

    public void CheckQuestCanbeComplete()
    {
        if (!DecorQuests.CanClaim(state)) return;
        MessageManager.Send(VekMessageType.OnDecorQuestCanbeComplete);
        ShowDialog();
    }

    public void ShowDialog() => DecorQuests.ShowDialogSoon(data.dialogId);

    private void Count(Message message)
    {
        // For building tasks the progress is the building's present level, so reaching level 3
        // gives 3 however many messages came. Other tasks advance from the progress so far.
        state.progress = message.type == VekMessageType.OnBuildHouse
            ? DataWrapperBuilding.GetBuildingLevel(state.CurrentStepData.requirement.id)
            : QuestGoal.Advance(state.progress, message);
        CheckQuestCanbeComplete();
    }
}

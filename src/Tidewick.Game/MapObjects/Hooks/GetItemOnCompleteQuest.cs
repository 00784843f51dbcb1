namespace Tidewick.Game.MapObjects;

/// <summary>Gives an item for a finished building, and can move the story on afterwards.</summary>
public sealed class GetItemOnCompleteQuest : HandleOnCompleteMission
{
    /// <summary>Opens the dialog of the first active quest that has not had its own.</summary>
    public void ShowDialog()
    {
        if (DataWrapperQuest.GetAllActiveQuests().Find(quest => !quest.hasPlayDialog) is { } untold)
            QuestPanel.InstanceOrNull?.GetQuestElement(untold.id)?.OnClick();
    }
}

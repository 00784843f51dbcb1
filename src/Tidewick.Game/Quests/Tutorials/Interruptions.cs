namespace Tidewick.Game.Quests;

/// <summary>What can hold the screen when a tutorial or a dialog would like it.</summary>
public static class Interruptions
{
    public static bool IsSceneOpening => CloudOpenScene.InstanceOrNull is { Node.IsActive: true };

    public static bool Any => IsSceneOpening || LevelupUI.HasTheScreen || DialogController.Instance.IsSpeaking;

    /// <summary>The quest bar showing a quest's coming or going, which a dialog would rise over.</summary>
    public static bool IsQuestNewsShowing => QuestPanel.InstanceOrNull is { IsPresenting: true };
}

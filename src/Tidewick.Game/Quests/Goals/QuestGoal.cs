using System.Globalization;

namespace Tidewick.Game.Quests;

/// <summary>What main, side and decoration quests share: the message they count, their title, and the way to their target.</summary>
public static class QuestGoal
{
    /// <summary>The one message that moves a quest of this kind; <c>None</c> for an unknown kind.</summary>
    public static VekMessageType MessageOf(int type) => (AchievementType)type switch
    {
        AchievementType.ReachZone => VekMessageType.OnReachQuestZone,
        AchievementType.PlaceDecor => VekMessageType.OnPlaceDecoration,
        AchievementType.CompleteQuest => VekMessageType.OnCompleteQuest,
        _ => MessageOfTask(type),
    };

    /// <summary>Side and decoration quests know only the kinds that can be done again and again.</summary>
    public static VekMessageType MessageOfTask(int type) => (AchievementType)type switch
    {
        AchievementType.MiningResource => VekMessageType.OnMiningResource,
        AchievementType.ReceiveItem => VekMessageType.OnReceiveItem,
        AchievementType.BuildHouse => VekMessageType.OnBuildHouse,
        AchievementType.StartCrafting => VekMessageType.OnStartCrafting,
        AchievementType.ConsumeItem => VekMessageType.OnConsumeItem,
        _ => VekMessageType.None,
    };

    public static bool IsAbout(this Message message, string id) => message.data is [string subject, ..] && subject == id;

    /// <summary>The progress after a message about the quest's target. It is not capped at the requirement.</summary>
    public static int Advance(int progress, Message message) => (message.type, message.data) switch
    {
        (VekMessageType.OnMiningResource or VekMessageType.OnPlaceDecoration, _) => progress + 1,
        (VekMessageType.OnCompleteQuest or VekMessageType.OnReachQuestZone, _) => 1,
        (VekMessageType.OnBuildHouse, [_, int level, ..]) => level,
        (_, [_, int amount, ..]) => progress + amount,
        _ => progress,
    };

    /// <summary>The quest's own title if it has one, otherwise the wording of its goal.</summary>
    public static string Title(string questId, int type, CountObject requirement) =>
        Translations.Find($"name_{questId}") ?? GameUtils.GetQuestName(type, requirement.id, requirement.countObscured);

    /// <summary>Points at the quest's focus cell, or without one at where the target comes from.</summary>
    public static void Find(string questId, string focusCell, string targetId)
    {
        if (string.IsNullOrEmpty(focusCell)) MapManager.Instance.FindSource(targetId);
        else if (ParseCell(focusCell) is { } cell) ArrowFind.Instance.Show(cell);
        else Log.Error($"Can not Parse {focusCell}  in {questId}");
    }

    /// <summary>Takes the camera where <see cref="Find"/> would point on this island, and shows neither the arrow nor a menu.</summary>
    public static void Look(string focusCell, string targetId)
    {
        if (string.IsNullOrEmpty(focusCell)) MapManager.Instance.LookAtSource(targetId);
        else if (ParseCell(focusCell) is { } cell) ArrowFind.Instance.Look(() => ArrowFind.Instance.Show(cell));
    }

    private static Vector2Int? ParseCell(string text) =>
        text.Split(',') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out int x)
        && int.TryParse(second, CultureInfo.InvariantCulture, out int y)
            ? new Vector2Int(x, y)
            : null;
}

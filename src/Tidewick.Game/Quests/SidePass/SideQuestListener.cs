/*
 * Turns game messages into progress on one task. Handle counts those about the task's target, then
 * announces the first finished task of the pass. The points that fly are only a picture: the pass
 * banks them when the task is claimed.
 */
namespace Tidewick.Game.Quests;

/// <summary>Counts one task of the pass of the island being played, and flies a share of its points to the pass's icon.</summary>
public sealed class SideQuestListener(SideQuestPass pass, QuestData data, IElement sideQuestIcon)
    : IslandListener(QuestGoal.MessageOfTask(data.type))
{
    private readonly SideQuestElementState state = pass.StateOf(data);

    private int Required => data.requirement.countObscured;

    /// <summary>
    /// The key names the map and not the task, so whichever task finishes first uses up the pass's
    /// one announcement.
    /// </summary>
    private string FirstTimeKey => $"SideQuestReachRequirementFirstTime{pass.MapId}";

    public override void Handle(Message message)
    {
        if (pass.State.completed) return;
        if (message.IsAbout(data.requirement.id)) Count(message);
        if (state.progress < Required || Preferences.GetInt(FirstTimeKey) != 0) return;
        Preferences.SetInt(FirstTimeKey, 1);
        MessageManager.Send(VekMessageType.OnSideQuestReachRequirementFirstTime);
    }

    private static Vector2 ScreenPointAbove(Vector2Int cell) =>
        CameraController.Instance.WorldToOverlay(GridLayout.CellToWorld(cell) + Vector2.UnitY);

    private void Count(Message message)
    {
        int units = message.data is [_, int amount, ..] ? amount : 1;
        // This runs before progress advances, or the finishing step would fly nothing. The
        // division drops fractions: 50 points over 20 units make 2 a unit, so 3 units fly 6. A
        // requirement of zero is kept out of the division.
        if (state.progress < Required && Required > 0) FlyPoints(message, units * (SideQuestPass.PointsOf(data) / Required));
        state.progress = QuestGoal.Advance(state.progress, message);
        if (units > 0 || message.type == VekMessageType.OnBuildHouse) MessageManager.Send(VekMessageType.OnProgressSideQuest, data.id);
    }

    private void FlyPoints(Message message, int count)
    {
        if (message.type == VekMessageType.OnBuildHouse)
            ItemProp.Spawn(pass.PointsId, count, MapManager.Instance.GetBuildingById(data.requirement.id), sideQuestIcon);
        else if (message.type != VekMessageType.OnMiningResource)
            ItemProp.Spawn(pass.PointsId, count, Input.PointerPosition, sideQuestIcon);
        else if (message.data is [_, Vector2Int cell, ..])
            ItemProp.Spawn(pass.PointsId, count, ScreenPointAbove(cell), sideQuestIcon);
    }
}

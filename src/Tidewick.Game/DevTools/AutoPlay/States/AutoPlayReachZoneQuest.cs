/*
 * Activate finds the zone object by the quest's id. Each tick then seeks a path to the centre of
 * its collider and sends James along it, or has the way cleared when there is none.
 */
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Walks James into the place that a quest names.</summary>
public sealed class AutoPlayReachZoneQuest : AutoPlayState
{
    private QuestState questState = new();
    private QuestZoneComplete? zoneComplete;

    public override void Activate(params object?[] data)
    {
        if (data is not [QuestState state]) return;
        base.Activate(data);
        questState = state;
        zoneComplete = Stage.FindAll<QuestZoneComplete>().FirstOrDefault(zone => zone.questId == state.id);
        AutoPlayController.currentState = Node.Name;
    }

    public override void Tick()
    {
        // A zone that is not alive ends the quest too, since there is nowhere to walk to.
        if (!zoneComplete.IsAlive() || questState.isCompleted)
        {
            Finish();
            return;
        }

        var middle = GridLayout.WorldToCell(zoneComplete.Node.Find<PolygonCollider>()!.Bounds.Center);
        if (James.CanMoveTo(middle, out var path)) James.Move(path, James.EndMove);
        else ClearTheWayTo(middle);
    }
}

/*
 * Keeps opened events in one list of the save and the trigger points of finished ones in another;
 * CompleteEvent moves an event from the first to the second. Rewards are only noted here, not
 * granted.
 */
namespace Tidewick.Game.Data;

/// <summary>The events the backend has opened for the player, by trigger point.</summary>
public sealed class DataWrapperEvent : BaseDataWrapper
{
    public static void StartEvent(EventState state) => gameData.activeEvents.Add(state);

    public static List<EventState> GetActiveEvents() => gameData.activeEvents;

    public static EventState? GetEventState(string triggerPoint) => gameData.activeEvents.Find(state => state.triggerPoint == triggerPoint);

    /// <summary>
    /// Does nothing unless the score is reached and the index unclaimed: with a score of 120,
    /// milestone 100 is noted once and a repeat changes nothing.
    /// </summary>
    public static void ClaimEventMileStone(string triggerPoint, int mileStoneScore, int index) =>
        gameData.activeEvents
            .Find(state => state.triggerPoint == triggerPoint && state.score >= mileStoneScore && !state.rewardsClaimed.Contains(index))
            ?.rewardsClaimed.Add(index);

    public static void CompleteEvent(string triggerPoint)
    {
        gameData.activeEvents.RemoveAll(state => state.triggerPoint == triggerPoint);
        gameData.finishedEventTriggerPoints.Add(triggerPoint);
    }

    public static bool IsEventCompleted(string triggerPoint) => gameData.finishedEventTriggerPoints.Contains(triggerPoint);
}

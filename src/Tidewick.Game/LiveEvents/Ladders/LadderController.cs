/*
 * AddPoint banks points in the run's data without levelling up; LevelUpMilestone spends them, one
 * milestone per call, judging by a Ladder built anew from config and data.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>An event whose points climb a ladder. Reaching the top completes it and ends it at once.</summary>
public abstract class LadderController<TSelf, TConfig, TData>(string eventId)
    : LiveopsController<TSelf, TConfig, TData>(eventId), ILadderEvent
    where TSelf : LadderController<TSelf, TConfig, TData>, new()
    where TConfig : LadderConfig
    where TData : LadderData, new()
{
    public event Action<Milestone>? onClaimMilestoneReward;

    public Ladder Ladder => Data is null ? new([], 0, 0) : new(Config!.Steps, Data.currentPoint, Data.currentMilestone);

    protected override bool IsComplete => Ladder.Next is null;

    public void AddPoint(int point)
    {
        if (Data is null) return;
        Data.currentPoint += point;
        RaiseUpdatePoint();
        SaveData();
    }

    public void LevelUpMilestone()
    {
        if (Ladder is not { CoversNext: true, Next: { } reached }) return;
        // Raised before the points are spent, so handlers still see the ladder that covers this
        // milestone.
        onClaimMilestoneReward?.Invoke(reached);
        Data!.currentPoint -= reached.point;
        Data.currentMilestone++;
        OnMilestoneReached(Data);
        RaiseLevelUpMilestone();
        // IsComplete reads a fresh Ladder: with 3 steps, Reached going from 2 to 3 leaves Next
        // null.
        if (IsComplete) EndEvent();
        else SaveData();
    }

    protected virtual void OnMilestoneReached(TData data) { }
}

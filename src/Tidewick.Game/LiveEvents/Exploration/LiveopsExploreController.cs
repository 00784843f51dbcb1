namespace Tidewick.Game.LiveEvents;

/// <summary>The event in which quests earn steps along a trail of chests. A chest is only reached by walking to it on the map.</summary>
public sealed class LiveopsExploreController()
    : LadderController<LiveopsExploreController, LiveopsExploreConfig, LiveopsExploreData>(EVENT_ID)
{
    public const string EVENT_ID = "liveops_explore";

    protected override void OnMilestoneReached(LiveopsExploreData data) => data.previousPosition = 0;
}

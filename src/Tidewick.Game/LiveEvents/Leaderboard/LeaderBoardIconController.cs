/*
 * Builds one LeaderboardIcon per trigger point and places it on the HUD, at start for events
 * already running and later when SpawnIcon is called for a newly fetched one.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Keeps an icon on the HUD for each running leaderboard event.</summary>
public sealed class LeaderBoardIconController : Singleton<LeaderBoardIconController>
{
    private readonly List<LeaderboardIcon> icons = [];

    public void SpawnIcon(string triggerPoint)
    {
        if (GetIconByTriggerPoint(triggerPoint) is not null) return;
        if (LeaderboardController.Instance.GetLeaderBoardInstance(triggerPoint) is not { } running) return;
        icons.Add(new LeaderboardIcon(running));
        UIPlay.Instance.Place(HudRegion.BottomLeft, icons[^1]);
    }

    public LeaderboardIcon? GetIconByTriggerPoint(string triggerPoint) => icons.Find(icon => icon.triggerPoint == triggerPoint);

    /// <summary>
    /// Hides the icon but leaves it in the list, so SpawnIcon for the same trigger point adds no
    /// second one.
    /// </summary>
    public void CompleteEvent(string triggerPoint) => GetIconByTriggerPoint(triggerPoint)?.SetActive(false);

    protected override void OnStart() =>
        LeaderboardController.Instance.listLeaderBoardInstance.ForEach(running => SpawnIcon(running.TriggerPoint));
}

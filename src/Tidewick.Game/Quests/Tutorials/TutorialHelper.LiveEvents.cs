/*
 * Opens, closes and scrolls the live events' screens for a tutorial step, and gives a step the
 * icon it should point at. Nothing here keeps a reference: each action searches the stage by type
 * when it runs, and an empty result ends it. Only the icon assignments treat a missing target as a
 * reason to leave the tutorial.
 */
namespace Tidewick.Game.Quests;

// The icons and popups of the live events, which exist only while their event runs.
public sealed partial class TutorialHelper
{
    private const float ExploreScrollSeconds = 2;
    private const float ExploreScrollDelay = 0.5f;

    public void OpenLiveopsExpPopup() => Stage.Find<LiveopsExpIconController>()?.OnClick();

    public void OpenLiveopsCraftPopup() => Stage.Find<LiveopsCraftingIconController>()?.OnClick();

    public void OpenLiveopsExplorePopup() => Stage.Find<LiveopsExploreIconController>()?.OnClick();

    public void OpenLiveopsRankingExpPopup() => Stage.Find<LiveopsRankingExpIconController>()?.OnClick();

    public void OpenLiveopsDiceScene() => Stage.Find<LiveopsDiceIconController>()?.OnClick();

    public void CloseLiveopsExpPopup() => Stage.Find<LiveopsExpUI>()?.OnClickClose();

    public void CloseLiveopsCraftPopup() => Stage.Find<LiveopsCraftingUI>()?.OnClickClose();

    public void CloseLiveopsRankingExpPopup() => Stage.Find<LiveopsRankingExpUI>()?.OnClickClose();

    public void AssignLiveopsExpIcon(FollowObjectTut follow) => AssignIcon<LiveopsExpIconController>(follow);

    public void AssignLiveopsCraftingIcon(FollowObjectTut follow) => AssignIcon<LiveopsCraftingIconController>(follow);

    public void AssignLiveopsDiceIcon(FollowObjectTut follow) => AssignIcon<LiveopsDiceIconController>(follow);

    public void AssignLiveopsExploreIcon(FollowObjectTut follow) => AssignIcon<LiveopsExploreIconController>(follow);

    public void AssignLiveopsRankingExpIcon(FollowObjectTut follow) => AssignIcon<LiveopsRankingExpIconController>(follow);

    public void ScrollLiveopsExploreToLast()
    {
        if (Stage.Find<LiveopsExploreUI>()?.Node.Find<ScrollView>() is not { } trail) return;
        // The starting position is read at the call, before the delay. The trail then runs from
        // there to 1, arriving 2.5 seconds after the call.
        Tween.Value(trail, trail.NormalizedPosition, 1, ExploreScrollSeconds, place => trail.NormalizedPosition = place)
            .SetDelay(ExploreScrollDelay);
    }

    /// <summary>
    /// Clicks the last reward in the order the stage returns them, or nothing if there are none.
    /// </summary>
    public void ShowLiveopsExploreLastReward() => Stage.FindAll<TreasureElement>().LastOrDefault()?.OnClick();

    // Without its icon the tutorial cannot be played, and is offered again when the event next starts.
    private void AssignIcon<TIcon>(FollowObjectTut follow) where TIcon : Component => Later(() =>
    {
        follow.target = Stage.Find<TIcon>()?.Node;
        // The search runs a frame late, when the step may already be over. Without the IsLive
        // check, a missing icon could then skip whichever tutorial is running by that time.
        if (follow.target is null && IsLive) TutorialController.Instance.SkipTutorial();
    });
}

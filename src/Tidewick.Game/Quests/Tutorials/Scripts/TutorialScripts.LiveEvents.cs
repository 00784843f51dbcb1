/*
 * Builds a short lesson for each of five events. Each starts with TapEventIcon, whose tap runs the
 * action that opens the event's popup or scene. The crafting, experience and ranking lessons then
 * show one note and close the popup, the explore lesson scrolls on to the last reward, and the
 * dice lesson holds until its screen is showing.
 */
using static Tidewick.Game.Quests.Step;

namespace Tidewick.Game.Quests;

// The first time an event runs: its icon, and what it is about.
public static partial class TutorialScripts
{
    private const float ExploreTourSeconds = 2.6f;

    /// <summary>
    /// Closing has a zero pause of its own because the tap on a Show step carries no action.
    /// </summary>
    private static IEnumerable<TutorialElement> CraftingEvent() =>
    [
        TapEventIcon((helper, icon) => helper.AssignLiveopsCraftingIcon(icon), helper => helper.OpenLiveopsCraftPopup()),
        Show("event_crafting"),
        Pause(0).OnAppear(helper => helper.CloseLiveopsCraftPopup()),
    ];

    private static IEnumerable<TutorialElement> ExperienceEvent() =>
    [
        TapEventIcon((helper, icon) => helper.AssignLiveopsExpIcon(icon), helper => helper.OpenLiveopsExpPopup()),
        Show("event_exp"),
        Pause(0).OnAppear(helper => helper.CloseLiveopsExpPopup()),
    ];

    private static IEnumerable<TutorialElement> RankingEvent() =>
    [
        TapEventIcon((helper, icon) => helper.AssignLiveopsRankingExpIcon(icon), helper => helper.OpenLiveopsRankingExpPopup()),
        Show("event_ranking"),
        Pause(0).OnAppear(helper => helper.CloseLiveopsRankingExpPopup()),
    ];

    private static IEnumerable<TutorialElement> ExploreEvent() =>
    [
        TapEventIcon((helper, icon) => helper.AssignLiveopsExploreIcon(icon), helper => helper.OpenLiveopsExplorePopup()),
        Show("event_explore"),
        Pause(ExploreTourSeconds).OnAppear(helper => helper.ScrollLiveopsExploreToLast()),
        Show("event_explore_prize").OnAppear(helper => helper.ShowLiveopsExploreLastReward()),
    ];

    // The board gives one free roll if it opens while this tutorial runs, and shows its own hand from there.
    private static IEnumerable<TutorialElement> DiceEvent() =>
    [
        TapEventIcon((helper, icon) => helper.AssignLiveopsDiceIcon(icon), helper => helper.OpenLiveopsDiceScene()),
        Hold().Until(() => LiveopsDiceMainUI.IsShowing).Do(step => step.With(new DelayCustomForLiveopsDiceStuck(step.OnClickChangeState))),
        Pause(0.5f),
    ];

    private static TutorialElement TapEventIcon(Action<TutorialHelper, FollowObjectTut> assign, Action<TutorialHelper> open)
    {
        // Serves only as a holder here and is put on no node. The helper receives it when the step
        // appears, and the target function reads icon.target at each call, so the step has no
        // target before that.
        var icon = new FollowObjectTut();
        return Tap("event_icon", () => icon.target, open).OnAppear(helper => assign(helper, icon));
    }
}

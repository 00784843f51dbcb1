/*
 * Brings the live events to chosen points by adding points and claiming milestones through their
 * controllers. Prizes sets up the crafting and experience events, Trail the treasure trail, and
 * both then open the event's panel. Then runs one action and waits three seconds; screens build on
 * one another through it, so each link in such a chain adds its own wait.
 */
namespace Tidewick.Tools;

/// <summary>The crafting, experience, exploration and leaderboard events.</summary>
public static class LiveEventScreens
{
    [GalleryScreen]
    public static TestGame CraftingEvent() => Prizes(TestGame.LaunchEvent(LiveopsCraftingController.EVENT_ID), claims: 2);

    [GalleryScreen]
    public static TestGame ExperienceEvent() =>
        Then(Prizes(TestGame.LaunchEvent(LiveopsExpController.EVENT_ID), claims: 3), () => Stage.Find<PrizePanel>()!.ShowGiftInfo(4));

    [GalleryScreen]
    public static TestGame EventHelp() => Then(CraftingEvent(), () => Stage.Find<PrizePanel>()!.OnClickTut());

    [GalleryScreen]
    public static TestGame EventEnd() => Then(CraftingEvent(), LiveopsCraftingController.Instance.EndEvent);

    [GalleryScreen]
    public static TestGame ExperienceEventEnd() => Then(ExperienceEvent(), LiveopsExpController.Instance.EndEvent);

    [GalleryScreen]
    public static TestGame TreasureTrailOver() => Then(TreasureTrail(), LiveopsExploreController.Instance.EndEvent);

    [GalleryScreen]
    public static TestGame RecipesWithEventPoints()
    {
        // Closes the event's panel without ending the event, so the event is still on when the
        // workshop opens.
        var game = Then(CraftingEvent(), LiveopsCraftingUI.StaticClose);
        game.Restore("b_04");
        game.OpenPanel<CraftingUI>("b_04");
        return game;
    }

    [GalleryScreen]
    public static TestGame TreasureTrail() => Trail(chestsOpened: 1);

    [GalleryScreen]
    public static TestGame TreasureTrailMiddle() => Trail(chestsOpened: 5);

    /// <summary>
    /// Nine chests are claimed by Trail, and the last one on the panel is clicked by hand.
    /// </summary>
    [GalleryScreen]
    public static TestGame TreasureTrailEnd() => Then(Trail(chestsOpened: 9), () => Stage.FindAll<TreasureElement>().Last().OnClick());

    [GalleryScreen]
    public static TestGame EventIcons()
    {
        var game = TestGame.LaunchLeaderboard();
        LeaderboardPanel.Instance.OnClickClose();
        foreach (var line in LiveopsConfigManager.liveopsLines.Values.Take(2)) game.MarkQuestCompleted(line.unlockQuest);
        LiveopsMetaController.CheckStartNewEvent();
        DialogController.Instance.StopAllRoutines();
        LiveopsCraftingController.Instance.AddPoint(14);
        LiveopsExploreController.Instance.AddPoint(12);
        // The empty action leaves only the three seconds' wait, in which the icons can take in the
        // new points.
        return Then(game, () => { });
    }

    [GalleryScreen]
    public static TestGame Leaderboard()
    {
        var game = TestGame.LaunchLeaderboard();
        game.Give(Constants.ID.ENERGY_ID, 360);
        // The energy given just above covers this in full, so 360 are spent and the stock ends
        // where it began.
        DataWrapperItem.RemoveItem(Constants.ID.ENERGY_ID, 360);
        game.Advance(3);
        Stage.Find<LeaderboardIcon>()!.OnClick();
        return Then(game, LeaderboardPanel.Instance.milestoneElements[0].OnClick);
    }

    [GalleryScreen]
    public static TestGame LeaderboardResult()
    {
        var game = Leaderboard();
        // The three days pass with the game in the background, and the result's popup is awaited
        // on its return.
        game.Minimise(TimeSpan.FromDays(3));
        game.Popup<LeaderboardRewardPanel>();
        return game;
    }

    private static TestGame Prizes(TestGame game, int claims)
    {
        // Both controllers get points and claims whichever event was launched, so one method
        // serves both screens.
        LiveopsCraftingController.Instance.AddPoint(66);
        LiveopsExpController.Instance.AddPoint(350);
        for (int i = 0; i < claims; i++)
        {
            LiveopsCraftingController.Instance.LevelUpMilestone();
            LiveopsExpController.Instance.LevelUpMilestone();
        }
        return Then(game, Stage.Find<PrizePanel>()!.Show);
    }

    private static TestGame Trail(int chestsOpened)
    {
        var game = TestGame.LaunchEvent(LiveopsExploreController.EVENT_ID);
        var explore = LiveopsExploreController.Instance;
        // Enough points for the chests to be opened and half of the next one's. With steps of 10,
        // 20 and 30 and two chests opened, that is 10 + 20 + 15 = 45. A step must follow the
        // opened ones, so nine chests need a ladder of ten or more.
        explore.AddPoint(explore.Ladder.Steps.Take(chestsOpened).Sum(chest => chest.point) + explore.Ladder.Steps[chestsOpened].point / 2);
        // Points alone do not claim a chest, so each one is claimed in turn.
        for (int i = 0; i < chestsOpened; i++) explore.LevelUpMilestone();
        return Then(game, LiveopsExploreIconController.Instance.OnClick);
    }

    /// <summary>
    /// Callers lean on arguments being evaluated from left to right: the game is launched by the
    /// first before the second reads a controller's Instance or finds a panel. With the two
    /// swapped, that lookup would come before the launch.
    /// </summary>
    private static TestGame Then(TestGame game, Action action)
    {
        action();
        game.Advance(3);
        return game;
    }
}

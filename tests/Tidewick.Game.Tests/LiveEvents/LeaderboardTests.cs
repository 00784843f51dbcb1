/*
 * Covers the ranking events that a new level opens: spending scores points, milestones are claimed
 * on the panel, and the final place is paid when the event ends. Tests launch a game, usually with
 * the level 7 board already open, use Spend to score and Reopen to have the panel show the new
 * standing. Time is moved on by minimising or restarting the game, and the backend's journal shows
 * which requests were really made.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public class LeaderboardTests
{
    private const string Energy = Constants.ID.ENERGY_ID;
    private const string Gems = Constants.ID.GEM_ID;
    private const int LaterLevel = 12;

    private static LeaderboardPanel Panel => LeaderboardPanel.Instance;

    [Fact]
    public void Level_seven_opens_a_board_on_which_spending_scores_and_milestones_are_claimed()
    {
        using var game = TestGame.LaunchLeaderboard();
        Assert.True(DataWrapperTutorialDialog.HasDialogPlayed("dialog_ranking1"));
        Assert.Equal(("", true, true), (DialogController.Instance.dialogForceShow, Panel.IsOpen, Panel.playerElement.IsLive));
        game.Click(Panel.Frame.CloseButton!);
        Spend(game, Energy, 160);
        Assert.True(Icon(7).noti.IsLive);

        // Energy scores one point a unit, so 160 are on the board when it is opened again.
        Reopen(game, 7);
        int gems = game.Stock(Gems);
        // Only the first of these milestones has been reached. Clicking the second, and calling
        // the first one's handler again past the interface, must add nothing to the 5 gems or to
        // the list of claims.
        foreach (int milestone in new[] { 1, 2 }) game.Click(Panel.milestoneElements[milestone].Cell);
        Panel.milestoneElements[1].OnClick();
        Assert.Equal((gems + 5, "160/300"), (game.Stock(Gems), Panel.textProgress.Text));
        Assert.Equal([1], DataWrapperEvent.GetEventState("level7")!.rewardsClaimed);

        Spend(game, Energy, 800);
        Reopen(game, 7);
        // With 960 points the player is first and stands in the list itself, so the separate
        // player row is hidden.
        Assert.Equal(("1", "Max", false), (Icon(7).textTop.Text, Panel.textProgress.Text, Panel.playerElement.IsLive));
        Assert.Equal(PlayerPrefController.PlayerName, Panel.elements[0].textName.Text);
        Assert.True(Panel.elements[0].arrowUp.IsLive && Panel.elements[1].arrowDown.IsLive);
    }

    [Fact]
    public void Only_a_new_level_from_seven_on_without_an_event_asks_the_backend_for_one()
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Events });
        // Counts afresh from the journal on each call, so the assertions see requests made since
        // the last one.
        int Asked() => game.Services.Backend.Journal.To("/api/sdk/ranking/events").Count;

        game.SkipToLevel(6);
        Assert.Equal(0, Asked());
        game.SkipToLevel(7);
        game.Advance(1);
        Assert.Equal(1, Asked());
        // A level-up message without a new level, while the event is already there, must not ask
        // the backend again.
        MessageManager.Send(VekMessageType.OnLevelUp);
        game.Advance(1);

        Assert.Equal(1, Asked());
        Assert.Single(LeaderboardController.Instance.listLeaderBoardInstance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_place_and_what_is_unclaimed_are_paid_once(bool endsWhileClosed)
    {
        using var game = TestGame.LaunchLeaderboard();
        Spend(game, Energy, 1000);
        Reopen(game, 7);
        game.Click(Panel.milestoneElements[1].Cell);
        // Read after the first milestone was claimed, so a second payment for it would show up as
        // a surplus over the 50 and 15 gems expected at the end.
        int gems = game.Stock(Gems);

        // Either the game was quit and starts three days later, or it was only in the background
        // and comes back with the panel open.
        if (endsWhileClosed) game.Restart(away: TimeSpan.FromDays(3));
        else game.Minimise(TimeSpan.FromDays(3));
        game.Click(game.Popup<LeaderboardRewardPanel>().btnClaim);
        game.Advance(2);
        Assert.Equal((false, false), (LeaderboardRewardPanel.IsShowing, LeaderboardPanel.IsShowing));
        // The restart and the repeated level give a second payment or a new request every chance
        // to happen.
        game.Restart();
        game.SkipToLevel(7);
        game.Advance(2);

        Assert.Equal(gems + 50 + 15, game.Stock(Gems));
        Assert.Single(game.Services.Backend.Journal.To("/api/sdk/ranking/claim"));
        Assert.Empty(DataWrapperEvent.GetActiveEvents());
        Assert.Null(Stage.Find<LeaderboardIcon>());
    }

    /// <summary>
    /// The delay shifts the game's clock within a second, so the result does not depend on where
    /// between two whole seconds the event runs out.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    public void An_event_that_runs_out_in_plain_view_pays_at_once_even_beside_the_dice_board(double fractionOfASecond)
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Events });
        game.Advance(fractionOfASecond);
        game.SkipToLevel(7);
        game.Advance(1);

        // Leaves about 10 seconds on the event. Five pass on the island and eight more with the
        // dice scene loaded, so it runs out beside the board.
        game.Minimise(TimeSpan.FromSeconds(LeaderboardController.Instance.GetLeaderBoardInstance("level7")!.SecondsLeft - 10));
        game.Advance(5);
        DiceScene.Load();
        game.Advance(8);

        Assert.Equal((true, true), (DiceScene.IsLoaded, LeaderboardRewardPanel.IsShowing));
    }

    [Fact]
    public void Two_events_score_apart_and_both_pay_even_if_the_second_result_is_never_seen()
    {
        using var game = TestGame.LaunchLeaderboard();
        game.SkipToLevel(LaterLevel);
        game.Advance(1);
        Spend(game, Gems, 3);
        // Gems count for nothing in the level 7 event and for 5 points each in the later one, so 3
        // gems give 0 and 15.
        Assert.Equal([0, 15], DataWrapperEvent.GetActiveEvents().Select(state => state.score));

        // Without the ranking the panel must stop loading and show an empty list, while the
        // player's own progress still appears because it does not depend on that request.
        game.Services.Backend.Operator.Fail("/api/sdk/ranking/leaderboard");
        Reopen(game, LaterLevel);
        game.Advance(3);
        Assert.Equal((0, false, "15/100"), (Panel.elements.Count, Panel.loadingIcon.IsShown, Panel.textProgress.Text));

        game.SetStock(Energy, 500);
        game.Minimise(TimeSpan.FromDays(4));
        game.Popup<LeaderboardRewardPanel>();
        // Quits with the first result open and nothing clicked. Both payments, 30 and 40, must be
        // there all the same.
        game.Restart();
        Assert.Equal(500 + 30 + 40, game.Stock(Energy));
    }

    [Fact]
    public void The_events_of_a_replaced_save_stop_reporting()
    {
        using var game = TestGame.LaunchLeaderboard();
        // Holds on to the state of the old save, so that a listener left over from it would be
        // caught adding these 5 points.
        var old = DataWrapperEvent.GetEventState("level7")!;

        DataController.Instance.ReplaceData(new GameData { maps = [MapState.Fresh(1)] });
        Spend(game, Energy, 5);

        Assert.Equal(0, old.score);
    }

    [Fact]
    public void The_backends_lists_may_be_empty_or_spaced()
    {
        Assert.Empty(LeaderboardText.FormatRewards(""));
        Assert.Empty(LeaderboardText.FormatMileStone(null));
        // Entries are split at the bar and fields at the comma, spaces are trimmed, and the bar at
        // the end yields no empty reward.
        Assert.Equal(["ss_000 x5", "ss_001 x2"], LeaderboardText.FormatRewards("ss_000, 5 | ss_001,2|").Select(reward => $"{reward}"));
        Assert.Equal((50, "m_01"), LeaderboardText.FormatMileStone(" 50, m_01 ,3").Select(it => (it.score, it.reward.id)).Single());
        Assert.Equal(["m_02"], LeaderboardText.FormatScoreType("m_01,4|m_02,5").Keys);
    }

    private static LeaderboardIcon Icon(int level) => LeaderBoardIconController.Instance.GetIconByTriggerPoint($"level{level}")!;

    private static void Spend(TestGame game, string id, int amount)
    {
        // Giving the amount first leaves the stock as it was afterwards, so only the spending has
        // an effect and there is enough to spend.
        game.Give(id, amount);
        DataWrapperItem.RemoveItem(id, amount);
    }

    private static void Reopen(TestGame game, int level)
    {
        // The panel is closed and opened again so that it shows the current standing. Each half
        // second lets the closing or opening finish before the next step.
        Panel.OnClickClose();
        game.Advance(0.5);
        game.Click(Icon(level).Badge.Button);
        game.Advance(0.5);
    }
}

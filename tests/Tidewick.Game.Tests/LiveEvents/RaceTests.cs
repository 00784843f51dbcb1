/*
 * Plays the ranking race through a running game and checks its icon, panel, payouts and rival
 * schedule. A typical test launches a race, adds points or skips time, opens the panel, waits for
 * a view and then compares the view name with the icon text and the stock. The controllers are
 * reached through static instances, so the properties look them up afresh on each use and stay
 * valid after a restart. Two tests need no race: one cuts names, the other builds rivals in a
 * blank game.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public sealed class RaceTests
{
    /// <summary>
    /// In minutes, a little over 33 hours. It has to outlast the rivals yet stay below the race's
    /// duration, since the tests using it expect "Win" or "Lose" afterwards and not "End".
    /// </summary>
    private const int UntilRivalsFinish = 2000;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;
    private static LiveopsRankingExpIconController Icon => LiveopsRankingExpIconController.Instance;
    /// <summary>
    /// Gives null while there is no popup or the popup has no view, so a comparison simply fails
    /// instead of throwing.
    /// </summary>
    private static string? View => Icon.popup?.View?.ToString();

    [Fact]
    public void Reaching_the_target_wins_the_prize_and_the_next_rank_and_the_end_shows_the_medals()
    {
        using var game = TestGame.LaunchRace();
        game.Give("ss_999", 7);
        Assert.Equal(("I", "7/200"), (Icon.textRank.Text, Icon.textProgress.Text));
        // 7 + 193 lands exactly on the target of 200, which must already count as finished.
        Race.AddPoint(193);
        Assert.Equal("Finish", Icon.textProgress.Text);
        // Read after the target is reached but before the claim, so the later gain of 4 can only
        // come from claiming.
        int gems = game.Stock("ss_001");

        var panel = game.OpenRace();
        game.Advance(1.3);
        Assert.Equal(("Main", 1), (View, panel.playerElements[0].sliderProgress.Value));
        game.Advance(0.5);
        ClaimPrize(game);
        game.Click("Race!");
        Assert.Equal((gems + 4, "II", "Main"), (game.Stock("ss_001"), Icon.textRank.Text, View));

        game.SkipMinutes(Race.Duration);
        Assert.Equal(("End", "1"), (View, Assert.Single(panel.topEndElements).textTop.Text));
        Assert.False(Race.CheckCompleteBoard(auto: false));
        game.Click("Continue");
        game.SkipMinutes(TestGame.EventRestMinutes + 1);
        game.SkipDialog();
        Assert.Equal(("I", "Main"), (Icon.textRank.Text, View));
    }

    [Fact]
    public void A_win_keeps_its_place_and_its_prize_until_that_is_paid_and_is_reported_once()
    {
        using var game = TestGame.LaunchRace();
        int gems = game.Stock("ss_001");
        Race.AddPoint(200);
        // Closing the panel at once must hold back the win: three seconds later the view is still
        // "Main".
        game.Click(game.OpenRace().MainFrame.CloseButton!);
        game.Advance(3);
        Assert.Equal("Main", View);
        game.SkipMinutes(UntilRivalsFinish);
        // Neither another scheduler check nor a point beyond the target, made after the rivals
        // finish, may move the player from first place.
        LiveopsMetaController.CheckStartNewEvent();
        Race.AddPoint(1);
        game.OpenRace();
        game.WaitUntil(() => View == "Win");

        game.Restart();
        game.WaitUntil(() => View == "Win");
        game.Click("Get prize");
        // This restart comes after the claim but before the reward panel is closed. The total must
        // be up by 4 exactly, so the prize is neither lost nor paid twice.
        game.Restart();

        Assert.Equal(("NewRace", 1, gems + 4), (View, Race.Board.top, game.Stock("ss_001")));
        Assert.Single(game.Services.Backend.Journal.To("/api/expranking/end"));
    }

    [Fact]
    public void Rivals_finish_by_themselves_and_a_lost_rank_is_run_again()
    {
        using var game = TestGame.LaunchRace();
        game.SkipMinutes(UntilRivalsFinish);
        game.Advance(61, frameSeconds: 0.25);
        Assert.Equal("Finish", Icon.textProgress.Text);

        var panel = game.OpenRace();
        game.WaitUntil(() => View == "Lose");
        Assert.StartsWith($"{Race.Board.top - 1} racers", panel.textLose.Text);
        game.Click("Continue");
        game.Restart();
        Assert.Equal(
            ("NewRace", GameUtils.GetTranslateText("liveops_ranking_exp_newrace_lose_des")), (View, Icon.popup!.textNewRace.Text));
        game.Click("Race!");

        Assert.Equal(("I", "0/200"), (Icon.textRank.Text, Icon.textProgress.Text));
    }

    [Theory]
    [InlineData("Win")]
    [InlineData("NewRace")]
    public void The_end_replaces_any_view_and_a_prize_that_was_shown_is_still_paid(string view)
    {
        using var game = TestGame.LaunchRace();
        int gems = game.Stock("ss_001");
        Race.AddPoint(200);
        game.OpenRace();
        game.WaitUntil(() => View == "Win");
        if (view == "NewRace") ClaimPrize(game);

        game.SkipMinutes(Race.Duration);
        // In the "Win" case the race ends with the prize unclaimed, and it arrives through a
        // reward panel that must be closed first. In the "NewRace" case it was already claimed, so
        // the total must not rise again.
        if (view == "Win") game.Click(game.Popup<RewardPanel>().closeBtn);

        Assert.Equal(("End", gems + 4), (View, game.Stock("ss_001")));
    }

    [Fact]
    public void Medals_follow_the_points_and_only_the_top_three_show_a_prize()
    {
        using var game = TestGame.LaunchRace();
        // With the player on 50, the lanes hold 50, 10, 90, 50, 70 and rank 3, 5, 1, 4, 2. The tie
        // at 50 goes to the player.
        foreach (var (bot, points) in Race.Data!.bots.Zip([10, 90, 50, 70])) bot.currentPoint = points;
        Race.Board.point = 50;

        var panel = game.OpenRace();

        Assert.Equal(["3", "5", "1", "4", "2"], panel.topMedals.Select(medal => medal.textTop.Text));
        // Lane 0 is third and shows its gift. Lane 3 is fourth, and its click must also leave the
        // gift shown for lane 0 hidden.
        Assert.Equal([true, false], ((int[])[0, 3]).Select(lane =>
        {
            game.Click(panel.topMedals[lane]);
            game.Step(3);
            return panel.popupGiftInfo.Node.IsShown;
        }));
    }

    /// <summary>
    /// The two names sit on either side of the limit: ten letters become eight plus dots, nine stay
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Marisolina", "Marisoli...")]
    [InlineData("Barnabyss", "Barnabyss")]
    public void A_name_of_ten_letters_or_more_is_cut_to_eight(string name, string shown) =>
        Assert.Equal(shown, LiveopsRankingExpPlayerElement.Shorten(name));

    [Fact]
    public void The_tutorial_opens_and_closes_the_panel()
    {
        using var game = TestGame.LaunchRace();

        game.PlayTutorial(LiveopsConstants.TUTORIAL_LIVEOPS_RANKING_EXP);

        Assert.True(DataWrapperTutorialDialog.HasTutorialPlayed(LiveopsConstants.TUTORIAL_LIVEOPS_RANKING_EXP));
        Assert.False(Icon.popup!.IsOpen);
    }

    [Theory]
    [InlineData(1500, 99999)]
    [InlineData(3000, 99999)]
    [InlineData(90000, 60000)]
    public void A_rival_s_schedule_fills_its_time_ends_in_play_and_earns_its_points(int playTime, int eventSeconds)
    {
        using var game = TestGame.Blank();
        for (int i = 0; i < 100; i++)
        {
            var bot = new BotData { finalPoint = 500, totalTimePlay = playTime };
            bot.Setup(eventSeconds);
            // The slices add up to the shorter of play time and event, so 90000 in an event of
            // 60000 gives 60000. They alternate between rest and play, starting with rest, so an
            // even count means the last one is play.
            Assert.Equal((Math.Min(playTime, eventSeconds), 0), (bot.timeSlices.Sum(), bot.timeSlices.Count % 2));

            // Twenty seconds into the first stretch of play is still too early for a point.
            bot.CalculatePoint(bot.timeSlices[0] + 20);
            Assert.Equal(0, bot.currentPoint);
            bot.CalculatePoint(bot.totalTimePlay);
            // Each play slice may overshoot by up to one point, so ten slices allow 500 to 505.
            Assert.InRange(bot.currentPoint, 500, 500 + bot.timeSlices.Count / 2);
        }
    }

    /// <summary>
    /// Needs the "Win" view on screen. The short wait at the end lets the panel move on to
    /// "NewRace".
    /// </summary>
    private static void ClaimPrize(TestGame game)
    {
        game.Click("Get prize");
        game.Click(game.Popup<RewardPanel>().closeBtn);
        game.Advance(0.4);
    }
}

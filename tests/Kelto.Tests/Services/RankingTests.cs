/*
 * Takes a logged-in player through events, timed rankings and leaderboards, from the first score
 * to the claimed reward. The usual path is to fetch an event for its id, report a score, read the
 * board, and claim once the event has finished; claiming earlier or twice is refused. The backend
 * keeps scores and claims between calls, so the order of the steps within a test matters. Other
 * tests replace the backend's answer, to check how boards and rivals that cannot be read are
 * reported.
 */
using Kelto.Events;

namespace Kelto.Tests;

public sealed class RankingTests : IDisposable
{
    private readonly Client client = new Client().LogIn();

    public void Dispose() => client.Dispose();

    [Fact]
    public void An_event_starts_at_its_trigger_ranks_the_player_and_pays_once()
    {
        // The point level6 starts no event. An event would be turned into an error here, so the
        // empty list shows that neither callback ran.
        Assert.Empty(client.ErrorsOf(fail => KeltoEventProgress.GetEventData("level6", _ => fail(0, "an event"), fail)));
        var cup = client.Ask<KeltoEventProgress.EventData>((done, fail) => KeltoEventProgress.GetEventData("level7", done, fail));
        // The reward bands follow on without a gap: rank 1, ranks 2 to 3, ranks 4 to 50.
        Assert.Equal([(1, 1), (2, 3), (4, 50)], cup.rewards.Select(band => (band.fromTop, band.toTop)));

        var board = client.Ask<KeltoEventProgress.UserData[]>(
            (done, fail) => KeltoEventProgress.UpdateScoreAndGetLeaderBoard(cup.id, 850, done, fail));
        // Exactly one row is the player's, and it is the second, so a score of 850 gives rank 2.
        Assert.Same(board[1], Assert.Single(board, row => row.isSelf));
        Assert.Equal(("user-1", 850), (board[1].userId, board[1].score));
        // The event is still running, so the claim ends in the error callback with status 200 and
        // nothing is paid.
        Assert.Equal("200", Claim());

        client.Operator.EndEvent("level7");
        var finish = Assert.Single(client.Ask<KeltoEventProgress.EventFinishedData[]>(KeltoEventProgress.GetFinishEvents));
        // Rank 2 falls in the band from 2 to 3, which is the reward at index 1.
        Assert.Equal((2, cup.rewards[1].reward, board.Length), (finish.top, finish.reward, finish.topPlayerDatas.Length));
        // The first claim after the end pays and the second is turned down, so these two calls
        // cannot be swapped or merged.
        Assert.Equal(["ok", "200"], [Claim(), Claim()]);
        // Once claimed, the event is no longer listed as finished.
        Assert.Empty(client.Ask<KeltoEventProgress.EventFinishedData[]>(KeltoEventProgress.GetFinishEvents));

        string Claim() => client.Outcome((done, fail) => KeltoEventProgress.ClaimReward(cup.id, done, fail));
    }

    [Fact]
    public void Scores_that_come_too_soon_are_dropped()
    {
        // Score 1 comes straight after the login and is dropped, and score 2 is sent at 20
        // seconds. Score 3 is dropped 5 seconds later; score 4 is sent 16 seconds after that, 21
        // after score 2.
        Report(1, after: 0);
        Report(2, after: 20);
        Report(3, after: 5);
        Report(4, after: 16);
        client.Advance(21);
        // This call counts towards the same pause. Score 5 comes 22 seconds after score 4 but only
        // one second after this request, so it is dropped.
        KeltoEXPRanking.EndEvent("race", 1, 60, 500);
        Report(5, after: 1);
        client.Settle();

        Assert.Equal(
            ["""{"eventId":"regatta","score":2}""", """{"eventId":"regatta","score":4}"""],
            client.Journal.To("/api/sdk/ranking/updatescore").Select(entry => entry.Body));
        Assert.Single(client.Journal.To("/api/expranking/end"));
        // A dropped score is not reported as a failure, so a caller learns nothing of it here.
        Assert.Empty(client.Failures);

        void Report(int score, int after)
        {
            client.Advance(after);
            KeltoEventTimeline.UpdateScore("regatta", score);
        }
    }

    [Fact]
    public void Calendar_events_and_race_rivals_are_listed()
    {
        var running = Assert.Single(
            client.Ask<KeltoEventTimeline.EventData[]>((done, fail) => KeltoEventTimeline.GetActiveEventsData(20, done, fail)));
        var board = client.Ask<KeltoEventTimeline.UserData[]>(
            (done, fail) => KeltoEventTimeline.UpdateScoreAndGetLeaderBoard(running.id, 9000, done, fail));
        // This is another event than the one scored above, already over and with its reward
        // unclaimed.
        var finished = Assert.Single(client.Ask<KeltoEventTimeline.EventFinishedData[]>(KeltoEventTimeline.GetFinishEvents));
        var rivals = client.Ask<List<RankingEXPDataItem>>((done, fail) => KeltoEXPRanking.GetBot("race", 2, done, fail));

        Assert.True(board[0].isSelf);
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoEventTimeline.ClaimReward(finished.id, done, fail)));
        Assert.Equal(("Marisol", 240), (rivals[0].name, rivals[0].finalPoint));
        // An object where a list belongs must end in the error callback, even though the reply
        // itself succeeded with status 200.
        client.Operator.Answer("/api/expranking", "{}");
        Assert.StartsWith("200 ", client.Outcome((done, fail) => KeltoEXPRanking.GetBot("race", 2, _ => done(), fail)));
    }

    [Fact]
    public void Boards_hold_scores_beyond_32_bits_and_seasons_pay_out()
    {
        // Larger than the 2147483647 an int can hold, and than the 4294967295 of a uint, so a
        // narrowing anywhere on the way would change it.
        const long Score = 6_000_000_000;
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoLeaderboard.UpdateScore(Score, done, fail)));
        var world = client.Ask<LeaderboardInfo>(KeltoLeaderboard.GetLeaderBoardGlobal);
        Assert.Equal((1, Score), (world.rank, Assert.Single(world.leaderboard, row => row.isSelf).score));
        // One row left after removing repeated country codes means that the whole board comes from
        // a single country.
        Assert.Single(client.Ask<LeaderboardInfo>(KeltoLeaderboard.GetLeaderBoardInCountry).leaderboard.DistinctBy(row => row.countryCode));

        var season = Assert.Single(client.Ask<KeltoLeaderboadSeason.EventData[]>(KeltoLeaderboadSeason.GetActiveEventsData));
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoLeaderboadSeason.UpdateScore(season.id, 1200, done, fail)));
        // The season has a score of its own: 1200, not the six billion sent to the world board.
        Assert.Equal(1200, client.Ask<LeaderboardInfo>((done, fail) => KeltoLeaderboadSeason.GetLeaderBoard(season.id, done, fail)).score);
        var last = Assert.Single(client.Ask<KeltoLeaderboadSeason.EventFinishedData[]>(KeltoLeaderboadSeason.GetFinishEvents));
        // Ranks start at 1 and the array at 0, so the player's row is at rank - 1.
        Assert.True(last.topPlayerDatas[last.rank - 1].isSelf);
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoLeaderboadSeason.ClaimReward(last.id, done, fail)));
    }

    /// <summary>
    /// A row is text split by bars. With abc as its last field the row is still accepted, but a row
    /// of only two fields fails the board with code 500.
    /// </summary>
    [Theory]
    [InlineData("""["u1|Ann|3|abc"]""", "ok")]
    [InlineData("""["u1|Ann"]""", "500")]
    [InlineData("", "500")]
    public void A_bad_score_is_forgiven_and_a_bad_row_fails_the_board(string answer, string outcome)
    {
        client.Operator.Answer("/api/sdk/ranking", answer);
        Assert.StartsWith(
            outcome, client.Outcome((done, fail) => KeltoEventProgress.UpdateScoreAndGetLeaderBoard("e", 1, _ => done(), fail)));
    }
}

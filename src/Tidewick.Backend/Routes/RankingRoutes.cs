/*
 * Translates ranking requests into calls on Contests and shapes the resulting entries and
 * standings for the wire. The contest routes take their kind from the rankingType query value,
 * even where the other values come from the path or body. Listing timeline events, asking for a
 * trigger's event or reporting a score can enter the player, which starts that player's own clock.
 * Once it runs out, finishes shows the result until claim marks it. The race rivals are computed
 * from the seed alone.
 */
namespace Tidewick.Backend.Routes;

/// <summary>Ranking events of both types, and the rivals of the experience race.</summary>
internal sealed class RankingRoutes(Contests contests)
{
    private const int RaceRivals = 8;
    private const int RacePointsPerLevel = 120;
    private const int RaceSeconds = 1800;

    public void Map(Api api)
    {
        api.Get("/api/sdk/ranking/events", call => KindOf(call) == ContestKind.Progress ? EventAtTrigger(call) : RunningEvents(call));
        api.Get("/api/sdk/ranking/finishes", call => Reply.Json(contests.Unclaimed(call, KindOf(call)).Select(Result)));
        api.Get("/api/sdk/ranking/claim/{id}", call => Reply.Done(contests.Claim(call, ContestOf(call))));
        api.Post("/api/sdk/ranking/updatescore", UpdateScore);
        api.Post("/api/sdk/ranking/leaderboard/{id}", ScoreAndBoard);
        api.Get("/api/expranking/bots", call => Bots(call.QueryNumber("level")));
    }

    /// <summary>
    /// The cast accepts any number, so the pattern does the checking: Season and AllTime are
    /// defined kinds but are refused here.
    /// </summary>
    private static ContestKind KindOf(Call call) =>
        (ContestKind)call.QueryNumber("rankingType") is var kind and (ContestKind.Timeline or ContestKind.Progress)
            ? kind
            : throw Refusal.Malformed("rankingType is 1 or 2");

    private static Contest ContestOf(Call call) => Contests.Find(KindOf(call), call.Segment("id"));

    /// <summary>
    /// The fields are split by position, which is why Contests strips "|" from the player's name
    /// and avatar. An own row may read "user-7|Castaway|1|250|1"; a rival's has no fifth field.
    /// </summary>
    private static string Row(Standing row) => $"{row.UserId}|{row.Name}|{row.Avatar}|{row.Score}{(row.IsSelf ? "|1" : "")}";

    private static object Describe(Entry entry) => new
    {
        id = entry.Contest.Id,
        scoreType = entry.Contest.ScoreType,
        triggerPoint = entry.Contest.TriggerPoint,
        eventType = entry.Contest.Kind,
        endTime = entry.Ends.Ticks,
        endClaimTime = entry.ClaimsEnd.Ticks,
        milestones = entry.Contest.Milestones,
        rewards = entry.Contest.WireBands,
    };

    /// <summary>
    /// Clamping the level keeps the product within an int for ordinary percentages. At level 5 a
    /// rival of 80 percent gets 120 * 5 * 80 / 100 = 480 points and 1800 * 100 / 80 = 2250 seconds.
    /// Percent divides, so it must not be zero.
    /// </summary>
    private static Reply Bots(int level) => Reply.Json(Seed.Shipped.Rivals.Take(RaceRivals).Select(rival => new
    {
        id = rival.Id,
        name = rival.Name,
        avatar = $"{rival.Avatar}",
        finalPoint = RacePointsPerLevel * Math.Clamp(level, 1, short.MaxValue) * rival.Percent / 100,
        totalTimePlay = RaceSeconds * 100 / rival.Percent,
    }));

    private Reply EventAtTrigger(Call call)
    {
        string trigger = call.Query("triggerPoint");
        var contest = Seed.Shipped.Contests.FirstOrDefault(c => c.Kind == ContestKind.Progress && c.TriggerPoint == trigger);
        // Enter must come after the null test. It leaves an existing entry alone, so asking again
        // neither extends the event nor reopens an ended one.
        return contest is not null && contests.Enter(call, contest) is var entry && call.Now < entry.Ends
            ? Reply.Json(Describe(entry))
            : Reply.Empty;
    }

    private Reply RunningEvents(Call call) => Reply.Json(contests.Running(call, ContestKind.Timeline).Select(Describe));

    private Reply UpdateScore(Call call)
    {
        contests.Report(call, Contests.Find(KindOf(call), call.Member<string>("eventId")), call.Member<int>("score"));
        return Reply.Done();
    }

    /// <summary>
    /// Report returns the entry with its best score, so the board may show more than the score just
    /// sent.
    /// </summary>
    private Reply ScoreAndBoard(Call call) =>
        Reply.Json(contests.Board(contests.Report(call, ContestOf(call), call.QueryNumber("score"))).Select(Row));

    private object Result(Entry entry)
    {
        var board = contests.Board(entry);
        // Board appends exactly one own row, which Single relies on.
        int place = board.Single(row => row.IsSelf).Place;
        return new
        {
            id = entry.Contest.Id,
            top = place,
            reward = entry.Contest.RewardFor(place),
            milestones = entry.Contest.Milestones,
            topPlayerRawDatas = board.Select(Row),
        };
    }
}

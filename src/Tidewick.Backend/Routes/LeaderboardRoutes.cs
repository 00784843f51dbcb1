namespace Tidewick.Backend.Routes;

/// <summary>The all-time board and the seasons.</summary>
internal sealed class LeaderboardRoutes(Contests contests)
{
    private static Contest AllTime => Seed.Shipped.Contests.Single(contest => contest.Kind == ContestKind.AllTime);

    public void Map(Api api)
    {
        api.Get("/api/leaderboard/global", call => Board(call, AllTime));
        api.Get("/api/leaderboard/country", call => Board(call, AllTime, homeCountryOnly: true));
        api.Post("/api/leaderboard/update", call => Update(call, AllTime));

        api.Get("/api/leaderboardseason/events", call => Reply.Json(contests.Running(call, ContestKind.Season).Select(Describe)));
        api.Get("/api/leaderboardseason/finishes", call => Reply.Json(contests.Unclaimed(call, ContestKind.Season).Select(Result)));
        api.Get("/api/leaderboardseason/leaderboard", call => Board(call, Season(call.Query("eventId"))));
        api.Post("/api/leaderboardseason/update", call => Update(call, Season(call.Member<string>("eventId"))));
        api.Get("/api/leaderboardseason/claim/{id}", call => Reply.Done(contests.Claim(call, Season(call.Segment("id")))));
    }

    private static Contest Season(string id) => Contests.Find(ContestKind.Season, id);

    private static string Row(Standing row) =>
        $"{row.Country}|{Seed.Shipped.Countries[row.Country]}|{row.UserId}|{row.Name}|{row.Avatar}|{row.Score}{(row.IsSelf ? "|0" : "")}";

    private static object Describe(Entry entry) => new
    {
        id = entry.Contest.Id,
        scoreType = entry.Contest.ScoreType,
        eventType = entry.Contest.Kind,
        endTime = entry.Ends.Ticks,
        endClaimTime = entry.ClaimsEnd.Ticks,
        rewards = entry.Contest.WireBands,
    };

    private Reply Board(Call call, Contest contest, bool homeCountryOnly = false)
    {
        var board = contests.Board(contests.Enter(call, contest), homeCountryOnly);
        var own = board.Single(row => row.IsSelf);
        return Reply.Json(new
        {
            username = own.Name,
            avatar = own.Avatar,
            score = own.Score,
            rank = own.Place,
            limit = board.Count,
            leaderboard = board.Select(Row),
        });
    }

    private Reply Update(Call call, Contest contest) =>
        Reply.Done(call.Now < contests.Report(call, contest, call.Member<long>("score")).Ends);

    private object Result(Entry entry)
    {
        var board = contests.Board(entry);
        int place = board.Single(row => row.IsSelf).Place;
        return new { id = entry.Contest.Id, rank = place, reward = entry.Contest.RewardFor(place), topPlayerRawDatas = board.Select(Row) };
    }
}

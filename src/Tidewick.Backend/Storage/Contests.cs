namespace Tidewick.Backend.Storage;

/// <summary>A player's part in one contest. Each player's contest runs from their own first request.</summary>
internal sealed record Entry(long Player, Contest Contest, DateTime Ends, long Score, bool Claimed)
{
    private const int DaysToClaim = 30;

    public DateTime ClaimsEnd => Ends.AddDays(DaysToClaim);
}

/// <summary>One row of a board.</summary>
internal sealed record Standing(int Place, string UserId, string Name, string Avatar, string Country, long Score, bool IsSelf);

/// <summary>What ranking events, seasons and the all-time board share: entering, scoring, placing and claiming.</summary>
internal sealed class Contests(Database database, Players players)
{
    private const string UnnamedPlayer = "Castaway";

    public static Contest Find(ContestKind kind, string id) =>
        Seed.Shipped.Contests.FirstOrDefault(contest => contest.Kind == kind && contest.Id == id) ?? throw Refusal.NotFound("event");

    public Entry Enter(Call call, Contest contest)
    {
        long ends = call.Now.AddHours(contest.Hours).Ticks;
        database.Execute($"INSERT OR IGNORE INTO entries (player, contest, ends) VALUES ({call.Player}, {contest.Id}, {ends})");
        return EntryOf(call.Player, contest)!;
    }

    public List<Entry> Running(Call call, ContestKind kind) => [.. Entries(call, kind).Where(entry => call.Now < entry.Ends)];

    public List<Entry> Unclaimed(Call call, ContestKind kind) =>
        [.. Entries(call, kind).Where(entry => call.Now >= entry.Ends && !entry.Claimed)];

    /// <summary>Keeps the best score; once the contest has ended the board no longer moves.</summary>
    public Entry Report(Call call, Contest contest, long score)
    {
        var entry = Enter(call, contest);
        if (call.Now >= entry.Ends || score <= entry.Score) return entry;
        database.Execute($"UPDATE entries SET score = {score} WHERE player = {call.Player} AND contest = {contest.Id}");
        return entry with { Score = score };
    }

    public bool Claim(Call call, Contest contest) => 0 < database.Execute($"""
        UPDATE entries SET claimed = 1 WHERE player = {call.Player} AND contest = {contest.Id} AND ends <= {call.Now.Ticks} AND NOT claimed
        """);

    /// <summary>The player among the seeded rivals, best first; a rival keeps a tied place.</summary>
    public List<Standing> Board(Entry entry, bool homeCountryOnly = false) =>
    [
        .. Seed.Shipped.Rivals
            .Where(rival => !homeCountryOnly || rival.Country == Seed.Shipped.HomeCountry)
            .Select(rival => new Standing(0, rival.Id, rival.Name, $"{rival.Avatar}", rival.Country, rival.ScoreIn(entry.Contest), false))
            .Append(OwnRow(entry))
            .OrderByDescending(row => row.Score)
            .Select((row, index) => row with { Place = index + 1 }),
    ];

    // Contests with a trigger point wait to be asked for; everyone is in the others.
    private IEnumerable<Entry> Entries(Call call, ContestKind kind) => Seed.Shipped.Contests
        .Where(contest => contest.Kind == kind)
        .Select(contest => contest.TriggerPoint == "" ? Enter(call, contest) : EntryOf(call.Player, contest))
        .OfType<Entry>();

    private Entry? EntryOf(long player, Contest contest) => database.Query(
        $"SELECT ends, score, claimed FROM entries WHERE player = {player} AND contest = {contest.Id}",
        row => new Entry(player, contest, new DateTime(row.GetInt64(0)), row.GetInt64(1), row.GetBoolean(2))).FirstOrDefault();

    private Standing OwnRow(Entry entry)
    {
        var profile = players.Read(entry.Player, Shelf.Properties);
        string Field(string name, string fallback) => $"{profile[name]}".Replace("|", "") is { Length: > 0 } text ? text : fallback;
        var (name, avatar) = (Field("name", UnnamedPlayer), Field("avatar", "1"));
        return new Standing(0, Players.UserId(entry.Player), name, avatar, Seed.Shipped.HomeCountry, entry.Score, IsSelf: true);
    }
}

namespace Kelto.Models;

/// <summary>The player's own standing on a board.</summary>
public abstract class LeaderboardStanding
{
    public string? username;
    public string? avatar;
    public long score;
    public int rank;
    public int limit;
}

/// <summary>A board as it is sent, with one text for each row.</summary>
public sealed class LeaderboardInfoRaw : LeaderboardStanding, ISerializableObject
{
    public List<string> leaderboard = [];
}

/// <summary>A board, best first.</summary>
public sealed class LeaderboardInfo() : LeaderboardStanding, ISerializableObject
{
    public List<LeaderboardItem> leaderboard = [];

    public LeaderboardInfo(LeaderboardInfoRaw raw) : this()
    {
        (username, avatar, score, rank, limit) = (raw.username, raw.avatar, raw.score, raw.rank, raw.limit);
        leaderboard.AddRange(raw.leaderboard.Select(row => new LeaderboardItem(row)));
    }

    internal static LeaderboardInfo Parse(string json) => new(GeneralJson.Read<LeaderboardInfoRaw>(json));
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The saved state of a race event.</summary>
public sealed class LiveopsRankingExpData
{
    /// <summary>The rivals of the current board.</summary>
    public List<BotData> bots = [];

    /// <summary>Every board played in this run, the current one last.</summary>
    public List<RankData> ranks = [];

    /// <summary>The current board's result has been dealt with, and the next has not begun.</summary>
    public bool isWaitingForNewRank;
}

/// <summary>One board of the race, as the player ran it.</summary>
public sealed class RankData
{
    public const int WinningPlaces = 3;

    public int rank;
    public int point;

    /// <summary>The player's place; 0 while the board is open.</summary>
    public int top;
    public int timeStart;
    public int previousDisplayPoint;

    public bool IsComplete => top > 0;
    public bool IsWon => top is > 0 and <= WinningPlaces;
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The target and the prizes of each rank of the race.</summary>
public sealed class LiveopsRankingExpConfig : LiveopsConfig
{
    public const int HighestRank = 10;

    public RankConfig[] ranks = [];

    /// <summary>Every rank above the highest plays as the highest does.</summary>
    public static int Clamp(int rank) => Math.Clamp(rank, 1, HighestRank);

    public RankConfig? GetRank(int rank) => Array.Find(ranks, row => row.index == Clamp(rank));

    /// <summary>One rank. Its rewards are those of the first, second and third place.</summary>
    public sealed class RankConfig
    {
        public int index;
        public int maxPoint;
        public TopReward[] topRewards = [];
    }

    /// <summary>The prize of one place.</summary>
    public sealed class TopReward
    {
        public CountStruct[] rewards = [];
    }
}

namespace Kelto.Events;

/// <summary>The records that ranking events and seasons have in common.</summary>
public abstract class ContestClient
{
    private protected static string GameUrl(string path) => DomainHelper.FormatUrl(DomainHelper.domainGame, path);

    /// <summary>A contest, with its rewards as sent or as read. Its times are ticks; what its texts mean is up to the game.</summary>
    public abstract class Contest<TReward> : ISerializableObject
    {
        public string id = "";
        public string scoreType = "";
        public int eventType;
        public long endTime;
        public long endClaimTime;
        public TReward[] rewards = [];
    }

    /// <summary>A contest whose reward bands have been read.</summary>
    public abstract class ReadContest : Contest<RewardTopData>
    {
        private protected void CopyFrom(Contest<RewardTopRawData> raw)
        {
            (id, scoreType, eventType, endTime, endClaimTime) = (raw.id, raw.scoreType, raw.eventType, raw.endTime, raw.endClaimTime);
            rewards = [.. raw.rewards.Select(band => new RewardTopData(band))];
        }
    }

    /// <summary>A reward band as it is sent: its places are "first|last".</summary>
    public sealed class RewardTopRawData
    {
        public string topRange = "";
        public string reward = "";
    }

    /// <summary>The reward of a run of places.</summary>
    public sealed class RewardTopData()
    {
        public int fromTop;
        public int toTop;
        public string reward = "";

        public RewardTopData(RewardTopRawData raw) : this()
        {
            var range = new PipedRow(raw.topRange, leastFields: 2);
            (fromTop, toTop, reward) = (range.Number<int>(0), range.Number<int>(1), raw.reward);
        }
    }
}

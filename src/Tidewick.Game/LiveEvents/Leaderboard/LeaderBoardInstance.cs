/*
 * Links a backend event to its saved EventState and turns consumed items into score. The
 * constructor loads or begins the state, parses score values, milestones and rewards, and
 * subscribes to OnConsumeItem; Handle then adds points, reports the new total, saves, and updates
 * the icon. Complete must be called to drop the subscription, or later consumption would go on
 * scoring.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>One running leaderboard event. It scores what the player consumes.</summary>
public sealed class LeaderBoardInstance : IMessageHandle
{
    public const string PointId = "leaderboard_reward";

    private readonly Dictionary<string, int> progressInfo;
    private readonly RewardInfo[] rewardInfos;

    /// <summary>Picks up the event's saved state, or begins one.</summary>
    public LeaderBoardInstance(KeltoEventProgress.EventData data)
    {
        Data = data;
        // TriggerPoint reads Data, so Data has to be set before this line.
        EventState = DataWrapperEvent.GetEventState(TriggerPoint) ?? Begin();
        progressInfo = LeaderboardText.FormatScoreType(data.scoreType);
        mileStones = LeaderboardText.FormatMileStone(data.milestones);
        rewardInfos = [.. data.rewards.Select(band =>
            new RewardInfo(band.fromTop, band.toTop, LeaderboardText.FormatRewards(band.reward)))];
        MessageManager.Instance.AddSubscriber(VekMessageType.OnConsumeItem, this);
    }

    public KeltoEventProgress.EventData Data { get; }

    public EventState EventState { get; }

    public List<MilestoneInfo> mileStones { get; }

    /// <summary>The player's last known place; 0 before the first answer.</summary>
    public int PlayerRank { get; set; }

    public string TriggerPoint => Data.triggerPoint;

    /// <summary>
    /// Rounded up, so 0.2 seconds count as 1 and 0 is not reached before the end time.
    /// </summary>
    public int SecondsLeft => (int)Math.Ceiling(Utils.ConvertToUnixTime(new DateTime(Data.endTime)) - TimeManager.UnixTimeNow);

    public bool HasMilestoneToClaim => mileStones.Where((milestone, number) => milestone.IsDue(EventState, number)).Any();

    /// <summary>A place outside every band gets what the last band does.</summary>
    public List<CountObject> GetRewards(int place) =>
        (Array.Find(rewardInfos, band => band.upperTop <= place && place <= band.underTop) ?? rewardInfos.LastOrDefault())?.rewards ?? [];

    public void Handle(Message message)
    {
        // Items without an entry in progressInfo score nothing; one worth 5, consumed 3 at a time,
        // adds 15.
        if (message.data is not [string id, int amount] || !progressInfo.TryGetValue(id, out int worth)) return;
        EventState.score += worth * amount;
        EventController.UpdateScore(Data.id, EventState.score);
        DataController.SaveData();

        // The score is already counted and saved here, so a missing icon costs just the display.
        var icon = LeaderBoardIconController.InstanceOrNull?.GetIconByTriggerPoint(TriggerPoint);
        icon?.CheckNotiActive();
        if (icon is { IsLive: true }) ItemProp.Spawn(PointId, worth * amount, Input.PointerPosition, icon);
    }

    public void Complete() => MessageManager.Instance.RemoveSubscriber(VekMessageType.OnConsumeItem, this);

    private EventState Begin()
    {
        var state = new EventState { id = Data.id, triggerPoint = TriggerPoint };
        DataWrapperEvent.StartEvent(state);
        DataController.SaveData();
        return state;
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>Asks the backend for a leaderboard event at each new level, keeps those that run, and settles those that end.</summary>
public sealed class LeaderboardController : GameManager, IMessageHandle
{
    private const int FirstLevel = 7;

    private static readonly Wait ClockLead = Wait.RealSeconds(1);
    private static readonly Wait Glance = Wait.RealSeconds(0.5);

    public List<LeaderBoardInstance> listLeaderBoardInstance { get; } = [];

    public static LeaderboardController Instance => ManagerContainer.GetManager<LeaderboardController>();

    private static bool IsSettledOnIsland => LiveopsUtils.IsOneSceneLoaded() && UpdateCaller.IsOnIsland && UIHolder.HasInstance;

    public static void Grant(CountObject reward, string triggerPoint)
    {
        DataWrapperItem.AddItem(reward.id, reward.countObscured);
        GameUtils.LogCurrencyEarn(reward.id, $"ranking_event_{triggerPoint}", reward.countObscured, Constants.GroupKelto.INGAME);
        DataController.SaveData();
    }

    /// <summary>Also runs when another save takes the place of this one.</summary>
    public override void Initialize()
    {
        listLeaderBoardInstance.ForEach(instance => instance.Complete());
        listLeaderBoardInstance.Clear();
        var running = DataWrapperEvent.GetActiveEvents();
        if (!FirebaseServiceController.ShouldEnableEvent() && running.Count == 0) return;

        MessageManager.Instance.AddSubscriber(VekMessageType.OnLevelUp, this);
        foreach (var state in running)
        {
            CompleteEvent(state.triggerPoint);
            this.StartRoutine(GetDataFromServer(state.triggerPoint));
        }
    }

    public void Handle(Message message)
    {
        string triggerPoint = $"level{DataWrapperInfo.Level}";
        bool isKnown = DataWrapperEvent.IsEventCompleted(triggerPoint) || DataWrapperEvent.GetEventState(triggerPoint) is not null;
        if (DataWrapperInfo.Level >= FirstLevel && KeltoCore.Instance.IsLoggedIn && !isKnown) Fetch(triggerPoint);
    }

    /// <summary>Settles the event if the backend says it has ended.</summary>
    public void CompleteEvent(string triggerPoint) => this.StartRoutine(IECompleteEvent(triggerPoint));

    public LeaderBoardInstance? GetLeaderBoardInstance(string triggerPoint) =>
        listLeaderBoardInstance.Find(instance => instance.TriggerPoint == triggerPoint);

    private IEnumerator GetDataFromServer(string triggerPoint)
    {
        yield return Wait.Until(() => KeltoCore.Instance.IsLoggedIn);
        if (DataWrapperEvent.GetEventState(triggerPoint) is not null) Fetch(triggerPoint);
    }

    private void Fetch(string triggerPoint)
    {
        var asker = DataController.Instance.gameData;
        EventController.GetEventData(triggerPoint, data =>
        {
            // While the answer was on its way the event may have been settled or fetched, or the save replaced.
            if (asker != DataController.Instance.gameData || DataWrapperEvent.IsEventCompleted(triggerPoint)) return;
            if (GetLeaderBoardInstance(triggerPoint) is not null) return;
            listLeaderBoardInstance.Add(new LeaderBoardInstance(data));
            LeaderBoardIconController.InstanceOrNull?.SpawnIcon(triggerPoint);
        });
    }

    private IEnumerator IECompleteEvent(string triggerPoint)
    {
        // The game's clock may be a second ahead, and a backend asked too early would say that the event still runs.
        yield return ClockLead;
        do yield return Glance;
        while (!IsSettledOnIsland || !KeltoCore.Instance.IsLoggedIn);
        if (DataWrapperEvent.GetEventState(triggerPoint) is not null)
            EventController.GetFinishEvents(ended => OnAnswer(triggerPoint, ended));
    }

    // The state is read only now, so that of two checks under way just the first pays.
    private void OnAnswer(string triggerPoint, RankingClient.EventFinishedData[] ended)
    {
        if (DataWrapperEvent.GetEventState(triggerPoint) is not { } state) return;
        if (Array.Find(ended, it => it.id == state.id) is not { } result) return;
        if (IsSettledOnIsland) Settle(state, result);
        else CompleteEvent(triggerPoint);
    }

    private void Settle(EventState state, RankingClient.EventFinishedData result)
    {
        var unclaimed = LeaderboardText.FormatMileStone(result.milestones)
            .Where((milestone, number) => milestone.IsDue(state, number)).Select(milestone => milestone.reward);
        DataWrapperEvent.CompleteEvent(state.triggerPoint);
        DataController.SaveData();
        if (GetLeaderBoardInstance(state.triggerPoint) is { } instance)
        {
            instance.Complete();
            listLeaderBoardInstance.Remove(instance);
        }
        LeaderBoardIconController.Instance.CompleteEvent(state.triggerPoint);
        var placeRewards = LeaderboardText.FormatRewards(result.reward);
        LeaderboardRewardPanel.Instance.Show(new(result.top, placeRewards, [.. unclaimed], state.triggerPoint));
        EventController.ClaimReward(result.id);
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>Grants what a finished leaderboard event pays, and shows it. Results that arrive together are shown in turn.</summary>
public sealed partial class LeaderboardRewardPanel : BasePopup<LeaderboardRewardPanel>
{
    private const float ScrollStep = 0.1f;

    // The one on screen comes first.
    private readonly Queue<LeaderBoardRewardPanelData> rewardDatas = new();

    /// <summary>Grants at once, even if the result has to wait its turn: the backend is about to close the event.</summary>
    public void Show(LeaderBoardRewardPanelData result)
    {
        foreach (var reward in result.topRewards.Concat(result.mileStoneRewards)) LeaderboardController.Grant(reward, result.triggerPoint);
        rewardDatas.Enqueue(result);
        if (rewardDatas.Count > 1) return;
        Open();
        InitPanel(result);
    }

    public void OnClickClose()
    {
        if (!rewardDatas.TryDequeue(out var shown)) return;
        Fly(shown.topRewards, rewardTopElements.Cells);
        Fly(shown.mileStoneRewards, mileStoneElements);
        if (rewardDatas.TryPeek(out var next)) InitPanel(next);
        else RunTweenClosePopup();
    }

    public void ScrollToNext() => itemReward.NormalizedPosition += ScrollStep;

    public void ScrollToPrevious() => itemReward.NormalizedPosition -= ScrollStep;

    private static void Fly(List<CountObject> rewards, IEnumerable<RewardElement> cells)
    {
        foreach (var ((id, amount), cell) in rewards.Zip(cells)) ItemProp.Spawn(id, amount, cell);
    }

    private void InitPanel(LeaderBoardRewardPanelData result)
    {
        cup.Sprite = LeaderboardElement.CupOf(result.top);
        textTop.Text = $"{result.top}";
        textTop.SetActive(result.top > LeaderboardElement.PlacesWithCup);
        rewardTopElements.Show(result.topRewards);
        mileStoneElements.Show(result.mileStoneRewards, (cell, reward) => cell.Init(reward.id, reward.countObscured));
        scrollRewards.SetActive(result.mileStoneRewards.Count > 0);
        itemReward.Offset = 0;
        popup!.PopIn();
        AudioManager.Play("sfx/win");
    }
}

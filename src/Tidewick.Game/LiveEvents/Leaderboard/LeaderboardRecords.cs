namespace Tidewick.Game.LiveEvents;

/// <summary>A score, and the reward for reaching it.</summary>
public sealed record MilestoneInfo(int score, CountObject reward)
{
    public bool IsDue(EventState state, int number) => score <= state.score && !state.rewardsClaimed.Contains(number);
}

/// <summary>The rewards for the places from <paramref name="upperTop"/> down to <paramref name="underTop"/>.</summary>
public sealed record RewardInfo(int upperTop, int underTop, List<CountObject> rewards);

/// <summary>What a finished event pays.</summary>
public sealed record LeaderBoardRewardPanelData(
    int top, List<CountObject> topRewards, List<CountObject> mileStoneRewards, string triggerPoint);

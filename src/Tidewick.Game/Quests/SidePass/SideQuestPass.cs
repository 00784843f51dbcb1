namespace Tidewick.Game.Quests;

/// <summary>An island's pass: its table and its saved state, with the rules of points, milestones and rewards.</summary>
public sealed class SideQuestPass(SideQuestMapData data, SideQuestState state)
{
    /// <summary>The save lists a claimed premium reward as its milestone's index plus this.</summary>
    private const int PremiumOffset = 1000;

    public SideQuestMapData Data => data;
    public SideQuestState State => state;
    public int MapId => data.mapId;
    public string IslandName => GameUtils.GetTranslateText($"name_island_{MapId}");
    public bool IsHere => PlayerPrefController.CurrentMap == MapId;
    public bool HasPremium => DataWrapperIAP.HasBoughtPack(data.premiumPackName);
    public int SecondsLeft => state.initTimeStamp + data.lifeTime * Utils.SecondsPerHour - TimeManager.UnixTimeNow;
    public string PointsId => data.quests is [{ rewards: [var points, ..] }, ..] ? points.id : "";

    /// <summary>The milestone being filled, or the last when all are.</summary>
    public int CurrentMileStoneClamped => Math.Clamp(state.currentMilestone, 0, data.milestones.Length - 1);

    public bool IsFilled => state.currentMilestone >= data.milestones.Length;

    public bool HasTaskToClaim => data.quests.Any(CanClaim);

    /// <summary>The search among the normal rewards ends at the first milestone that has none.</summary>
    public bool HasRewardToClaim =>
        Reached.TakeWhile(index => HasReward(index, premium: false)).Any(index => !IsClaimed(index, premium: false))
        || Reached.Any(index => CanClaim(index, premium: true));

    public bool IsAllClaimed =>
        state.rewardReceived.Distinct().Count() >= data.milestones.Length + data.milestones.Count(step => step.rewardNormal.id != "");

    public IEnumerable<int> Reached => Enumerable.Range(0, Math.Clamp(state.currentMilestone, 0, data.milestones.Length));

    /// <summary>Null for an island that has no pass or whose pass has not begun.</summary>
    public static SideQuestPass? Of(int mapId) =>
        ConfigWrapperQuest.GetSideQuestData(mapId) is { } data && DataWrapperQuest.GetSideQuestByMap(mapId) is { } state
            ? new SideQuestPass(data, state)
            : null;

    public static int PointsOf(QuestData task) => task.rewards is [var points, ..] ? points.countObscured : 0;

    /// <summary>The pass's own picture of that kind, or the common one while its island has none or is not downloaded.</summary>
    public Sprite? ArtOf(string kind) => Assets.Sprite($"Icons/sq_{MapId}_{kind}") ?? Assets.Sprite($"Icons/sq_{kind}");

    /// <summary>A task that was added to the table after the pass began starts from nothing.</summary>
    public SideQuestElementState StateOf(QuestData task) =>
        state.quests.FindOrAdd(entry => entry.id == task.id, () => new SideQuestElementState(task.id));

    public bool CanClaim(QuestData task) =>
        StateOf(task) is { hasReceiveReward: false } entry && entry.progress >= task.requirement.countObscured;

    public void Claim(QuestData task)
    {
        StateOf(task).hasReceiveReward = true;
        state.currentPoint += PointsOf(task);
    }

    public SideQuestRewardData RewardOf(int index, bool premium) =>
        premium ? data.milestones[index].rewardPremium : data.milestones[index].rewardNormal;

    public bool HasReward(int index, bool premium) => !string.IsNullOrEmpty(RewardOf(index, premium).id);

    public bool IsClaimed(int index, bool premium) => state.rewardReceived.Contains(Receipt(index, premium));

    public bool CanClaim(int index, bool premium) =>
        index < state.currentMilestone && HasReward(index, premium) && !IsClaimed(index, premium) && (!premium || HasPremium);

    public SideQuestRewardData Claim(int index, bool premium)
    {
        var reward = RewardOf(index, premium);
        state.rewardReceived.Add(Receipt(index, premium));
        DataWrapperItem.AddItem(reward.id, reward.quantity);
        return reward;
    }

    /// <summary>Moves banked points into the milestone being filled, and says whether they reached it. A surplus stays banked.</summary>
    public bool FillMilestone()
    {
        if (IsFilled) return false;
        int point = data.milestones[state.currentMilestone].point;
        int paid = Math.Clamp(point - state.progress, 0, state.currentPoint);
        state.currentPoint -= paid;
        state.progress += paid;
        if (state.progress < point) return false;

        state.currentMilestone++;
        state.progress = IsFilled ? point : 0;
        return true;
    }

    private static int Receipt(int index, bool premium) => premium ? index + PremiumOffset : index;
}

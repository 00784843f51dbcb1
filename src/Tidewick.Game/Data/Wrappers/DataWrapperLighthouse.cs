namespace Tidewick.Game.Data;

/// <summary>The lighthouse's points, recipes and rewards taken.</summary>
public sealed class DataWrapperLighthouse : BaseDataWrapper<DataWrapperLighthouse>
{
    /// <summary>The milestone index that means none is left.</summary>
    public const int NoMilestone = 99;

    public static int LighthousePoint { get => State.currentPoint; set => State.currentPoint = value; }

    public static int ItemUnlock { get => State.itemUnlock; set => State.itemUnlock = value; }

    public static int LastMilestoneRewarded { get => State.lastMilestoneRewarded; set => State.lastMilestoneRewarded = value; }

    private static LighthouseState State => gameData.lighthouseState;

    // A track under way keeps its milestones; it only gains those that the table has gained.
    public override void Initialize(GameData data)
    {
        var table = ConfigWrapperLighthouse.GetLighthouseMilestones() ?? [];
        if (State.milestones.Count == table.Length) return;

        State.milestones.AddRange([.. table.Select(milestone => milestone.point).Except(State.milestones)]);
    }

    public static List<int> GetUnlockRewardList() => State.unlockRewarded;

    public static bool HasRewardedUnlock(int index) => State.unlockRewarded.Contains(index);

    public static void AddUnlockRewardToList(int index) => State.unlockRewarded.Add(index);

    /// <summary>The milestone the points are travelling towards.</summary>
    public static int GetCurrentMilestoneIndex() => FirstMilestone(points => points >= LighthousePoint);

    /// <summary>The first milestone whose reward has not been taken.</summary>
    public static int GetNextMilestoneIndex() => FirstMilestone(points => points > LastMilestoneRewarded);

    // Positions are the table's: the saved list may be left over from another table.
    private static int FirstMilestone(Predicate<int> matches)
    {
        var index = Array.FindIndex(ConfigWrapperLighthouse.GetLighthouseMilestones() ?? [], milestone => matches(milestone.point));
        return index >= 0 ? index : NoMilestone;
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The event in which spent energy buys rolls of a die on a board, and the points won there reach milestones.</summary>
public sealed class LiveopsDiceController() : LiveopsController<LiveopsDiceController, LiveopsDiceConfig, LiveopsDiceData>(EVENT_ID)
{
    public const string EVENT_ID = "liveops_dice";

    private const int PointsPerEnergy = 10;

    private readonly Dictionary<LiveopsDiceConfig.Step, CountStruct> pointsBeforeConversion = [];

    public event Action? onUpdateEnergyPoint;
    public event Action<CountStruct[]>? onClaimMilestoneReward;

    /// <summary>Null once all are reached, and while the event does not run.</summary>
    public LiveopsDiceConfig.MilestoneConfig? NextMilestone =>
        Data is null ? null : Config!.milestones.ElementAtOrDefault(Data.currentMilestone);

    public int RollPrice => Math.Max(Config!.energyToRollOnce, 1);
    public int RollsPaidFor => (Data?.energyPoint ?? 0) / RollPrice;
    public int EnergyTowardsRoll => (Data?.energyPoint ?? 0) % RollPrice;

    protected override bool IsComplete => NextMilestone is null;

    /// <summary>What a bomb cleared counts as if its energy had been spent.</summary>
    public static void AddBombEnergy(int energy) => Instance.AddEnergy(energy);

    public override void StartEvent(int lineId)
    {
        UndoConversion();
        ReadConfig();
        base.StartEvent(lineId);
    }

    public void AddEnergy(int energy)
    {
        if (Data is null) return;

        Data.energyPoint += energy;
        onUpdateEnergyPoint?.Invoke();
        SaveData();
    }

    public bool TryPayForRoll()
    {
        if (RollsPaidFor == 0) return false;

        Data!.rollCount++;
        AddEnergy(-RollPrice);
        return true;
    }

    /// <summary>Moves the token on, and gives the step it stops at; null when the event has ended meanwhile.</summary>
    public LiveopsDiceConfig.Step? Advance(int steps)
    {
        if (Data is null) return null;

        Data.CurrentStep += steps;
        var step = Config!.steps[Data.CurrentStep];
        if (step.color == LiveopsDiceConfig.Color.Gold) Data.goldCount++;
        SaveData();
        return step;
    }

    /// <summary>One gain reaches at most one milestone.</summary>
    public void AddPoint(int points)
    {
        if (Data is null) return;

        Data.currentPoint += points;
        RaiseUpdatePoint();
        LevelUpMilestone();
        SaveData();
    }

    public void LevelUpMilestone()
    {
        if (NextMilestone is not { } milestone || Data!.currentPoint < milestone.point) return;

        onClaimMilestoneReward?.Invoke(milestone.reward);
        Data.currentMilestone++;
        CheckConvertPointToEnergy();
        RaiseLevelUpMilestone();
        SaveData();
    }

    /// <summary>With no milestone left, the steps that paid points pay energy. Only the configuration in memory changes.</summary>
    public void CheckConvertPointToEnergy()
    {
        if (Data is null || !IsComplete) return;

        foreach (var step in Config!.steps.Where(step => step.reward.id == LiveopsConstants.DICE_POINT_ID))
        {
            pointsBeforeConversion[step] = step.reward;
            step.reward = new CountStruct { id = Constants.ID.ENERGY_ID, count = step.reward.count / PointsPerEnergy };
        }
    }

    // A save that takes the place of a finished board must not inherit its converted steps.
    protected override void OnContinued()
    {
        UndoConversion();
        CheckConvertPointToEnergy();
    }

    private void UndoConversion()
    {
        foreach (var (step, points) in pointsBeforeConversion) step.reward = points;
        pointsBeforeConversion.Clear();
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The saved state of a dice event.</summary>
public sealed class LiveopsDiceData
{
    /// <summary>Energy that was spent on the island and not yet on rolls.</summary>
    public int energyPoint;
    public int currentPoint;
    public int currentMilestone;
    public int goldCount;
    public int rollCount;
    public int currentStep;

    public int CurrentStep
    {
        get => currentStep;
        set => currentStep = value % LiveopsDiceConfig.TOTAL_STEP;
    }
}

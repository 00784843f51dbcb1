/*
 * Keeps the job that Init binds and Hide clears, and works out its remaining time on demand.
 */
namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public abstract class JobBubble : Component
{
    public CraftState? CraftState { get; private set; }

    public void Init(CraftState job) => CraftState = job;

    public void Hide() => CraftState = null;

    public void UpdateStatus() { }

    public void SetPos(float x, float y) { }

    /// <summary>
    /// No job gives 0, and so does an overdue one: -5 is raised to 0.
    /// </summary>
    public int GetTimeRemain() => CraftState is null ? 0 : Math.Max(DataWrapperTool.GetRemainingSeconds(CraftState), 0);
}

public sealed class HarvestTool : JobBubble;

public sealed class SalvageHarvestTool : JobBubble;

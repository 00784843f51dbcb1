namespace Tidewick.Game.Production;

/// <summary>Shows one job of a lane. It holds the lane's own record, so it sees every change to it.</summary>
public abstract class JobView : Component
{
    protected const string HarvestClip = "sfx/collect";

    private const int LongestWait = 9_999_999;

    public CraftState? CraftState { get; private set; }

    public int TimeComplete => CraftState is null ? TimeManager.UnixTimeNow : CraftState.timeStampCreate + Duration;

    protected int Duration => CraftState is null ? 0 : Recipes.Of(CraftState.id).CraftSeconds;

    protected bool HasStarted => CraftState?.timeStampCreate <= TimeManager.UnixTimeNow;

    public virtual void Init(CraftState job) => CraftState = job;

    public virtual void Hide() => CraftState = null;

    public int GetTimeRemain() => Math.Clamp(TimeComplete - TimeManager.UnixTimeNow, 0, LongestWait);

    /// <summary>The icon of what the job turns into.</summary>
    protected virtual string ProductOf(CraftState job) => job.id;
}

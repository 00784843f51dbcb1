namespace Tidewick.Game.Quests;

/// <summary>A fallback: runs an action if its step is still showing after a while.</summary>
public sealed class DelayCustomForLiveopsDiceStuck(Action OnHandle) : Component
{
    public float delay = 3;

    protected override void OnEnable() => this.DelayInvoke(OnHandle, delay, selfRoutine: true);
}

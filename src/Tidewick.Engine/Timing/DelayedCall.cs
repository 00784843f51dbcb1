namespace Tidewick.Engine;

/// <summary>A call after a stretch of game or real time. It outlives hiding, but not the destruction of its owner.</summary>
internal sealed class DelayedCall(Component owner, Action action, double delay, bool isReal = false) : Job
{
    private readonly double deadline = (isReal ? Time.Real : Time.Now) + delay - FrameClock.Slack;
    private readonly int madeOnFrame = Time.Frame;

    private protected override bool HasOwner => !owner.IsDestroyed;

    public bool Matches(Component caller, Action? method) => IsRunning && caller == owner && (method is null || method == action);

    private protected override void Step(FrameClock clock)
    {
        if (clock.Frame == madeOnFrame || (isReal ? clock.Real : clock.Now) < deadline) return;
        Stop();
        action();
    }
}

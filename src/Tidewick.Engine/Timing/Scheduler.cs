namespace Tidewick.Engine;

/// <summary>Something that runs over several frames: a routine, a delayed call or a tween.</summary>
public abstract class Job
{
    private bool stopped;

    public bool IsRunning => !stopped && HasOwner;

    private protected abstract bool HasOwner { get; }

    /// <summary>Ends it where it is; nothing more of it is called.</summary>
    public void Stop() => stopped = true;

    internal void Run(FrameClock clock)
    {
        try
        {
            if (IsRunning) Step(clock);
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }
    }

    private protected abstract void Step(FrameClock clock);
}

/// <summary>Steps jobs once a frame, oldest first.</summary>
internal sealed class Scheduler
{
    public List<Job> Jobs { get; } = [];

    public void Run(FrameClock clock)
    {
        for (int i = 0, count = Jobs.Count; i < count; i++) Jobs[i].Run(clock);
        Jobs.RemoveAll(static job => !job.IsRunning);
    }
}

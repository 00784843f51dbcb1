/*
 * Pairs background tasks with follow-up actions, which Deliver runs on its caller's thread once
 * the task has completed and its notBefore time has come. Add may be called from other threads, so
 * pending is touched only under its lock. Due actions run after that lock is released, and work
 * they add waits for the next Deliver.
 */
namespace Tidewick.Engine;

/// <summary>Background work and what the main thread does when it has finished.</summary>
internal sealed class Errands(bool waitForAll)
{
    private readonly List<Errand> pending = [];
    private readonly List<Errand> due = [];

    public void Add(Task work, Action done, double notBefore = 0)
    {
        lock (pending) pending.Add(new Errand(work, done, notBefore));
    }

    public void Deliver(double now)
    {
        if (waitForAll) Finish(Timeout.InfiniteTimeSpan);
        TakeFinished(now);
        foreach (var errand in due) Log.Guard(errand.Done);
        due.Clear();
    }

    /// <summary>Waits for all work, including work that the work itself starts.</summary>
    public void Finish(TimeSpan patience)
    {
        while (FirstUnfinished() is { } work)
            if (Task.WaitAny([work], patience) < 0) return;
    }

    private Task? FirstUnfinished()
    {
        // Without a match, Find returns a default Errand whose Work is null, which ends the loop
        // in Finish.
        lock (pending) return pending.Find(static errand => !errand.Work.IsCompleted).Work;
    }

    private void TakeFinished(double now)
    {
        lock (pending)
        {
            var kept = 0;
            for (var i = 0; i < pending.Count; i++)
            {
                if (pending[i].Work.IsCompleted && pending[i].NotBefore <= now) due.Add(pending[i]);
                else pending[kept++] = pending[i];
            }
            pending.RemoveRange(kept, pending.Count - kept);
        }
    }

    private readonly record struct Errand(Task Work, Action Done, double NotBefore);
}

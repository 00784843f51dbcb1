namespace Tidewick.Engine;

/// <summary>Background work and what the main thread does when it has finished.</summary>
internal sealed class Errands(bool waitForAll)
{
    private readonly List<(Task Work, Action Done)> pending = [];
    private readonly List<(Task Work, Action Done)> due = [];

    public void Add(Task work, Action done)
    {
        lock (pending) pending.Add((work, done));
    }

    public void Deliver()
    {
        if (waitForAll) Finish(Timeout.InfiniteTimeSpan);
        TakeFinished();
        foreach (var (_, done) in due) Log.Guard(done);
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
        lock (pending) return pending.Find(static errand => !errand.Work.IsCompleted).Work;
    }

    private void TakeFinished()
    {
        lock (pending)
        {
            var kept = 0;
            for (var i = 0; i < pending.Count; i++)
            {
                if (pending[i].Work.IsCompleted) due.Add(pending[i]);
                else pending[kept++] = pending[i];
            }
            pending.RemoveRange(kept, pending.Count - kept);
        }
    }
}

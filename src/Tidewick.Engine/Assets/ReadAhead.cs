using System.Collections.Concurrent;

namespace Tidewick.Engine;

/// <summary>
/// Parses of shipped texts that a launch is about to want, begun on workers while it does other things. Each is handed over once,
/// and only for the very text that the launch then has: one that has not begun by then, has failed, or was of another text is done
/// again by the caller, just as it would have been without it.
/// </summary>
public static class ReadAhead
{
    private static readonly PerLaunch<ConcurrentDictionary<string, Read>> Begun = new(() => new());

    // The reads of a launch run one after another, so that they take a single worker from whatever else is starting.
    private static readonly PerLaunch<Task> Last = new(() => Task.CompletedTask);

    /// <summary>
    /// Begins parsing the shipped text on a worker, after the reads begun before it and once the given work is over. The parser runs
    /// outside the launch: one that touches the launch, or logs, fails there and is simply run again by <see cref="Take"/>.
    /// </summary>
    public static void Begin<T>(string key, Func<string, T> parse, Task? after = null) where T : class
    {
        var read = new Read<T>(key, parse);
        if (!Begun.Value.TryAdd(key, read)) return;
        using (ExecutionContext.SuppressFlow())
            Last.Value = Task.WhenAll(Last.Value, after ?? Task.CompletedTask).ContinueWith(_ => read.Run(), TaskScheduler.Default);
    }

    /// <summary>What the parse begun for the key gave, if it was of this very text; else the text parsed now.</summary>
    public static T Take<T>(string key, string text, Func<string, T> parse) where T : class =>
        (Begun.Value.TryRemove(key, out var begun) ? (begun as Read<T>)?.Hand(text) : null) ?? parse(text);

    /// <summary>Drops the parse begun for the key, if it is still there: for a text the launch turned out not to want.</summary>
    public static void Forget(string key)
    {
        if (Begun.Value.TryRemove(key, out var begun)) begun.Drop();
    }

    private abstract class Read
    {
        public abstract void Drop();
    }

    private sealed class Read<T>(string key, Func<string, T> parse) : Read where T : class
    {
        private const int Waiting = 0;
        private const int Working = 1;
        private const int Dropped = 2;

        private readonly ManualResetEventSlim finished = new();
        private int state;
        private string? text;
        private T? result;

        public void Run()
        {
            if (Interlocked.CompareExchange(ref state, Working, Waiting) != Waiting) return;
            try
            {
                text = Assets.ShippedText(key);
                result = text is null ? null : parse(text);
            }
            catch (Exception)
            {
                // The caller parses again, and meets the same failure where it would have.
                result = null;
            }
            finally
            {
                finished.Set();
            }
        }

        public override void Drop() => Interlocked.CompareExchange(ref state, Dropped, Waiting);

        /// <summary>Null when the caller must parse after all. A parse under way is waited for, being closer to done.</summary>
        public T? Hand(string wanted)
        {
            if (Interlocked.CompareExchange(ref state, Dropped, Waiting) == Waiting) return null;
            finished.Wait();
            finished.Dispose();
            return ReferenceEquals(text, wanted) ? result : null;
        }
    }
}

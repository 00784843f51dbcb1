using System.Collections.Concurrent;

namespace Tidewick.Engine;

/// <summary>
/// Parses that a launch is about to want, of shipped texts or of files, begun on workers while it does other things. Each is handed
/// over once, and only if it was of the very text or bytes that the launch then has: one that has not begun by then, has failed, or
/// was of something else is done again by the caller, just as it would have been without it.
/// </summary>
public static class ReadAhead
{
    private static readonly PerLaunch<ConcurrentDictionary<string, Read>> Begun = new(() => new());

    // The reads of a launch run one after another, so that they take a single worker from whatever else is starting.
    private static readonly PerLaunch<Task> Last = new(() => Task.CompletedTask);

    /// <summary>Over once every read begun so far in this launch has run.</summary>
    public static Task Finished => Last.Value;

    /// <summary>
    /// Begins parsing the shipped text on a worker, after the reads begun before it and once the given work is over. The parser runs
    /// outside the launch: one that touches the launch, or logs, fails there and is simply run again by <see cref="Take"/>.
    /// </summary>
    public static void Begin<T>(string key, Func<string, T> parse, Task? after = null) where T : class =>
        Begin(key, () => Assets.ShippedText(key), parse, after);

    /// <summary>The same for what <paramref name="read"/> gives, which null leaves unparsed. It runs outside the launch too.</summary>
    public static void Begin<TSource, T>(string key, Func<TSource?> read, Func<TSource, T> parse, Task? after = null)
        where TSource : class where T : class
    {
        var begun = new Read<TSource, T>(read, parse);
        if (!Begun.Value.TryAdd(key, begun)) return;
        using (ExecutionContext.SuppressFlow())
            Last.Value = Task.WhenAll(Last.Value, after ?? Task.CompletedTask).ContinueWith(_ => begun.Run(), TaskScheduler.Default);
    }

    /// <summary>What the parse begun for the key gave, if it was of this very text; else the text parsed now.</summary>
    public static T Take<T>(string key, string text, Func<string, T> parse) where T : class =>
        Take(key, text, parse, ReferenceEquals);

    /// <summary>What the parse begun for the key gave, if it was of the same source; else the source parsed now.</summary>
    public static T Take<TSource, T>(string key, TSource source, Func<TSource, T> parse, Func<TSource, TSource, bool> same)
        where TSource : class where T : class =>
        (Begun.Value.TryRemove(key, out var begun) ? (begun as Read<TSource, T>)?.Hand(source, same) : null) ?? parse(source);

    /// <summary>Drops the parse begun for the key, if it is still there: for something the launch turned out not to want.</summary>
    public static void Forget(string key)
    {
        if (Begun.Value.TryRemove(key, out var begun)) begun.Drop();
    }

    private abstract class Read
    {
        public abstract void Drop();
    }

    private sealed class Read<TSource, T>(Func<TSource?> read, Func<TSource, T> parse) : Read where TSource : class where T : class
    {
        private const int Waiting = 0;
        private const int Working = 1;
        private const int Dropped = 2;

        private readonly ManualResetEventSlim finished = new();
        private int state;
        private TSource? source;
        private T? result;

        public void Run()
        {
            if (Interlocked.CompareExchange(ref state, Working, Waiting) != Waiting) return;
            try
            {
                source = read();
                result = source is null ? null : parse(source);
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
        public T? Hand(TSource wanted, Func<TSource, TSource, bool> same)
        {
            if (Interlocked.CompareExchange(ref state, Dropped, Waiting) == Waiting) return null;
            finished.Wait();
            finished.Dispose();
            return source is not null && same(source, wanted) ? result : null;
        }
    }
}

using System.Runtime.CompilerServices;

namespace Tidewick.Engine;

/// <summary>The samples of the short clips a mixer played last, kept within a budget: beyond it the least recently played are let go.</summary>
internal sealed class HeldSamples(long budgetBytes)
{
    private readonly LinkedList<Held> byLastPlayed = [];
    private readonly Dictionary<AudioClip, LinkedListNode<Held>> held = [];
    private long heldBytes;

    /// <summary>
    /// On the main thread, as a playing of the clip is made. A clip that is not held is read on a worker at once when
    /// <paramref name="readAhead"/>, so that the device's thread finds it ready; otherwise its first reader reads it.
    /// </summary>
    public Lazy<ReadOnlyMemory<byte>> Cue(AudioClip clip, Func<ReadOnlyMemory<byte>> load, bool readAhead)
    {
        if (held.TryGetValue(clip, out var entry)) byLastPlayed.Remove(entry);
        else entry = Hold(clip, load);

        byLastPlayed.AddLast(entry);
        LetGoBeyondBudget();
        var samples = entry.Value.Samples;
        if (readAhead && !samples.IsValueCreated) ReadAhead(samples);
        return samples;
    }

    // A worker keeps hold of the last item it ran until it takes another, so the item holds the samples only until read.
    private static void ReadAhead(Lazy<ReadOnlyMemory<byte>> samples) =>
        ThreadPool.QueueUserWorkItem(static box =>
        {
            _ = box.Value!.Value;
            box.Value = null;
        }, new StrongBox<Lazy<ReadOnlyMemory<byte>>?>(samples), false);

    private LinkedListNode<Held> Hold(AudioClip clip, Func<ReadOnlyMemory<byte>> load)
    {
        var entry = new LinkedListNode<Held>(new Held(clip, new Lazy<ReadOnlyMemory<byte>>(load)));
        held.Add(clip, entry);
        heldBytes += clip.SampleBytes;
        return entry;
    }

    // Playings already made keep what they were given, so letting go never cuts a sound short.
    private void LetGoBeyondBudget()
    {
        while (heldBytes > budgetBytes && byLastPlayed.First != byLastPlayed.Last)
        {
            var oldest = byLastPlayed.First!.Value.Clip;
            byLastPlayed.RemoveFirst();
            held.Remove(oldest);
            heldBytes -= oldest.SampleBytes;
        }
    }

    private sealed record Held(AudioClip Clip, Lazy<ReadOnlyMemory<byte>> Samples);
}

/*
 * Checks which short sounds the mixer keeps in memory and when it reads them. Each clip made by
 * Sound logs every read of its file and holds the bytes only weakly, so the log shows both
 * repeated reads and what is still held. Mix plays the part of the sound device, and AssertHeard
 * compares what it returns with the level worked out for each sample.
 */
using System.Runtime.InteropServices;

namespace Tidewick.Engine.Tests;

public sealed class HeldSoundTests : EngineTest
{
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = Mixer.Channels * sizeof(short);

    // Five of these fill the budget, so the sixth played lets the first go.
    private const int Frames = Mixer.HeldSampleBudget / 5 / BytesPerFrame;

    private readonly List<(int Clip, WeakReference<byte[]> Wav)> reads = [];

    [Fact]
    public void Short_sounds_played_beyond_the_budget_are_let_go_from_the_least_recently_played()
    {
        var source = Scene.Add(new AudioSource());
        var clips = Enumerable.Range(1, 12).Select(Sound).ToArray();
        foreach (var (clip, number) in clips.Select((clip, i) => (clip, i + 1)))
        {
            source.PlayOneShot(clip);
            // Mixing the whole clip ends it before the next begins, so AssertHeard hears one clip
            // at a time.
            AssertHeard(number, Mix(Frames));
        }

        Assert.InRange(HeldBytes(), 1, Mixer.HeldSampleBudget);
        Assert.Equal(Enumerable.Range(1, 12), reads.Select(read => read.Clip));

        // Clip 12 was played last and is still held, so it adds no read. Clip 1 was let go long
        // before and is read again, which gives the final 1 in the log.
        source.PlayOneShot(clips[^1]);
        AssertHeard(12, Mix(Frames));
        source.PlayOneShot(clips[0]);
        AssertHeard(1, Mix(Frames));
        Assert.Equal([.. Enumerable.Range(1, 12), 1], reads.Select(read => read.Clip));
        Assert.InRange(HeldBytes(), 1, Mixer.HeldSampleBudget);
    }

    [Fact]
    public void A_sound_let_go_while_it_plays_is_heard_to_its_end()
    {
        var source = Scene.Add(new AudioSource());
        source.PlayOneShot(Sound(1));
        var heard = Mix(Frames / 2).ToList();
        // Each call makes a new clip a fifth of the budget long, so six of them push clip 1 out.
        // They are silent, so clip 1 can still be checked in the mix.
        for (var i = 0; i < 6; i++) source.PlayOneShot(Sound(0));
        // The 100 frames beyond the end must be silent.
        heard.AddRange(Mix(Frames / 2 + 100));

        AssertHeard(1, heard);
        Assert.Single(reads, read => read.Clip == 1);
    }

    [Fact]
    public void A_sound_is_read_ahead_of_the_device_once_a_device_listens()
    {
        var source = Scene.Add(new AudioSource());
        source.PlayOneShot(Sound(1));
        // Nothing has called Mix yet, so there is no device and nothing may be read.
        Thread.Sleep(100);
        Assert.Empty(reads);

        Mix(Frames);
        source.PlayOneShot(Sound(2));
        // The wait ends before Mix is called again, so the read cannot have been made on the
        // device's demand.
        Assert.True(SpinWait.SpinUntil(() => Read(2), TimeSpan.FromSeconds(10)));
        AssertHeard(2, Mix(Frames));
    }

    // Each clip and frame has its own level, so a sample of the wrong clip or out of place shows; clip 0 is silent.
    private static short Level(int clip, int frame, int channel) =>
        (short)(clip * (frame % 2000 + 1) * (channel == 0 ? 1 : -1));

    private static void AssertHeard(int clip, IReadOnlyList<float> heard)
    {
        for (var i = 0; i < heard.Count; i++)
        {
            var frame = i / Mixer.Channels;
            var expected = frame < Frames ? Level(clip, frame, i % Mixer.Channels) / 32768f : 0;
            if (Math.Abs(heard[i] - expected) > 1e-6f) Assert.Fail($"Sample {i} of clip {clip} was {heard[i]}, not {expected}.");
        }
    }

    private static float[] Mix(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        Mixer.Current.Mix(samples);
        return samples;
    }

    /// <summary>A clip whose file is made afresh at each read, as reading it from disk would, and watched for being let go.</summary>
    private AudioClip Sound(int clip) => AudioClip.FromWav($"sound{clip}", Frames, () =>
    {
        var wav = new byte[HeaderBytes + Frames * BytesPerFrame];
        var samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderBytes));
        // The highest level is 12 * 2000 = 24000, which fits a short.
        for (var i = 0; i < samples.Length; i++) samples[i] = Level(clip, i / Mixer.Channels, i % Mixer.Channels);
        // The read may happen on another thread, hence the lock here and in Read.
        lock (reads) reads.Add((clip, new WeakReference<byte[]>(wav)));
        return wav;
    });

    private bool Read(int clip)
    {
        lock (reads) return reads.Any(read => read.Clip == clip);
    }

    private long HeldBytes()
    {
        // Arrays that nothing else refers to are collected, so the weak references that still
        // answer stand for what the mixer holds.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reads.Sum(read => read.Wav.TryGetTarget(out var wav) ? wav.Length - HeaderBytes : 0);
    }
}

using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Sums all that a launch plays. A host with a sound device takes <see cref="Current"/> and calls <see cref="Mix"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = SoundEntry.SampleRate;
    public const int Channels = 2;

    /// <summary>The most that the short clips played last are held in, in bytes; older ones are read again when next played.</summary>
    public const int HeldSampleBudget = 4 << 20;

    private const int MaxVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 2f / SampleRate;

    private static readonly PerLaunch<Mixer> current = new(() => new Mixer());

    private readonly List<Voice> voices = [];
    private readonly HeldSamples held = new(HeldSampleBudget);
    private float limiter = 1;
    private volatile bool isHeard;

    public static Mixer Current => current.Value;

    /// <summary>Fills the buffer with interleaved left and right samples. Safe to call from the device's thread.</summary>
    public void Mix(Span<float> samples)
    {
        isHeard = true;
        samples.Clear();
        lock (voices)
        {
            RemoveDone();
            foreach (var voice in voices) voice.AddTo(samples);
        }

        Limit(samples);
    }

    /// <summary>On the main thread.</summary>
    internal void Add(Voice voice)
    {
        voice.Cue(held, readAhead: isHeard);
        lock (voices)
        {
            RemoveDone();
            if (voices.Count >= MaxVoices) voices.Find(static voice => !voice.Loop)?.Stop();
            voices.Add(voice);
        }
    }

    private void RemoveDone()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsDone) continue;
            voices[i].Release();
            voices.RemoveAt(i);
        }
    }

    /// <summary>Turns the whole mix down as far as a loud moment needs, then lets it come back slowly.</summary>
    private void Limit(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i += Channels)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            limiter = Math.Min(limiter + RecoveryPerFrame, peak > Ceiling ? Ceiling / peak : 1);
            samples[i] *= limiter;
            samples[i + 1] *= limiter;
        }
    }
}

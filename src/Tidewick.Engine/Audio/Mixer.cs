using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Sums all that a launch plays. A host with a sound device takes <see cref="Current"/> and calls <see cref="Mix"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = SoundEntry.SampleRate;
    public const int Channels = 2;

    private const int MaxVoices = 32;
    private const float Ceiling = 0.95f;
    private const float RecoveryPerFrame = 2f / SampleRate;

    private static readonly PerLaunch<Mixer> current = new(() => new Mixer());

    private readonly List<Voice> voices = [];
    private float limiter = 1;

    public static Mixer Current => current.Value;

    /// <summary>Fills the buffer with interleaved left and right samples. Safe to call from the device's thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (voices)
        {
            RemoveDone();
            foreach (var voice in voices) voice.AddTo(samples);
        }

        Limit(samples);
    }

    internal void Add(Voice voice)
    {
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

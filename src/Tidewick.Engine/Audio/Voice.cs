namespace Tidewick.Engine;

/// <summary>One playing of a clip. The main thread sets its wishes; the device's thread glides to them, so nothing clicks.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loop)
{
    private const float GlideSeconds = 0.015f;
    private const float GlidePerFrame = 1 / (GlideSeconds * Mixer.SampleRate);
    private const float SampleScale = 1f / -short.MinValue;

    private Func<ClipReader>? openReader;
    private ClipReader? reader;
    private bool hasEnded;
    private float gain = float.NaN;
    private volatile bool isStopping;

    public float Volume { get; set; } = volume;

    public bool Loop { get; set; } = loop;

    public bool IsDone => isStopping ? gain is 0 or float.NaN : hasEnded;

    public void Stop() => isStopping = true;

    /// <summary>On the main thread, as the mixer takes this voice.</summary>
    public void Cue(HeldSamples held, bool readAhead) => openReader = clip.Cue(held, readAhead);

    public void AddTo(Span<float> mix)
    {
        reader ??= openReader!();
        var target = isStopping ? 0 : Volume;

        // A clip brings its own attack, so it starts at full gain.
        if (float.IsNaN(gain)) gain = target;

        for (var i = 0; i < mix.Length;)
        {
            var run = reader.Read(mix.Length - i);
            if (run.IsEmpty)
            {
                if (Loop && reader.Rewind()) continue;
                hasEnded = true;
                return;
            }

            for (var at = 0; at < run.Length; at += Mixer.Channels, i += Mixer.Channels)
            {
                gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
                mix[i] += run[at] * gain * SampleScale;
                mix[i + 1] += run[at + 1] * gain * SampleScale;
            }
        }
    }

    /// <summary>Lets go of what the reader holds, once the mixer has dropped this voice.</summary>
    public void Release()
    {
        reader?.Dispose();
        (reader, openReader) = (null, null);
    }
}

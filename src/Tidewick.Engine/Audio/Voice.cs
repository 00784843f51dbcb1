namespace Tidewick.Engine;

/// <summary>One playing of a clip. The main thread sets its wishes; the device's thread glides to them, so nothing clicks.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loop)
{
    private const float GlideSeconds = 0.015f;
    private const float GlidePerFrame = 1 / (GlideSeconds * Mixer.SampleRate);
    private const float SampleScale = 1f / -short.MinValue;

    private int position;
    private float gain = float.NaN;
    private volatile bool isStopping;

    public float Volume { get; set; } = volume;

    public bool Loop { get; set; } = loop;

    public bool IsDone => isStopping ? gain is 0 or float.NaN : position >= clip.Frames * Mixer.Channels && !Loop;

    public void Stop() => isStopping = true;

    public void AddTo(Span<float> mix)
    {
        var samples = clip.Samples;
        if (samples.IsEmpty) return;
        var target = isStopping ? 0 : Volume;

        // A clip brings its own attack, so it starts at full gain.
        if (float.IsNaN(gain)) gain = target;

        for (var i = 0; i < mix.Length; i += Mixer.Channels)
        {
            if (position >= samples.Length)
            {
                if (!Loop) return;
                position = 0;
            }

            gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
            mix[i] += samples[position++] * gain * SampleScale;
            mix[i + 1] += samples[position++] * gain * SampleScale;
        }
    }
}

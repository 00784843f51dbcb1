/*
 * Builds a tone by adding layers of sound into one buffer. Render works out the frequency of each
 * 32-sample block, AddPartial and AddHiss then add to the shared samples field, and ApplyEnvelope
 * shapes the sum, so it has to come last. Render hands out that same buffer, and a second call
 * would add to samples already shaped, so each shaper renders once.
 */
namespace Tidewick.Content;

/// <summary>Makes the waveform of one tone. It starts and ends at zero, so no note can click.</summary>
internal sealed class ToneShaper(Tone tone)
{
    private const float Rate = SoundEntry.SampleRate;
    private const float HighestHertz = 12_000;
    private const float DropSeconds = 0.015f;
    private const float VibratoOnsetSeconds = 0.25f;
    private const float Inaudible = 1e-4f;

    // Pitch is worked out once for so many samples.
    private const int Block = 32;

    private readonly Instrument instrument = tone.Instrument;
    /// <summary>
    /// Whole blocks only, with room past the end: 1,000 samples become 32 blocks, or 1,024, and
    /// 1,024 become 1,056. The envelope is zero in that surplus.
    /// </summary>
    private readonly float[] samples = new float[((int)((tone.Seconds + tone.Instrument.Release) * Rate) / Block + 1) * Block];

    public float[] Render()
    {
        float[] hertz = [.. Enumerable.Range(0, samples.Length / Block).Select(block => Pitch.Hertz(PitchAt(block * Block / Rate)))];
        foreach (var (ratio, strength) in instrument.Partials) AddPartial(hertz, ratio, strength);
        if (instrument.Hiss.Strength > 0) AddHiss(hertz, instrument.Hiss);
        ApplyEnvelope();
        return samples;
    }

    /// <summary>
    /// Multiplying by this once a sample leaves 1/e, about 37%, after decay seconds.
    /// </summary>
    private static float FadePerSample(float decay) => MathF.Exp(-1 / (decay * Rate));

    private static float SmoothStep(float t) => t >= 1 ? 1 : t <= 0 ? 0 : t * t * (3 - 2 * t);

    /// <summary>
    /// The glide ends with the tone and holds EndPitch through the release. The drop has 37% left
    /// after 15 ms, and the vibrato takes a quarter of a second to reach full depth.
    /// </summary>
    private float PitchAt(float time) =>
        float.Lerp(tone.Pitch, tone.EndPitch, Math.Min(1, time / tone.Seconds))
        + instrument.Drop * MathF.Exp(-time / DropSeconds)
        + instrument.Vibrato.Depth * SmoothStep(time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * instrument.Vibrato.Hertz * time);

    /// <summary>A point that circles the origin and spirals inwards draws a fading sine wave.</summary>
    private void AddPartial(float[] hertz, float ratio, float strength)
    {
        if (hertz.Max() * ratio > HighestHertz) return;
        var fade = FadePerSample(instrument.Decay / MathF.Pow(ratio, instrument.Damping));
        var (point, turn, radiansPerHertz) = (new Complex(strength, 0), Complex.One, Math.Tau * ratio / Rate);
        // The sum of both parts is never below the distance from the origin, so stopping here
        // cannot cut off a point farther out than Inaudible.
        for (var block = 0; block < hertz.Length && Math.Abs(point.Real) + Math.Abs(point.Imaginary) > Inaudible; block++)
        {
            if (block == 0 || hertz[block] != hertz[block - 1]) turn = Complex.FromPolarCoordinates(fade, hertz[block] * radiansPerHertz);
            foreach (ref var sample in samples.AsSpan(block * Block, Block))
            {
                sample += (float)point.Imaginary;
                point *= turn;
            }
        }
    }

    /// <summary>White noise through a state-variable band-pass filter, kept equally loud whatever its band.</summary>
    private void AddHiss(float[] hertz, Hiss hiss)
    {
        // Seeded from the tone, so the same pitch and length give the same noise again.
        var noise = new Random(tone.Pitch + samples.Length);
        var (strength, fade) = (hiss.Strength, FadePerSample(hiss.Decay));
        var (bandState, lowState, softened) = (0f, 0f, 0f);
        for (var block = 0; block < hertz.Length && strength > Inaudible; block++)
        {
            var tuning = MathF.Tan(MathF.PI * Math.Min(HighestHertz, hertz[block] * hiss.Ratio) / Rate);
            // Noise through the band gains power in proportion to tuning times focus, so the root
            // of that is divided out: four times the tuning halves the make-up gain.
            var (feedback, makeUp) = (1 / (1 + tuning * (tuning + 1 / hiss.Focus)), 1 / MathF.Sqrt(tuning * hiss.Focus));
            foreach (ref var sample in samples.AsSpan(block * Block, Block))
            {
                var band = feedback * (bandState + tuning * (2 * noise.NextSingle() - 1 - lowState));
                (bandState, lowState) = (2 * band - bandState, lowState + 2 * tuning * band);
                softened = float.Lerp(softened, band, Math.Min(1, 4 * tuning));
                sample += softened * makeUp * (strength *= fade);
            }
        }
    }

    private void ApplyEnvelope()
    {
        var (attack, tremolo) = (instrument.Attack + instrument.Swell * tone.Seconds, instrument.Tremolo);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            samples[i] *= SmoothStep(time / attack) * SmoothStep(1 - (time - tone.Seconds) / instrument.Release);
            // A depth of 0.3 swings the gain between 1 and 0.7, starting at 1.
            if (tremolo.Depth > 0) samples[i] *= 1 - tremolo.Depth * (1 - MathF.Cos(MathF.Tau * tremolo.Hertz * time)) / 2;
        }
    }
}

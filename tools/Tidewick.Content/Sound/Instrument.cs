namespace Tidewick.Content;

/// <summary>A recipe for a timbre: sine waves at multiples of the pitch, and a band of noise around it. Times are in seconds.</summary>
internal sealed class Instrument(params (float Ratio, float Strength)[] partials)
{
    public (float Ratio, float Strength)[] Partials => partials;

    public float Attack { get; init; } = 0.003f;

    /// <summary>The share of a note's length that is added to the attack.</summary>
    public float Swell { get; init; }

    /// <summary>How long the lowest partial takes to fall to about a third.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>How much sooner high partials die: at 1, one twice as high lasts half as long.</summary>
    public float Damping { get; init; } = 1;

    /// <summary>How long it sounds on after the note's end.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones above its pitch at which a note starts, as a struck skin does.</summary>
    public float Drop { get; init; }

    /// <summary>The depth is in semitones.</summary>
    public (float Depth, float Hertz) Vibrato { get; init; }

    /// <summary>The depth is a share of the loudness.</summary>
    public (float Depth, float Hertz) Tremolo { get; init; }

    public Hiss Hiss { get; init; }

    /// <summary>The wait between the notes of a chord.</summary>
    public float Strum { get; init; }
}

/// <summary>Noise around a multiple of the pitch; the higher the focus, the narrower the band.</summary>
internal readonly record struct Hiss(float Strength, float Ratio, float Focus, float Decay = float.PositiveInfinity);

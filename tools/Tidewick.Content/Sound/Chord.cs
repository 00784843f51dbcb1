namespace Tidewick.Content;

/// <summary>A chord such as C, F#m or Bbmaj7, as semitones: its root from C, the others from the root.</summary>
internal readonly record struct Chord(int Root, int Third, int Seventh)
{
    private const int Second = 2;
    private const int Fifth = 7;
    private const int DegreesPerOctave = 7;

    public static Chord Parse(string name)
    {
        var (step, kind) = Pitch.ReadLetter(name);

        // Roots from G up are taken below C, so an accompaniment stays in one register.
        var root = step >= Fifth ? step - Pitch.Octave : step;
        return kind switch
        {
            "" => new Chord(root, 4, Pitch.Octave),
            "m" => new Chord(root, 3, Pitch.Octave),
            "7" => new Chord(root, 4, 10),
            "m7" => new Chord(root, 3, 10),
            "maj7" => new Chord(root, 4, 11),
            "sus" => new Chord(root, 5, Pitch.Octave),
            _ => throw new FormatException($"\"{name}\" is not a chord."),
        };
    }

    /// <summary>The semitones above C of the chord's root (1), third (3), fifth (5), seventh (7), octave (8) and so on upwards.</summary>
    public int Degree(int degree) => degree switch
    {
        1 => Root,
        2 => Root + Second,
        3 => Root + Third,
        5 => Root + Fifth,
        7 => Root + Seventh,
        > DegreesPerOctave => Degree(degree - DegreesPerOctave) + Pitch.Octave,
        _ => throw new FormatException($"A chord has no degree {degree}."),
    };
}

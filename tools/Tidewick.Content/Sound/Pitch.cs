namespace Tidewick.Content;

/// <summary>Note names and their numbers in semitones, middle C (C4) being 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Scale = "C D EF G A B";
    private const int ConcertA = 69;
    private const float ConcertAHertz = 440;

    public static float Hertz(float pitch) => ConcertAHertz * MathF.Pow(2, (pitch - ConcertA) / Octave);

    public static int OfC(int octave) => (octave + 1) * Octave;

    /// <summary>Reads a name such as C4, F#5 or Bb2.</summary>
    public static int Parse(string name) => ReadLetter(name) is (var step, [>= '0' and <= '8' and var octave])
        ? OfC(octave - '0') + step
        : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>The semitones above C of the letter, sharp or flat that the text starts with, and what follows it.</summary>
    public static (int Step, string Suffix) ReadLetter(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', .. var rest] => (Scale.IndexOf(text[0]) + 1, rest),
        [>= 'A' and <= 'G', 'b', .. var rest] => (Scale.IndexOf(text[0]) - 1, rest),
        [>= 'A' and <= 'G', .. var rest] => (Scale.IndexOf(text[0]), rest),
        _ => throw new FormatException($"\"{text}\" does not start with a letter from A to G."),
    };
}

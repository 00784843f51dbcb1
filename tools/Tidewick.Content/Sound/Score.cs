namespace Tidewick.Content;

/// <summary>A sound or a piece of music as it is written down. See docs/sound.md.</summary>
/// <param name="Level">How loud its loudest moment is, in decibels below full scale.</param>
/// <param name="Room">How much it echoes, from 0 to 1.</param>
internal sealed record Score(List<Note> Notes, double Seconds, bool Loops, float Level, float Room);

/// <summary>A tone, when it starts in seconds, how hard it is played, and where it stands from left (-1) to right (1).</summary>
internal readonly record struct Note(Tone Tone, double Start, float Gain, float Pan);

/// <summary>All that decides a note's waveform, so equal tones are made only once. Pitches are in semitones, middle C being 60.</summary>
internal readonly record struct Tone(Instrument Instrument, int Pitch, int EndPitch, float Seconds);

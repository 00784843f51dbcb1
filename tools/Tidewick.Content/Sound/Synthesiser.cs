/*
 * Mixes a score in a fixed order: notes, room, level, then the trimmed end. The room comes before
 * the level so that echoes count towards loudness, and trimming comes last so that silence is
 * judged at the final volume.
 */
using System.Runtime.InteropServices;

namespace Tidewick.Content;

/// <summary>Plays a score into left and right pairs of samples. What rings on past the end of a loop is heard at its start.</summary>
internal static class Synthesiser
{
    private const int Rate = SoundEntry.SampleRate;
    private const int LoudnessWindow = Rate / 10;
    private const int FadeFrames = Rate / 50;
    private const float Ceiling = 0.8f;
    private const float Silence = 0.001f;

    // No two strokes of a hand are alike.
    private const float Unevenness = 0.16f;

    public static Span<Vector2> Render(Score score)
    {
        // A loop's buffer is exactly as long as the score, with at least one frame because Add
        // divides by its length. Other scores get space for releases and echoes.
        var frames = new Vector2[score.Loops ? Math.Max(1, FrameAt(score.Seconds)) : RingingFrames(score)];
        PlayNotes(score, frames);
        if (score.Room > 0) AddRoom(score, frames);
        SetLevel(frames, score.Level);
        return score.Loops ? frames : WithoutSilentEnd(frames);
    }

    private static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    private static int RingingFrames(Score score) =>
        FrameAt(score.Notes.Max(note => note.Start + note.Tone.Seconds + note.Tone.Instrument.Release))
        + (score.Room > 0 ? Reverb.TailFrames : FadeFrames);

    private static void PlayNotes(Score score, Vector2[] frames)
    {
        // The fixed seed makes a score render the same way on each run.
        var hand = new Random(0);
        foreach (var notes in score.Notes.GroupBy(note => note.Tone))
        {
            var wave = new ToneShaper(notes.Key).Render();
            foreach (var note in notes)
            {
                // Keeps the power equal across the stereo field: -1 gives left 1 and right 0, the
                // centre about 0.707 each.
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                Add(wave, frames, FrameAt(note.Start), new Vector2(left, right) * note.Gain * (1 - Unevenness * hand.NextSingle()));
            }
        }
    }

    private static void Add(float[] wave, Vector2[] frames, int start, Vector2 gain)
    {
        for (var done = 0; done < wave.Length;)
        {
            // Wraps past the end: a wave of 250 frames from frame 80 of a 100-frame loop is added
            // in parts of 20, 100, 100 and 30.
            var rest = frames.AsSpan((start + done) % frames.Length);
            var part = wave.AsSpan(done, Math.Min(rest.Length, wave.Length - done));
            for (var i = 0; i < part.Length; i++) rest[i] += gain * part[i];
            done += part.Length;
        }
    }

    private static void AddRoom(Score score, Vector2[] frames)
    {
        var reverb = new Reverb();
        // Amount 0 leaves the frames as they are but fills the reverb with the loop's end, so its
        // echoes carry over into the start.
        if (score.Loops) reverb.Apply(frames.AsSpan(Math.Max(0, frames.Length - Reverb.TailFrames)), amount: 0);
        reverb.Apply(frames, score.Room);
    }

    /// <summary>Brings the loudest tenth of a second to the level, or as near as it can come without clipping.</summary>
    private static void SetLevel(Span<Vector2> frames, float decibels)
    {
        var (peak, energy, mostEnergy) = (0f, 0.0, 0.0);
        for (var i = 0; i < frames.Length; i++)
        {
            // A running sum over the last tenth of a second: the new frame enters and the one that
            // has left the window is subtracted.
            energy += frames[i].LengthSquared() - (i < LoudnessWindow ? 0 : frames[i - LoudnessWindow].LengthSquared());
            mostEnergy = double.MaxNative(mostEnergy, energy);
            peak = float.MaxNative(peak, float.MaxNative(Math.Abs(frames[i].X), Math.Abs(frames[i].Y)));
        }

        if (peak is not > Silence) throw new FormatException("Nothing of the score can be heard.");
        var loudness = (float)Math.Sqrt(mostEnergy / (2 * LoudnessWindow));
        // At -18 dB the target is about 0.126. With loudness 0.05 and peak 0.4 that asks for 2.52,
        // but the ceiling allows 2, so 2 is used.
        var gain = Math.Min(MathF.Pow(10, decibels / 20) / loudness, Ceiling / peak);
        foreach (ref var sample in MemoryMarshal.Cast<Vector2, float>(frames)) sample *= gain;
    }

    private static Span<Vector2> WithoutSilentEnd(Vector2[] frames)
    {
        // Keeps a short stretch after the last audible frame and fades it to zero, so the cut does
        // not click.
        var heard = frames.AsSpan(0, Math.Min(frames.Length, Array.FindLastIndex(frames, frame => frame.Length() > Silence) + FadeFrames));
        for (var i = 0; i < Math.Min(FadeFrames, heard.Length); i++) heard[^(i + 1)] *= (float)i / FadeFrames;
        return heard;
    }
}

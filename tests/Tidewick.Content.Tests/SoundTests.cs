/*
 * Builds short scores into WAV files and measures the samples, since the sound itself has no
 * expected file to compare with. Play writes a score, builds it and returns the left channel, on
 * which the tests check pitch, loudness, length and smoothness.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tidewick.Content.Tests;

public sealed class SoundTests : IDisposable
{
    private const int Rate = 44100;
    private const int HeaderBytes = 44;

    private readonly Workshop shop = new();

    [Theory]
    [InlineData("flute A4:1", 0.2, 440)]
    [InlineData("tempo 120\nflute C4:1 - Bb4:2", 1.2, 466.2)]
    [InlineData("tune = A3:.5\nflute tune*2 tune^12", 1.1, 440)]
    [InlineData("chords C F,Am\nflute octave=5 -:6 3:2", 6.2, 523.3)]
    public void A_note_sounds_at_its_time_and_pitch(string score, double second, double hertz)
    {
        var heard = Play(score).Skip((int)(second * Rate)).Take(Rate / 5).ToArray();

        // A factor of 1.06 is about a semitone, so the note must stand out from both its
        // neighbours.
        Assert.True(Strength(hertz) > 5 * Math.Max(Strength(hertz * 1.06), Strength(hertz / 1.06)));
        Assert.True(Strength(hertz) > 5 * Strength(hertz / 2));

        // Turns the samples against a wave of the given frequency and sums them: a matching tone
        // adds up, others cancel out.
        double Strength(double at) =>
            heard.Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * at * i / Rate)).Aggregate(Complex.Add).Magnitude;
    }

    [Fact]
    public void A_sound_asked_to_be_too_loud_does_not_clip_and_still_starts_and_ends_in_silence()
    {
        var samples = Play("level 6\nroom .5\nbass gain=50 C2+E2+G2:.3");

        Assert.InRange(samples.Max(Math.Abs), 0.5, 0.9);
        // The added zeros make an abrupt start or end count as a step.
        Assert.InRange(LargestStep([0, .. samples, 0]), 0, 0.05);
    }

    [Fact]
    public void A_loop_is_exactly_as_long_as_written_and_rings_on_across_its_seam()
    {
        var samples = Play("loop\ntempo 60\nroom .5\nharp -:3.7 C3:.3");

        Assert.Equal(4 * Rate, samples.Length);
        // The harp enters only at 3.7 seconds, so sound in the first tenth must be its ring
        // carried over from the end.
        Assert.True(samples.Take(Rate / 10).Max() > samples.Max() / 4);
        Assert.True(LargestStep([.. samples[^2..], .. samples[..2]]) <= LargestStep(samples));
    }

    public void Dispose() => shop.Dispose();

    private static double LargestStep(double[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>Returns the left channel, from -1 to 1.</summary>
    private double[] Play(string score)
    {
        shop.Write("sound/test.score", score).Build();
        var pcm = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(shop.Output("sound/test.wav")).AsSpan(HeaderBytes)).ToArray();
        Assert.Equal(pcm.Length / 2, (int)shop.Index["sounds"]!["test"]!["frames"]!);
        return [.. pcm.Chunk(2).Select(frame => frame[0] / 32768.0)];
    }
}

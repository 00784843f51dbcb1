namespace Tidewick.Content;

/// <summary>A soft room: eight echoes that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb
{
    /// <summary>By now an echo has died away.</summary>
    public const int TailFrames = 3 * SoundEntry.SampleRate;

    private const int Count = 8;
    private const float Feedback = 0.83f;
    private const float Treble = 0.55f;
    private const float WetGain = 0.45f;

    // Keeps silence clear of the tiny numbers that processors are slow at.
    private const float Floor = 1e-12f;

    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] Delays = [1123, 1427, 1693, 1999, 2311, 2687, 3011, 3457];

    private readonly float[][] lines = Array.ConvertAll(Delays, delay => new float[delay]);
    private readonly int[] heads = new int[Count];
    private readonly float[] echoes = new float[Count];

    /// <summary>Adds the room's answer to left and right pairs. With no amount it only listens.</summary>
    public void Apply(Span<Vector2> frames, float amount)
    {
        foreach (ref var frame in frames) frame += Answer(frame.X + frame.Y + Floor) * (amount * WetGain);
    }

    private Vector2 Answer(float sound)
    {
        var sum = 0f;
        for (var i = 0; i < Count; i++) sum += echoes[i] += Treble * (lines[i][heads[i]] - echoes[i]);
        for (var i = 0; i < Count; i++)
        {
            lines[i][heads[i]] = (i % 3 == 0 ? -sound : sound) / 2 + Feedback * (echoes[i] - sum * 2 / Count);
            if (++heads[i] == lines[i].Length) heads[i] = 0;
        }

        return new Vector2(echoes[0] - echoes[3] + echoes[4] - echoes[7], echoes[1] - echoes[2] + echoes[5] - echoes[6]);
    }
}

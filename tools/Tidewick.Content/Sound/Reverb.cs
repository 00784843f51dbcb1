using System.Runtime.Intrinsics;

namespace Tidewick.Content;

/// <summary>A soft room: eight echoes that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb
{
    /// <summary>By now an echo has died away.</summary>
    public const int TailFrames = 3 * SoundEntry.SampleRate;

    private const int Count = 8;
    private const int Memory = 4096 * Count;
    private const float Feedback = 0.83f;
    private const float Treble = 0.55f;
    private const float WetGain = 0.45f;

    // Keeps silence clear of the tiny numbers that processors are slow at.
    private const float Floor = 1e-12f;

    // In frames; primes, so that the echoes never line up into a pitch.
    private static readonly Vector256<int> Delays = Vector256.Create(1123, 1427, 1693, 1999, 2311, 2687, 3011, 3457);
    private static readonly Vector256<float> Inlets = Vector256.Create(-1f, 1, 1, -1, 1, 1, -1, 1) / 2;

    // A ring that holds, frame by frame, what went into each of the eight echoes.
    private readonly float[] ring = new float[Memory];
    private Vector256<float> echoes;
    private int head;

    /// <summary>Adds the room's answer to left and right pairs. With no amount it only listens.</summary>
    public void Apply(Span<Vector2> frames, float amount)
    {
        var offsets = Vector256<int>.Indices - Delays * Count;
        foreach (ref var frame in frames)
        {
            var at = (Vector256.Create(head) + offsets) & Vector256.Create(Memory - 1);
            var due = Vector256.Create(
                ring[at[0]], ring[at[1]], ring[at[2]], ring[at[3]], ring[at[4]], ring[at[5]], ring[at[6]], ring[at[7]]);
            echoes += Treble * (due - echoes);

            var mixed = echoes - Vector256.Create(Vector256.Sum(echoes) * 2 / Count);
            (Inlets * (frame.X + frame.Y + Floor) + Feedback * mixed).CopyTo(ring, head);
            head = (head + Count) & (Memory - 1);

            var folded = echoes.GetLower() + echoes.GetUpper();
            frame += new Vector2(folded[0] - folded[3], folded[1] - folded[2]) * (amount * WetGain);
        }
    }
}

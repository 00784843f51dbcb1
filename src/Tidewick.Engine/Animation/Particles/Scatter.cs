namespace Tidewick.Engine;

/// <summary>The chance of one particle: the same run of numbers on every frame.</summary>
internal struct Scatter(int play, int layer, int particle)
{
    private uint state = Mix(Mix(Mix((uint)play) + (uint)layer) + (uint)particle);

    public float Between(float[] range) => float.Lerp(range[0], range[1], Next());

    /// <summary>Up to that far either side of zero.</summary>
    public float Within(float limit) => (2 * Next() - 1) * limit;

    public T Pick<T>(T[] choices) => choices[(int)(Next() * choices.Length)];

    private static uint Mix(uint value)
    {
        value = (value + 1) * 0x9E3779B1;
        value = (value ^ value >> 15) * 0x85EBCA6B;
        return value ^ value >> 13;
    }

    private float Next() => ((state = Mix(state)) >> 8) / (float)(1 << 24);
}

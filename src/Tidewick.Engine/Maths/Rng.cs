namespace Tidewick.Engine;

/// <summary>The launch's randomness, which a host can seed. Main thread only.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Launch.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; the first when there is no room.</summary>
    public static int Range(int min, int max) => max > min ? Launch.Current.Random.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}

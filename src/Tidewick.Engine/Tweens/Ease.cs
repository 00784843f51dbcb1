namespace Tidewick.Engine;

/// <summary>Maps the share of time gone to the share of the way covered.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings, and keyed curves.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = Reversed(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Reversed(InCubic);
    public static readonly Easing InOut = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing OutBack = Reversed(InBack);

    /// <summary>A curve that eases from key to key, level at each key: a cubic with flat tangents. Keys are in order of time.</summary>
    public static Easing Curve(params (float Time, float Value)[] keys) => t =>
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= t) next++;
        if (next == 0 || next == keys.Length) return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, FlatTangents((t - from.Time) / (to.Time - from.Time)));
    };

    private static float FlatTangents(float s) => s * s * (3 - 2 * s);

    private static Easing Reversed(Easing easing) => t => 1 - easing(1 - t);
}

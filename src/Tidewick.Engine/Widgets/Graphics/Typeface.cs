using System.Collections.Concurrent;
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>One cut of the game's typeface. Its measures are for a size of 1.</summary>
internal sealed class Typeface
{
    public const float LineHeight = 1.16f;

    /// <summary>From the top of a line to its baseline, chosen so that capitals sit in the middle.</summary>
    public const float Baseline = 0.885f;

    private const float MeasuringSize = 256;

    private static readonly Lazy<Typeface> Bold = new(() => new Typeface("Baloo2-Bold.ttf"));
    private static readonly Lazy<Typeface> Heavy = new(() => new Typeface("Baloo2-ExtraBold.ttf"));

    private readonly SKTypeface face;
    private readonly ConcurrentDictionary<char, float> advances = new();

    private Typeface(string file) => face = SKTypeface.FromFile(Path.Combine(Assets.Root, "fonts", file));

    public static Typeface For(TextStyle style) => (style.Outline is null ? Bold : Heavy).Value;

    public float Advance(char letter) => advances.GetOrAdd(letter, static (letter, self) => self.Measure(letter), this);

    public SKFont At(float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    private float Measure(char letter)
    {
        using var font = At(MeasuringSize);
        return font.MeasureText(letter.ToString()) / MeasuringSize;
    }
}

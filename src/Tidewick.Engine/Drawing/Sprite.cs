using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>A picture on an atlas page. Its measures are in art pixels, y down, as it was drawn.</summary>
public sealed class Sprite
{
    /// <summary>Art pixels in one world unit, which is the width of a cell.</summary>
    public const float PixelsPerUnit = 72;

    // Ground shadows are fainter than this.
    private const float SolidAlpha = 0.5f;
    private const float FingerSlack = 5;

    internal Sprite(string key, Texture texture, SKRect source, Rect bounds, Edges slice = default) =>
        (Key, Texture, Source, Bounds, Slice) = (key, texture, source, bounds, slice);

    public string Key { get; }

    /// <summary>The drawing's extent around its origin.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The border that keeps its size when the sprite is stretched; zero for an ordinary picture.</summary>
    public Edges Slice { get; }

    internal Texture Texture { get; }

    internal SKRect Source { get; }

    /// <summary>Decodes a PNG or JPEG into a sprite centred on its origin; null when the bytes are no picture.</summary>
    public static Sprite? Decode(string key, byte[] bytes)
    {
        using var image = SKImage.FromEncodedData(bytes);
        if (image is null) return null;
        var bounds = Rect.Around(Vector2.Zero, new Vector2(image.Width, image.Height));
        return new Sprite(key, new Texture(() => bytes), SKRect.Create(image.Width, image.Height), bounds);
    }

    /// <summary>Has its page put on the graphics card before it is first drawn, for a screen that shows it whole from its first frame.</summary>
    public void Prepare() => Display.Current.Prepare(Texture);

    /// <summary>Whether something solid is drawn at the point, or so close to it that a finger must have meant it.</summary>
    public bool Covers(Vector2 point)
    {
        for (var y = -1; y <= 1; y++)
            for (var x = -1; x <= 1; x++)
                if (IsSolidAt(point + new Vector2(x, y) * FingerSlack)) return true;
        return false;
    }

    /// <summary>
    /// The highest row, in the picture's own pixels, where something solid is drawn at x and at halfWidth either side of it,
    /// so that a thin pole or stem is passed over; null for none.
    /// </summary>
    public float? HighestSolidAcross(float x, float halfWidth)
    {
        for (var y = Bounds.Min.Y; y < Bounds.Max.Y; y++)
            if (IsSolidAt(new Vector2(x - halfWidth, y)) && IsSolidAt(new Vector2(x, y)) && IsSolidAt(new Vector2(x + halfWidth, y))) return y;
        return null;
    }

    /// <summary>The highest row, in the picture's own pixels, where something solid is drawn within halfWidth of x; null for none.</summary>
    public float? HighestSolidWithin(float x, float halfWidth)
    {
        var (left, right) = (Math.Max(x - halfWidth, Bounds.Min.X), Math.Min(x + halfWidth, Bounds.Max.X));
        for (var y = Bounds.Min.Y; y < Bounds.Max.Y; y++)
            for (var across = left; across < right; across++)
                if (IsSolidAt(new Vector2(across, y))) return y;
        return null;
    }

    /// <summary>Whether something solid is drawn exactly at the point.</summary>
    public bool IsSolidAt(Vector2 point)
    {
        var pixel = new Vector2(Source.Left, Source.Top) + (point - Bounds.Min) / Size * new Vector2(Source.Width, Source.Height);
        return Bounds.Contains(point) && Texture.AlphaAt((int)pixel.X, (int)pixel.Y) >= SolidAlpha;
    }

    /// <summary>The picture stretched over a square, as straight RGBA bytes.</summary>
    public byte[] ToRgba(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var page = Texture.Decode();
        canvas.Clear();
        canvas.DrawImage(page, Source, SKRect.Create(side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return bitmap.Bytes;
    }
}

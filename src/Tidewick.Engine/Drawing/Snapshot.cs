/*
 * Draws the current display once, on construction, into a bitmap it owns, then answers colour
 * lookups and PNG saves from those pixels until disposed.
 */
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>The current frame drawn without a window.</summary>
public sealed class Snapshot : IDisposable
{
    /// <summary>
    /// The casts cut off any fraction of a pixel.
    /// </summary>
    private readonly SKBitmap bitmap = new((int)Screen.Width, (int)Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private Snapshot()
    {
        using var canvas = new SKCanvas(bitmap);
        Display.Current.Draw(canvas);
        // Copied right after the draw, as the painter belongs to the display.
        SpriteCount = Display.Current.Painter.SpriteCount;
    }

    public int SpriteCount { get; }

    public static Snapshot Take() => new();

    /// <summary>The colour at a screen position.</summary>
    public Color ColorAt(Vector2 point) => Color.Hex((int)(uint)bitmap.GetPixel((int)point.X, bitmap.Height - 1 - (int)point.Y));

    public void SavePng(string path)
    {
        // Shares the bitmap's memory without copying, so the bitmap must outlive the encoding.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        AtomicFile.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => bitmap.Dispose();
}

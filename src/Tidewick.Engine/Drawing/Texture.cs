using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>An atlas page, decoded the first time something on it is drawn or touched.</summary>
internal sealed class Texture(Func<SKImage> load)
{
    private readonly Lazy<SKImage> image = new(load);

    public SKImage Image => image.Value;

    public float AlphaAt(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        return pixels?.GetPixelAlpha(Math.Clamp(x, 0, pixels.Width - 1), Math.Clamp(y, 0, pixels.Height - 1)) ?? 1;
    }
}

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>An atlas page, decoded the first time something on it is drawn.</summary>
internal sealed class Texture(Func<SKImage> load)
{
    private readonly Lazy<SKImage> image = new(load);

    public SKImage Image => image.Value;
}

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>An atlas page. Each form of it is decoded the first time it is needed.</summary>
internal sealed class Texture
{
    private readonly Func<byte[]> read;
    private readonly Lazy<SKImage> image;
    private readonly Lazy<SKBitmap> alpha;

    public Texture(Func<byte[]> read)
    {
        this.read = read;
        image = new Lazy<SKImage>(Decode);
        alpha = new Lazy<SKBitmap>(DecodeAlpha);
    }

    /// <summary>For drawing without a graphics card.</summary>
    public SKImage Image => image.Value;

    /// <summary>A copy of the pixels that is the caller's to dispose.</summary>
    public SKImage Decode()
    {
        using var encoded = SKImage.FromEncodedData(read());
        var pixels = SKImage.Create(new SKImageInfo(encoded.Width, encoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var target = pixels.PeekPixels();
        encoded.ReadPixels(target, 0, 0, SKImageCachingHint.Disallow);
        return pixels;
    }

    public float AlphaAt(int x, int y)
    {
        var mask = alpha.Value;
        return mask.GetPixelSpan()[Math.Clamp(y, 0, mask.Height - 1) * mask.RowBytes + Math.Clamp(x, 0, mask.Width - 1)] / 255f;
    }

    /// <summary>Only for a picture that nothing will draw again.</summary>
    public void Release()
    {
        if (image.IsValueCreated) Image.Dispose();
    }

    private SKBitmap DecodeAlpha()
    {
        using var pixels = Decode();
        var mask = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        pixels.ReadPixels(mask.Info, mask.GetPixels());
        return mask;
    }
}

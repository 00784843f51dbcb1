using SkiaSharp;

namespace Tidewick.Content;

/// <summary>One texture being filled with pictures, shelf by shelf. It works best when the tallest come first.</summary>
internal sealed class AtlasPage
{
    // Small pages decode within a frame, and only those with something on show take up memory.
    private const int Side = 512;

    // Pictures keep this margin and start on multiples of it, so the first mipmaps do not mix neighbours.
    private const int Padding = 4;

    private readonly List<SKRectI> shelves = [];
    private bool isPrivate;

    public List<(Picture Picture, SKRectI Place)> Pictures { get; } = [];

    public static List<AtlasPage> Pack(IEnumerable<Picture> pictures)
    {
        List<AtlasPage> pages = [];
        foreach (var picture in pictures.OrderByDescending(picture => picture.Image.Height))
        {
            if (IsBig(picture.Image)) pages.Add(Alone(picture));
            else if (!pages.Any(page => page.TryAdd(picture))) pages.Add(StartedWith(picture));
        }

        return pages;
    }

    public byte[] EncodePng()
    {
        var margin = isPrivate ? 0 : Padding;
        var (width, height) = (Pictures.Max(p => p.Place.Right) + margin, Pictures.Max(p => p.Place.Bottom) + margin);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (picture, place) in Pictures) DrawWithBleed(surface.Canvas, picture.Image, place);

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return png.ToArray();
    }

    /// <summary>Repeats the picture's outermost pixels across its margin, so an opaque edge stays opaque when it is filtered.</summary>
    private static void DrawWithBleed(SKCanvas canvas, SKImage image, SKRectI place)
    {
        var toPlace = SKMatrix.CreateTranslation(place.Left, place.Top);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, toPlace);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        canvas.DrawRect(SKRectI.Inflate(place, Padding, Padding), paint);
    }

    private static bool IsBig(SKImage image) =>
        image.Width * image.Height > Side * Side / 3 || Padded(Math.Max(image.Width, image.Height)) > Side;

    private static int Padded(int length) => (length + 3 * Padding - 1) / Padding * Padding;

    private static AtlasPage Alone(Picture picture) => new() { isPrivate = true, Pictures = { (picture, picture.Image.Info.Rect) } };

    private static AtlasPage StartedWith(Picture picture)
    {
        var page = new AtlasPage();
        page.TryAdd(picture);
        return page;
    }

    private bool TryAdd(Picture picture)
    {
        if (isPrivate) return false;
        var (width, height) = (Padded(picture.Image.Width), Padded(picture.Image.Height));
        var index = shelves.FindIndex(room => room.Width >= width && room.Height >= height);
        if (index < 0)
        {
            var top = shelves.LastOrDefault().Bottom;
            if (top + height > Side) return false;
            index = shelves.Count;
            shelves.Add(SKRectI.Create(0, top, Side, height));
        }

        var shelf = shelves[index];
        Pictures.Add((picture, SKRectI.Create(shelf.Left + Padding, shelf.Top + Padding, picture.Image.Width, picture.Image.Height)));
        shelves[index] = shelf with { Left = shelf.Left + width };
        return true;
    }
}

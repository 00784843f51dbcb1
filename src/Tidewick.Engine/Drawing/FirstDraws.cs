using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>
/// Draws every kind of thing the interface draws, off screen and under one paint a frame, so that the graphics driver has built
/// its programs before the first popup fades in: a software driver spends tens of milliseconds on each.
/// </summary>
internal sealed class FirstDraws : IDisposable
{
    private const int Side = 128;
    private const float Half = 0.5f;

    // The programs differ with the kind of matrix: drawn at the canvas's own size, scaled to a smaller window or a swelling popup,
    // and turned, as a tag on a card is.
    private static readonly Matrix3x2[] Placements =
        [Matrix3x2.Identity, Matrix3x2.CreateScale(0.7f), Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateScale(0.7f)];

    // Fading in, tinted and greyed out, and inside a clip that does not fall on whole pixels. No screen turns a clip (a scroll's mask
    // stays upright), so the clipped paints are drawn upright only: turned, they would leave the driver with programs that nothing
    // uses.
    private static readonly (Color Tint, bool IsGrey, bool IsClipped)[] Paints =
    [
        (Color.White, false, false), (Color.White.WithAlpha(Half), false, false), (Color.Hex(0x80c0ff, Half), false, false),
        (Color.White, true, false), (Color.White.WithAlpha(Half), true, false),
        (Color.White, false, true), (Color.White.WithAlpha(Half), false, true),
    ];

    private static readonly Color Line = Color.Hex(0x604020);

    private readonly Painter painter = new();
    private readonly SKSurface surface;
    private readonly Graphic[] kinds;
    private int next;

    public FirstDraws(GRContext context)
    {
        surface = SKSurface.Create(context, budgeted: true, new SKImageInfo(Side, Side, SKColorType.Rgba8888), 0, GRSurfaceOrigin.BottomLeft);
        kinds =
        [
            new Shape(new ShapeStyle(Color.White, radius: 8)),
            new Shape(new ShapeStyle(Color.White, Line, ShapeStyle.Round) { Line = Line, LineWidth = 3, Lip = 4, Gloss = 0.3f, Shadow = 4 }),
            new Label(new TextStyle(20, Color.White), "Ag"),
            new Label(new TextStyle(20, Color.White, Line), "Ag"),
            new Image(Picture(width: 4)),
            new Image(Picture(width: TextureCache.BackdropWidth)),
            new Image(Picture(width: 4, new Edges(1, 1, 1, 1))),
        ];
    }

    public bool IsDone => next == Paints.Length;

    /// <summary>Draws and finishes the next paint, if any is left.</summary>
    public void DrawNext(GRContext context)
    {
        if (IsDone) return;
        var (tint, isGrey, isClipped) = Paints[next++];
        painter.Begin(surface.Canvas, Color.Black, uploaded: null);
        var area = new Rect(10.5f, 10.5f, Side - 21, Side / 2);
        foreach (var placement in Placements)
        {
            if (isClipped && !IsUpright(placement)) continue;
            painter.Transform = placement * new Matrix3x2(1, 0, 0, -1, 0, Side);
            if (isClipped) painter.PushClip(area.Grow(-0.25f));
            foreach (var kind in kinds) kind.Paint(painter, area, tint, isGrey);
            if (isClipped) painter.PopClip();
        }
        context.Flush();
    }

    public void Dispose()
    {
        foreach (var kind in kinds.OfType<Image>()) kind.Sprite!.Texture.Release();
        surface.Dispose();
    }

    private static bool IsUpright(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    private static Sprite Picture(int width, Edges slice = default)
    {
        using var pixels = new SKBitmap(width, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.White);
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = png.ToArray();
        return new Sprite("first draw", new Texture(() => bytes), SKRect.Create(width, 4), new Rect(0, 0, width, 4), slice);
    }
}

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>Draws in the space of the node being drawn (y up), under the tint and greyness then in force.</summary>
public sealed class Painter
{
    private const int MostFilters = 512;
    private const int OutlineSteps = 8;

    // Below these scales of its pixels a page is never sampled itself (1/sqrt 2, and half that when turned), with room for rounding
    // and for what is drawn so to swell by up to a fifth, as popups and buttons do, before the whole page has arrived.
    private const float LargestUprightShrink = 0.57f;
    private const float LargestTurnedShrink = 0.28f;


    private readonly SKPaint spritePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<(uint Tint, Wash Wash), SKColorFilter> filters = [];
    private SKColorFilter? spriteFilter;
    private SKCanvas canvas = null!;
    private TextureCache? textures;

    private enum Wash { Plain, Grey, Solid }

    public Color Tint { get; set; } = Color.White;
    public bool IsGrey { get; set; }

    /// <summary>From the node's space to the pixels of the picture, y down.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The part of the world the camera sees.</summary>
    public Rect Visible { get; internal set; }

    /// <summary>Sprites drawn so far this frame.</summary>
    public int SpriteCount { get; private set; }

    /// <summary>The canvas, set to <see cref="Transform"/>.</summary>
    internal SKCanvas Canvas => CanvasAt(Transform);

    /// <summary>The canvas with y pointing down, as pictures and text are drawn.</summary>
    internal SKCanvas Upright => CanvasAt(Matrix3x2.CreateScale(1, -1) * Transform);

    /// <summary>Draws a sprite whose art pixels (y up, around its origin) are placed by <paramref name="placement"/>.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement) =>
        Stamp(sprite, placement, PaintFor(Tint, IsGrey ? Wash.Grey : Wash.Plain));

    /// <summary>Draws the sprite's silhouette, widened by so many art pixels.</summary>
    public void DrawOutline(Sprite sprite, in Matrix3x2 placement, Color color, float width)
    {
        var paint = PaintFor(color.WithAlpha(color.A * Tint.A), Wash.Solid);
        for (var step = 0; step < OutlineSteps; step++)
        {
            var (sin, cos) = MathF.SinCos(step * MathF.Tau / OutlineSteps);
            Stamp(sprite, Matrix3x2.CreateTranslation(cos * width, sin * width) * placement, paint);
        }
    }

    /// <summary>Stretches the sprite over the rectangle, keeping the border of a sliced one.</summary>
    public void DrawSprite(Sprite sprite, in Rect area)
    {
        var isShrunk = IsShrunk(Matrix3x2.CreateScale(1, -1) * Transform, StretchOf(sprite, area));
        if (ImageOf(sprite, isShrunk, out var source) is not { } page) return;
        var paint = PaintFor(Tint, IsGrey ? Wash.Grey : Wash.Plain);
        SpriteCount++;
        if (sprite.Slice == default) Upright.DrawImage(page, source, Flip(area), SamplingOf(page), paint);
        else DrawSliced(sprite, page, source, Flip(area), paint);
    }

    public void FillRect(in Rect area, Color color) => Upright.DrawRect(Flip(area), Brush(color));

    public void FillRoundRect(in Rect area, float radius, Color color) => Upright.DrawRoundRect(Flip(area), radius, radius, Brush(color));

    public void StrokeRoundRect(in Rect area, float radius, float width, Color color) =>
        Upright.DrawRoundRect(Flip(area), radius, radius, Brush(color, width));

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Brush(color, width));

    public void FillPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        using var path = Polygon(corners);
        Canvas.DrawPath(path, Brush(color));
    }

    internal static SKRect Flip(in Rect area) => new(area.X, -area.Y - area.Height, area.X + area.Width, -area.Y);

    internal static SKColor ToSkia(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    internal void Begin(SKCanvas target, Color background, TextureCache? uploaded)
    {
        (canvas, textures, SpriteCount) = (target, uploaded, 0);
        canvas.Clear(ToSkia(background));
    }

    internal void PushClip(in Rect area)
    {
        canvas.Save();
        Upright.ClipRect(Flip(area));
    }

    internal void PushClip(ReadOnlySpan<Vector2> corners)
    {
        using var path = Polygon(corners);
        canvas.Save();
        Canvas.ClipPath(path, antialias: true);
    }

    internal void PopClip() => canvas.Restore();

    /// <summary>The shared paint for shapes and text; a width makes it a stroke.</summary>
    internal SKPaint Brush(Color color, float strokeWidth = 0)
    {
        shapePaint.Color = ToSkia(color.WithAlpha(color.A * Tint.A));
        shapePaint.ColorFilter = FilterFor(Tint.WithAlpha(1), IsGrey ? Wash.Grey : Wash.Plain);
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        shapePaint.Shader = null;
        return shapePaint;
    }

    /// <summary>The shared paint, filling with a shader whose colours are already <see cref="Washed"/>, and fading it.</summary>
    internal SKPaint Brush(SKShader shader)
    {
        (shapePaint.ColorFilter, shapePaint.IsStroke, shapePaint.Shader) = (null, false, shader);
        shapePaint.Color = new SKColor(255, 255, 255, Channel(Tint.A));
        return shapePaint;
    }

    /// <summary>
    /// A colour as the tint and greyness now in force leave it, for the colours of a shader. A shader washed by a filter makes the
    /// graphics driver build another program for each kind of wash, which a software driver pays for in memory and in a stalled
    /// frame the first time; washed in its colours, it draws through the same one whatever the wash.
    /// </summary>
    internal SKColorF Washed(Color color)
    {
        var (pixel, tint) = (ToSkia(color), ToSkia(Tint.WithAlpha(1)));
        var (r, g, b) = (pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f);
        if (IsGrey)
        {
            var luma = 0.3f * r + 0.59f * g + 0.11f * b;
            (r, g, b) = (Math.Clamp(luma * Tint.R, 0, 1), Math.Clamp(luma * Tint.G, 0, 1), Math.Clamp(luma * Tint.B, 0, 1));
        }
        else (r, g, b) = (r * tint.Red / 255f, g * tint.Green / 255f, b * tint.Blue / 255f);
        return new SKColorF(r, g, b, pixel.Alpha / 255f);
    }

    private static SKSamplingOptions SamplingOf(SKImage page) =>
        new(SKFilterMode.Linear, TextureCache.HasMipmaps(page) ? SKMipmapMode.Nearest : SKMipmapMode.None);

    /// <summary>
    /// Whether a page drawn through <paramref name="m"/>, after stretching its pixels by <paramref name="stretch"/>, is shown so small
    /// that the card samples only its smaller copies. The card takes the nearest copy, and the page itself while a pixel of the screen
    /// spans less than sqrt(2) of its pixels. Turned, a card may reckon that span by its longest side alone, up to sqrt(2) shorter.
    /// </summary>
    internal static bool IsShrunk(in Matrix3x2 m, Vector2 stretch)
    {
        var (across, down) = (new Vector2(m.M11, m.M12) * stretch.X, new Vector2(m.M21, m.M22) * stretch.Y);
        var isUpright = (across.Y == 0 && down.X == 0) || (across.X == 0 && down.Y == 0);
        var (sum, area) = (across.LengthSquared() + down.LengthSquared(), across.X * down.Y - across.Y * down.X);
        var least = MathF.Sqrt((sum - MathF.Sqrt(MathF.Max(0, sum * sum - 4 * area * area))) / 2);
        return least < (isUpright ? LargestUprightShrink : LargestTurnedShrink);
    }

    /// <summary>How much the page's pixels are stretched to fill the area; for a sliced sprite, the least of its parts on each axis.</summary>
    private static Vector2 StretchOf(Sprite sprite, in Rect area)
    {
        var source = new Vector2(sprite.Source.Width, sprite.Source.Height);
        if (sprite.Slice == default) return area.Size / source;
        var edges = sprite.Slice.Total;
        var density = source.X / sprite.Size.X;
        var fit = MathF.Min(1, MathF.Min(area.Width / edges.X, area.Height / edges.Y));
        var (middle, middleSource) = (area.Size - edges * fit, source - edges * density);
        return Vector2.Min(new Vector2(fit / density), new Vector2(Middle(middle.X, middleSource.X), Middle(middle.Y, middleSource.Y)));

        // A middle that is not drawn samples nothing.
        static float Middle(float shown, float pixels) => shown > 0 && pixels > 0 ? shown / pixels : float.MaxValue;
    }

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    private static SKPath Polygon(ReadOnlySpan<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var corner in corners[1..]) builder.LineTo(corner.X, corner.Y);
        builder.Close();
        return builder.Detach();
    }

    private static SKColorFilter CreateFilter(Color tint, Wash wash)
    {
        if (wash != Wash.Grey)
            return SKColorFilter.CreateBlendMode(ToSkia(tint), wash == Wash.Solid ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
        return SKColorFilter.CreateColorMatrix([.. Luma(tint.R), .. Luma(tint.G), .. Luma(tint.B), 0, 0, 0, Channel(tint.A) / 255f, 0]);

        static float[] Luma(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
    }

    // What is fading in may arrive a few frames late without anyone seeing, so opening a popup never holds up a frame.
    // The page on the card may be smaller than the art, and the sprite's place on it with it.
    private SKImage? ImageOf(Sprite sprite, bool isShrunk, out SKRect source)
    {
        source = sprite.Source;
        if (textures is null) return sprite.Texture.Image;
        var page = textures.ImageOf(sprite.Texture, canWait: Tint.A < 1, isShrunk, out var scale);
        if (scale != 1) source = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
        return page;
    }

    private SKCanvas CanvasAt(in Matrix3x2 m)
    {
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return canvas;
    }

    private void Stamp(Sprite sprite, in Matrix3x2 placement, SKPaint paint)
    {
        var bounds = sprite.Bounds;
        var matrix = Matrix3x2.CreateScale(1, -1) * placement * Transform;
        var isShrunk = IsShrunk(matrix, bounds.Size / new Vector2(sprite.Source.Width, sprite.Source.Height));
        if (ImageOf(sprite, isShrunk, out var source) is not { } page) return;
        SpriteCount++;
        CanvasAt(matrix).DrawImage(page, source, SKRect.Create(bounds.X, bounds.Y, bounds.Width, bounds.Height), SamplingOf(page), paint);
    }

    private void DrawSliced(Sprite sprite, SKImage page, SKRect source, SKRect area, SKPaint paint)
    {
        var edge = sprite.Slice;
        var density = source.Width / sprite.Size.X;
        var fit = MathF.Min(1, MathF.Min(area.Width / edge.Total.X, area.Height / edge.Total.Y));
        ReadOnlySpan<float> fromX = [source.Left, source.Left + edge.Left * density, source.Right - edge.Right * density, source.Right];
        ReadOnlySpan<float> fromY = [source.Top, source.Top + edge.Top * density, source.Bottom - edge.Bottom * density, source.Bottom];
        ReadOnlySpan<float> toX = [area.Left, area.Left + edge.Left * fit, area.Right - edge.Right * fit, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + edge.Top * fit, area.Bottom - edge.Bottom * fit, area.Bottom];
        var target = Upright;
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
                target.DrawImage(page, new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]),
                    new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), SamplingOf(page), paint);
    }

    // A tinted or greyed sprite fades through its filter rather than its paint (the same pixels, as both wash each channel apart),
    // and so draws through the same program of the graphics driver faded as not.
    private SKPaint PaintFor(Color tint, Wash wash)
    {
        var fadesInFilter = wash == Wash.Grey || (wash == Wash.Plain && tint is not { R: 1, G: 1, B: 1 });
        var filter = FilterFor(fadesInFilter ? tint : tint.WithAlpha(1), wash);
        if (filter != spriteFilter) spritePaint.ColorFilter = spriteFilter = filter;
        spritePaint.Color = new SKColor(255, 255, 255, fadesInFilter ? byte.MaxValue : Channel(tint.A));
        return spritePaint;
    }

    private SKColorFilter? FilterFor(Color tint, Wash wash)
    {
        if (wash == Wash.Plain && tint is { R: 1, G: 1, B: 1 }) return null;
        var key = ((uint)ToSkia(tint), wash);
        if (filters.TryGetValue(key, out var known)) return known;
        if (filters.Count == MostFilters) filters.Clear();
        return filters[key] = CreateFilter(tint, wash);
    }
}

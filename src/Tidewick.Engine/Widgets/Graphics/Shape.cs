using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>A rounded box, sharp at any size.</summary>
public sealed class Shape(ShapeStyle style) : Graphic
{
    private const float TallestGloss = 60;

    private static readonly Color ShadowColor = new(0, 0, 0, 0.22f);

    private SKShader? gradient;
    private (ShapeStyle? Style, float Top, float Bottom, SKColorF From, SKColorF To) shadedFor;

    public ShapeStyle Style { get; set; } = style;

    protected override void Draw(Painter painter, in Rect area)
    {
        var radius = MathF.Min(Style.Radius, MathF.Min(area.Width, area.Height - Style.Lip) / 2);
        var face = area with { Y = area.Y + Style.Lip, Height = area.Height - Style.Lip };
        if (Style.Shadow > 0) painter.FillRoundRect(area with { Y = area.Y - Style.Shadow }, radius, ShadowColor);
        if (Style.Lip > 0) painter.FillRoundRect(area, radius, Style.Line);
        DrawFace(painter, Painter.Flip(face.Grow(-Style.LineWidth / 2)), MathF.Max(radius - Style.LineWidth / 2, 0));
        if (Style.Gloss > 0) DrawGloss(painter, face.Grow(-Style.LineWidth - 3), radius);
    }

    protected override void OnDestroy() => gradient?.Dispose();

    private void DrawFace(Painter painter, SKRect face, float radius)
    {
        var fill = Style.Top == Style.Bottom ? painter.Brush(Style.Top) : painter.Brush(Gradient(painter, face));
        painter.Upright.DrawRoundRect(face, radius, radius, fill);
        if (Style.LineWidth > 0) painter.Upright.DrawRoundRect(face, radius, radius, painter.Brush(Style.Line, Style.LineWidth));
    }

    private void DrawGloss(Painter painter, in Rect face, float radius)
    {
        var height = MathF.Min(face.Height * 0.38f, TallestGloss);
        var inset = radius * 0.3f;
        var band = new Rect(face.X + inset, face.Max.Y - height, face.Width - 2 * inset, height);
        if (band.Width > 0) painter.FillRoundRect(band, MathF.Min(radius, height / 2), Color.White.WithAlpha(Style.Gloss));
    }

    // Tinted or greyed, the face takes the wash in its colours, and so draws through the same program of the graphics driver as a
    // plain one. Its fading stays with the paint: faded colours would need a step of their own in the program.
    private SKShader Gradient(Painter painter, SKRect face)
    {
        var (from, to) = (painter.Washed(Style.Top), painter.Washed(Style.Bottom));
        if (gradient is not null && shadedFor == (Style, face.Top, face.Bottom, from, to)) return gradient;
        gradient?.Dispose();
        shadedFor = (Style, face.Top, face.Bottom, from, to);
        return gradient = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            [from, to], colorspace: null, SKShaderTileMode.Clamp);
    }
}

using SkiaSharp;

namespace Tidewick.Engine.Tests;

/// <summary>
/// A picture fades in its filter when it has one, and a shape's gradient takes the tint and greyness in its colours, so that the
/// graphics driver needs fewer programs. The pixels must stay as a filter and a faded paint make them, to within one level.
/// </summary>
public sealed class WashTests
{
    private const int Side = 24;
    private static readonly SKRect Area = SKRect.Create(Side, Side);

    public static TheoryData<string, Color, bool> Washes => new()
    {
        { "faded", Color.White.WithAlpha(0.5f), false },
        { "tinted", Color.Hex(0x80c0ff), false },
        { "tinted and faded", Color.Hex(0x80c0ff, 0.3f), false },
        { "greyed", Color.White, true },
        { "greyed and faded", Color.White.WithAlpha(0.6f), true },
        { "tinted, greyed and faded", Color.Hex(0xc08040, 0.45f), true },
    };

    [Theory]
    [MemberData(nameof(Washes))]
    public void A_washed_picture_looks_as_it_did_under_a_filter_and_a_faded_paint(string wash, Color tint, bool isGrey)
    {
        var sprite = Picture();
        var expected = Draw(canvas =>
        {
            using var paint = Filtered(tint, isGrey);
            canvas.DrawImage(sprite.Texture.Image, sprite.Source, Area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        });
        var actual = Draw(canvas => Painted(canvas, tint, isGrey).DrawSprite(sprite, new Rect(0, 0, Side, Side)));
        AssertAlike(expected, actual, wash);
    }

    [Theory]
    [MemberData(nameof(Washes))]
    public void A_shaded_shape_looks_as_it_did_under_a_filter_and_a_faded_paint(string wash, Color tint, bool isGrey)
    {
        var (top, bottom) = (Color.Hex(0xff8020, 0.5f), Color.Hex(0x2060c0));
        var expected = Draw(canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Side),
                [Painter.ToSkia(top), Painter.ToSkia(bottom)], SKShaderTileMode.Clamp);
            using var paint = Filtered(tint, isGrey);
            paint.Shader = shader;
            canvas.DrawRect(Area, paint);
        });
        // Square, so that no pixel is only partly covered: the software rasteriser rounds those differently either way.
        var shape = new Shape(new ShapeStyle(top, bottom));
        var actual = Draw(canvas => shape.Paint(Painted(canvas, Color.White, false), new Rect(0, 0, Side, Side), tint, isGrey));
        AssertAlike(expected, actual, wash);
    }

    // What the filter of a tint or of greyness did to a paint faded by its alpha.
    private static SKPaint Filtered(Color tint, bool isGrey)
    {
        var filter = isGrey
            ? SKColorFilter.CreateColorMatrix([.. Luma(tint.R), .. Luma(tint.G), .. Luma(tint.B), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(Painter.ToSkia(tint.WithAlpha(1)), SKBlendMode.Modulate);
        return new SKPaint { Color = SKColors.White.WithAlpha(Painter.ToSkia(tint).Alpha), ColorFilter = filter };

        static float[] Luma(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
    }

    private static Painter Painted(SKCanvas canvas, Color tint, bool isGrey)
    {
        var painter = new Painter();
        painter.Begin(canvas, new Color(0, 0, 0, 0), uploaded: null);
        (painter.Transform, painter.Tint, painter.IsGrey) = (new Matrix3x2(1, 0, 0, -1, 0, Side), tint, isGrey);
        return painter;
    }

    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    // Colours of every kind, and every alpha from clear to solid.
    private static Sprite Picture()
    {
        using var pixels = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
                pixels.SetPixel(x, y, new SKColor((byte)(x * 11), (byte)(255 - y * 11), (byte)(x * y % 256), (byte)((x + y) * 5.5f)));
        }

        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = png.ToArray();
        return new Sprite("washed", new Texture(() => bytes), SKRect.Create(Side, Side), new Rect(0, 0, Side, Side));
    }

    private static void AssertAlike(SKBitmap expected, SKBitmap actual, string wash)
    {
        using (expected)
        using (actual)
        {
            var (wanted, got) = (expected.Bytes, actual.Bytes);
            Assert.True(wanted.Any(channel => channel != 0), $"{wash}: nothing was drawn");
            var worst = Enumerable.Range(0, wanted.Length).Max(i => Math.Abs(wanted[i] - got[i]));
            Assert.True(worst <= 1, $"{wash}: a channel is {worst} levels off");
        }
    }
}

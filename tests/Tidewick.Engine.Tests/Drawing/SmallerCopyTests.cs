/*
 * Tests two halves of drawing a page from its smaller copy: Painter.IsShrunk, which decides from
 * the transform and stretch whether the whole page can be left out, and
 * TextureCache.FirstSmallerCopy, which makes the half-size image. The copy is compared channel by
 * channel with averages worked out here.
 */
using SkiaSharp;

namespace Tidewick.Engine.Tests;

/// <summary>A page that is only drawn small goes to the card from its first smaller copy down, which must be the card's own.</summary>
public sealed class SmallerCopyTests
{
    // Art is drawn at 2x, and the interface of a 1280x720 window at 2/3 of the canvas.
    public static TheoryData<string, Matrix3x2, float, bool> Draws => new()
    {
        { "world at the home zoom", Matrix3x2.CreateScale(1.1f), 0.5f, true },
        { "world zoomed in", Matrix3x2.CreateScale(1.2f), 0.5f, false },
        { "interface in a small window", Matrix3x2.CreateScale(2 / 3f), 0.5f, true },
        { "interface swelling past its size", Matrix3x2.CreateScale(2 / 3f * 1.1f), 1f, false },
        { "mirrored", Matrix3x2.CreateScale(-1.1f, 1.1f), 0.5f, true },
        { "squashed on one axis only", Matrix3x2.CreateScale(1.5f, 1f), 0.5f, true },
        { "a quarter turn", Matrix3x2.CreateRotation(MathF.PI / 2), 0.5f, true },
        { "turned, where a card may take the page itself", Matrix3x2.CreateRotation(0.8f), 0.5f, false },
        { "turned and drawn at a quarter", Matrix3x2.CreateRotation(0.8f), 0.25f, true },
    };

    /// <summary>
    /// For upright draws, scale times stretch decides: 1.1 × 0.5 = 0.55 counts as shrunk and 1.2 ×
    /// 0.5 = 0.6 does not. One axis is enough, as 0.75 by 0.5 passes. A slanted turn is judged more
    /// strictly: it fails at 0.5 and passes at 0.25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void A_page_counts_as_shrunk_only_where_the_card_never_samples_it_whole(string draw, Matrix3x2 m, float stretch, bool isShrunk) =>
        Assert.True(Painter.IsShrunk(m, new Vector2(stretch)) == isShrunk, draw);

    [Fact]
    public void The_first_smaller_copy_is_each_square_of_four_pixels_averaged()
    {
        // The fixed seed gives the same pixels on each run, so a failure can be repeated.
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(64, 38, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = (byte)random.Next(256);
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(alpha + 1), (byte)random.Next(alpha + 1), (byte)random.Next(alpha + 1), alpha));
            }
        }

        using var page = SKImage.FromBitmap(bitmap);
        using var copy = TextureCache.FirstSmallerCopy(page);
        using var pixels = copy.PeekPixels();
        using var full = page.PeekPixels();
        Assert.Equal((32, 19), (copy.Width, copy.Height));
        var wrong = 0;
        for (var y = 0; y < copy.Height; y++)
        {
            for (var x = 0; x < copy.Width; x++)
            {
                var got = pixels.GetPixelSpan<uint>()[y * copy.Width + x];
                // Takes the four 8-bit channels of the packed pixel one by one, alpha included, so
                // their order does not matter as long as both images share it.
                for (var shift = 0; shift < 32; shift += 8)
                {
                    var sum = 0;
                    // Pixel (3, 5) of the copy comes from columns 6 and 7 of rows 10 and 11 of the
                    // page.
                    foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
                        sum += (int)(full.GetPixelSpan<uint>()[(2 * y + dy) * page.Width + 2 * x + dx] >> shift & 0xff);
                    // One level of leeway allows for rounding: a sum of 45 averages 11.25, so 11
                    // and 12 both pass.
                    if (Math.Abs((int)(got >> shift & 0xff) - sum / 4f) > 1) wrong++;
                }
            }
        }

        Assert.Equal(0, wrong);
    }
}

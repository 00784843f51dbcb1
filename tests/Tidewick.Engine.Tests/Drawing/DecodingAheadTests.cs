/*
 * Checks which textures a TextureCache starts to decode for a gathered frame. Each texture's
 * source notes its name and then blocks until release is set, so decodes that have begun stay in
 * progress while the test counts them.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Tidewick.Engine.Tests;

/// <summary>The pages a view's first frame needs are decoded side by side, but only a few at a time, as they take memory at once.</summary>
public sealed class DecodingAheadTests : IDisposable
{
    private readonly ConcurrentQueue<string> started = [];
    private readonly ManualResetEventSlim release = new();
    private readonly byte[] png = Png();

    public void Dispose()
    {
        // Must come before disposing, since decodes may still be blocked on the event.
        release.Set();
        release.Dispose();
    }

    [Fact]
    public void A_gathered_frame_draws_nothing_and_decodes_only_the_first_few_pages_it_cannot_do_without_in_their_order()
    {
        // Uploading needs a graphics card, and gathering and decoding must not.
        var cache = new TextureCache(null!);
        var pages = "abcdef".Select(name => (Name: name.ToString(), Texture: PageThatWaits(name.ToString()))).ToArray();

        cache.BeginGathering();
        var drawn = new List<SKImage?>
        {
            cache.ImageOf(pages[0].Texture, canWait: true, isShrunk: false, out _),
            cache.ImageOf(pages[1].Texture, canWait: false, isShrunk: true, out _),
            cache.ImageOf(pages[1].Texture, canWait: false, isShrunk: false, out _),
            cache.ImageOf(pages[2].Texture, canWait: false, isShrunk: false, out _),
            cache.ImageOf(pages[3].Texture, canWait: false, isShrunk: false, out _),
            cache.ImageOf(pages[4].Texture, canWait: false, isShrunk: false, out _),
            cache.ImageOf(pages[5].Texture, canWait: false, isShrunk: false, out _),
        };
        cache.EndGathering();

        Assert.All(drawn, Assert.Null);
        Assert.True(SpinWait.SpinUntil(() => started.Count >= 2, TimeSpan.FromSeconds(10)));
        // The wait above proves only that two decodes began; the pause gives a wrongly started
        // third time to show itself.
        Thread.Sleep(200);
        // Sorted, because decodes that run side by side may note their names in either order.
        Assert.Equal(["b", "c"], started.Order());
    }

    private Texture PageThatWaits(string name) => new(() =>
    {
        started.Enqueue(name);
        release.Wait();
        return png;
    });

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Coral);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>The pages on the graphics card. No second copy stays in memory, and a page that has not been drawn for a while is let go.</summary>
internal sealed class TextureCache(GRContext context) : IDisposable
{
    private const int FramesBetweenSweeps = 60;
    private const long BytesKeptUnused = 48 << 20;

    private readonly Dictionary<Texture, Page> pages = [];
    private long bytes;
    private int frame;

    public SKImage ImageOf(Texture texture)
    {
        if (!pages.TryGetValue(texture, out var page)) page = Upload(texture);
        page.LastDrawn = frame;
        return page.Image;
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0) return;
        while (bytes > BytesKeptUnused && LongestUnused() is { } texture) Drop(texture);
        context.PurgeUnusedResources(milliseconds: 1000);
    }

    public void Dispose() => pages.Keys.ToList().ForEach(Drop);

    private Page Upload(Texture texture)
    {
        using var pixels = texture.Decode();
        var page = pages[texture] = new Page(pixels.ToTextureImage(context, mipmapped: true));
        bytes += page.Bytes;
        return page;
    }

    private Texture? LongestUnused()
    {
        (Texture? Texture, int LastDrawn) oldest = (null, frame - FramesBetweenSweeps);
        foreach (var (texture, page) in pages)
            if (page.LastDrawn < oldest.LastDrawn) oldest = (texture, page.LastDrawn);
        return oldest.Texture;
    }

    private void Drop(Texture texture)
    {
        pages.Remove(texture, out var page);
        bytes -= page!.Bytes;
        page.Image.Dispose();
    }

    private sealed class Page(SKImage image)
    {
        public SKImage Image => image;

        public long Bytes { get; } = image.Info.BytesSize64;

        public int LastDrawn { get; set; }
    }
}

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>The pages on the graphics card. No second copy stays in memory, and those not drawn for a while are let go.</summary>
internal sealed class TextureCache(GRContext context) : IDisposable
{
    private const int FramesBetweenSweeps = 60;
    private const long BytesKeptUnused = 48 << 20;
    private const long UploadBytesPerFrame = 2 << 20;
    internal const int BackdropWidth = 1280;
    private const int PaintingWidth = 1920;

    // Pages decoded ahead of their turn to be uploaded take memory at once. A few are enough to keep the frame from waiting on them.
    private const int MostDecodedAhead = 2;

    private readonly Dictionary<Texture, Page> pages = [];
    private readonly Dictionary<Texture, Task<SKImage>> decoding = [];
    private readonly List<Texture> preparing = [];
    private readonly Queue<Texture> ahead = [];
    private readonly HashSet<Texture> decodingAhead = [];
    private bool isGathering;
    private long bytes;
    private long uploadedThisFrame;
    private int frame;

    /// <summary>A backdrop is never shown small, so its smaller copies would only cost time and memory.</summary>
    public static bool HasMipmaps(SKImage page) => page.Width < BackdropWidth;

    /// <summary>
    /// A page that <paramref name="canWait"/> is decoded in the background, and is null until its turn to be uploaded. The page may be
    /// smaller than its art, by <paramref name="scale"/>: one that is only drawn <paramref name="isShrunk"/> is uploaded from its first
    /// smaller copy down, and whole once it is drawn larger.
    /// </summary>
    public SKImage? ImageOf(Texture texture, bool canWait, bool isShrunk, out float scale)
    {
        scale = 1;
        if (isGathering)
        {
            Gather(texture, canWait);
            return null;
        }

        if (pages.TryGetValue(texture, out var page) && page.IsPainting && page.Image.Width < ScreenSize(page.ArtSize).Width)
        {
            // The window has grown past what the painting was made small for.
            Drop(texture);
            page = null;
        }

        if (page is null)
        {
            if (canWait && (!DecodingOf(texture).IsCompleted || uploadedThisFrame >= UploadBytesPerFrame)) return null;
            page = Upload(texture, isShrunk);
        }
        else if (page.IsHalved && !isShrunk) page = Whole(texture, page);

        (page.LastDrawn, page.IsAwaited) = (frame, false);
        scale = (float)page.Image.Width / page.ArtSize.Width;
        return page.Image;
    }

    /// <summary>Decodes the page in the background and uploads it at the end of a frame with room for it, before anything draws it.</summary>
    public void Prepare(Texture texture)
    {
        if (pages.ContainsKey(texture) || preparing.Contains(texture)) return;
        DecodingOf(texture);
        preparing.Add(texture);
    }

    /// <summary>
    /// Until <see cref="EndGathering"/>, nothing is uploaded or drawn, and the pages a frame would have to decode before drawing it are
    /// gathered in the order it draws them. They are decoded side by side in the background as they are found, a few at a time, each
    /// next one once one before it has been uploaded, so that the frame that draws them waits for the slowest rather than for each in turn.
    /// </summary>
    public void BeginGathering() => isGathering = true;

    public void EndGathering() => isGathering = false;

    public void EndFrame()
    {
        // What the frame did not draw after all waits for its turn as any other page.
        ahead.Clear();
        decodingAhead.Clear();
        UploadPrepared();
        uploadedThisFrame = 0;
        LetGoOfGonePaintings();
        if (++frame % FramesBetweenSweeps != 0) return;
        while (bytes > BytesKeptUnused && LongestUnused() is { } texture) Drop(texture);
        context.PurgeUnusedResources(milliseconds: 1000);
    }

    public void Dispose() => pages.Keys.ToList().ForEach(Drop);

    private void Gather(Texture texture, bool canWait)
    {
        // A page that can wait is decoded in the background anyway, and one already on its way needs nothing more.
        if (canWait || pages.ContainsKey(texture) || decoding.ContainsKey(texture) || ahead.Contains(texture)) return;
        ahead.Enqueue(texture);
        DecodeAhead();
    }

    private void DecodeAhead()
    {
        while (decodingAhead.Count < MostDecodedAhead && ahead.TryDequeue(out var texture))
        {
            if (pages.ContainsKey(texture) || decoding.ContainsKey(texture)) continue;
            DecodingOf(texture);
            decodingAhead.Add(texture);
        }
    }

    private Task<SKImage> DecodingOf(Texture texture) =>
        decoding.TryGetValue(texture, out var work) ? work : decoding[texture] = Task.Run(texture.Decode);

    // However long the wait, a prepared page stays until it has been drawn once: that first drawing is what it was prepared for.
    // While a painting covers the screen nothing under it can open, and the painting's memory and the page's would add up.
    private void UploadPrepared()
    {
        if (HasPainting()) return;
        for (var i = preparing.Count - 1; i >= 0 && uploadedThisFrame < UploadBytesPerFrame; i--)
        {
            var texture = preparing[i];
            if (pages.ContainsKey(texture)) preparing.RemoveAt(i);
            else if (DecodingOf(texture).IsCompleted)
            {
                Upload(texture, isShrunk: false).IsAwaited = true;
                preparing.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The size at which a painting covers the screen, never larger than the art. Drawn over the whole window, a larger page would
    /// only be filtered down on every frame to the same picture, at four times the memory on a window half its size.
    /// </summary>
    internal static SKSizeI ScreenSize(SKSizeI art)
    {
        if (Screen.Width <= 0 || Screen.Height <= 0) return art;
        var scale = MathF.Min(1, MathF.Max(Screen.Width / art.Width, Screen.Height / art.Height));
        return new SKSizeI((int)MathF.Ceiling(art.Width * scale), (int)MathF.Ceiling(art.Height * scale));
    }

    // Pages are drawn at 2x, so at most window sizes the card samples only their smaller copies, and the page itself would be three
    // quarters of the memory for nothing. A page with a side of odd length stays whole, as its first copy is not a plain half and
    // has not been shown to come out the same. A prepared page is for a screen and is uploaded whole, as it cannot wait to be drawn larger.
    private Page Upload(Texture texture, bool isShrunk)
    {
        using var pixels = decoding.Remove(texture, out var work) ? work.Result : texture.Decode();
        var isPainting = pixels.Width >= PaintingWidth;
        var isHalved = isShrunk && HasMipmaps(pixels) && pixels.Width % 2 == 0 && pixels.Height % 2 == 0;
        using var shown = isPainting ? Shrunk(pixels, ScreenSize(pixels.Info.Size)) : isHalved ? FirstSmallerCopy(pixels) : null;
        var image = shown ?? pixels;
        var page = pages[texture] = new Page(image.ToTextureImage(context, HasMipmaps(image)), frame, pixels.Info.Size, isPainting, isHalved);
        bytes += page.Bytes;
        uploadedThisFrame += page.Bytes;
        if (decodingAhead.Remove(texture)) DecodeAhead();
        return page;
    }

    /// <summary>
    /// Exactly the first of the smaller copies the card would make of the page: each pixel is the nearest of that copy, which the same
    /// library makes the same way. The copies the card makes of it are then the ones it would have made of the page.
    /// </summary>
    internal static SKImage FirstSmallerCopy(SKImage pixels)
    {
        var copy = SKImage.Create(pixels.Info.WithSize(pixels.Width / 2, pixels.Height / 2));
        using var target = copy.PeekPixels();
        using var surface = SKSurface.Create(target);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(pixels, SKRect.Create(pixels.Width / 2, pixels.Height / 2), new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.Nearest), paint);
        return copy;
    }

    /// <summary>The page is decoded again in the background and uploaded whole in a frame with room for it; until then it is drawn as it is.</summary>
    private Page Whole(Texture texture, Page page)
    {
        if (!DecodingOf(texture).IsCompleted || uploadedThisFrame >= UploadBytesPerFrame) return page;
        Drop(texture);
        var whole = Upload(texture, isShrunk: false);
        whole.Arrived = page.Arrived;
        return whole;
    }

    // The same filter as drawing the whole page over the screen would apply, so the picture is the same.
    private static SKImage? Shrunk(SKImage pixels, SKSizeI size)
    {
        if (size == pixels.Info.Size) return null;
        var shrunk = SKImage.Create(pixels.Info.WithSize(size));
        using var target = shrunk.PeekPixels();
        pixels.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return shrunk;
    }

    private void LetGoOfGonePaintings()
    {
        if (GonePainting() is null) return;
        while (GonePainting() is { } painting)
        {
            var (came, went) = (pages[painting].Arrived, pages[painting].LastDrawn);
            Drop(painting);

            // What came with the painting and was not drawn after it, such as the title's name, was part of the same screen.
            while (PartOf(came, went) is { } part) Drop(part);
        }

        // The next screen's pages are usually on their way, and can take its place.
        context.PurgeUnusedResources(milliseconds: 0);
    }

    /// <summary>
    /// A page as wide as the canvas holds one painting that covers the screen, and costs as much as a dozen other pages. Once it has
    /// been on show and a frame is drawn without it, its screen has gone, so it is let go rather than kept against that screen's return.
    /// </summary>
    private Texture? GonePainting()
    {
        foreach (var (texture, page) in pages)
        {
            if (page.IsPainting && page.LastDrawn > page.Arrived && page.LastDrawn < frame) return texture;
        }

        return null;
    }

    private Texture? PartOf(int came, int went)
    {
        foreach (var (texture, page) in pages)
        {
            if (page.Arrived >= came && page.LastDrawn <= went && !page.IsAwaited) return texture;
        }

        return null;
    }

    private bool HasPainting()
    {
        foreach (var (_, page) in pages)
        {
            if (page.IsPainting) return true;
        }

        return false;
    }

    private Texture? LongestUnused()
    {
        (Texture? Texture, int LastDrawn) oldest = (null, frame - FramesBetweenSweeps);
        foreach (var (texture, page) in pages)
            if (page.LastDrawn < oldest.LastDrawn && !page.IsAwaited) oldest = (texture, page.LastDrawn);
        return oldest.Texture;
    }

    private void Drop(Texture texture)
    {
        pages.Remove(texture, out var page);
        bytes -= page!.Bytes;
        page.Image.Dispose();
    }

    private sealed class Page(SKImage image, int arrived, SKSizeI artSize, bool isPainting, bool isHalved)
    {
        public SKImage Image => image;

        /// <summary>Uploaded from its first smaller copy down, for as long as it is only drawn small.</summary>
        public bool IsHalved => isHalved;

        public SKSizeI ArtSize => artSize;

        /// <summary>As wide as the canvas, it holds one painting that covers the screen, and is uploaded no larger than the screen.</summary>
        public bool IsPainting => isPainting;

        /// <summary>The frame it was first uploaded in.</summary>
        public int Arrived { get; set; } = arrived;

        public long Bytes { get; } = image.Info.BytesSize64;

        public int LastDrawn { get; set; }

        public bool IsAwaited { get; set; }
    }
}

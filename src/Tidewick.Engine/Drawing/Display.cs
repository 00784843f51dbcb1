using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>Draws a frame: what the camera sees, back to front, then the screen canvases.</summary>
internal sealed class Display
{
    private static readonly PerLaunch<Display> Own = new(() => new Display());

    private readonly List<Renderer> seen = [];
    private readonly List<DrawOrder> orders = [];
    private readonly HashSet<Texture> wanted = [];
    private Camera? camera;
    private bool wantsFirstDraws;

    public static Display Current => Own.Value;

    public Painter Painter { get; } = new();

    public void Prepare(Texture texture) => wanted.Add(texture);

    /// <summary>Whether the window should draw each kind of thing once off screen, as asked since it last looked.</summary>
    public bool TakeFirstDrawsRequest()
    {
        var asked = wantsFirstDraws;
        wantsFirstDraws = false;
        return asked;
    }

    public void RequestFirstDraws() => wantsFirstDraws = true;

    public void Draw(SKCanvas target, TextureCache? textures = null)
    {
        var toPicture = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        var isNewView = Camera.Main is { } shown && shown != camera;
        camera = Camera.Main;
        if (isNewView && textures is not null) Gather(target, toPicture, textures);
        DrawAll(target, toPicture, textures);
        HandOver(textures);
    }

    // The first frame of a camera's view, such as an island's, usually has many pages to decode before it can be drawn, which a pass
    // that draws nothing finds. A screen without one is mostly a painting or two, each as large as a dozen pages, and decoding those
    // side by side would only add up their memory.
    private void Gather(SKCanvas target, in Matrix3x2 toPicture, TextureCache textures)
    {
        using var nowhere = new SKNoDrawCanvas(target.DeviceClipBounds.Width, target.DeviceClipBounds.Height);
        textures.BeginGathering();
        DrawAll(nowhere, toPicture, textures);
        textures.EndGathering();
    }

    // Behind a cover, the world and the canvases under the cover's are gone through as in any frame, but drawn nowhere.
    private void DrawAll(SKCanvas target, in Matrix3x2 toPicture, TextureCache? textures)
    {
        var background = camera?.Background ?? Color.Hex(0x14566a);
        var canvases = Canvas.BackToFront();
        var (next, isCovered) = (0, false);
        if (Cover.HidingOrder() is { } covered)
        {
            using var nowhere = new SKNoDrawCanvas(target.DeviceClipBounds.Width, target.DeviceClipBounds.Height);
            Painter.Begin(nowhere, background, textures);
            if (camera is not null) DrawWorld(camera.View, camera.ToScreen * toPicture);
            for (; next < canvases.Count && canvases[next].Order < covered; next++) canvases[next].Draw(Painter, toPicture);
            isCovered = true;
        }

        Painter.Begin(target, background, textures);
        if (camera is not null && !isCovered) DrawWorld(camera.View, camera.ToScreen * toPicture);
        for (; next < canvases.Count; next++) canvases[next].Draw(Painter, toPicture);
    }

    // Drawn without a graphics card, a page is decoded when it is first drawn, and there is nothing to prepare.
    private void HandOver(TextureCache? textures)
    {
        if (wanted.Count == 0) return;
        if (textures is not null)
            foreach (var texture in wanted) textures.Prepare(texture);
        wanted.Clear();
    }

    private void DrawWorld(Rect visible, in Matrix3x2 view)
    {
        Painter.Visible = visible;
        Renderer.Live.ForEachNear(visible, this, static (renderer, display) => display.Consider(renderer));
        CollectionsMarshal.AsSpan(orders).Sort(CollectionsMarshal.AsSpan(seen));
        foreach (var renderer in seen) renderer.Paint(Painter, view);
        seen.Clear();
        orders.Clear();
    }

    private void Consider(Renderer renderer)
    {
        if (!Painter.Visible.Overlaps(renderer.Bounds) || !camera!.Shows(renderer)) return;
        seen.Add(renderer);
        orders.Add(renderer.DrawOrder);
    }
}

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
        camera = Camera.Main;
        Painter.Begin(target, camera?.Background ?? Color.Hex(0x14566a), textures);
        if (camera is not null) DrawWorld(camera.View, camera.ToScreen * toPicture);
        foreach (var canvas in Canvas.BackToFront()) canvas.Draw(Painter, toPicture);
        HandOver(textures);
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

using SkiaSharp;

namespace Tidewick.Engine;

/// <summary>Draws frames into the back buffer of the current OpenGL context, which needs 8 stencil bits.</summary>
public sealed class GlScreen : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 384L << 20;

    // Through the stencil, a turned outline (the tags on the shop's cards) costs a software driver more than the rest of the frame,
    // every frame; drawn without it, the same outline costs a fraction of that and differs only in the shade of a few edge pixels.
    private static readonly GRContextOptions Options = new() { AvoidStencilBuffers = true };

    private readonly GRContext context;
    private readonly TextureCache textures;
    private SKSurface? surface;
    private FirstDraws? firstDraws;
    private bool firstDrawsAsked;
    private Vector2 size;

    private GlScreen(GRContext context)
    {
        (this.context, textures) = (context, new TextureCache(context));
        context.SetResourceCacheLimit(TextureBudget);
    }

    /// <summary>Null when the context cannot be used.</summary>
    public static GlScreen? Create(Func<string, IntPtr> findFunction)
    {
        // GLX answers with a stub for any name, and those of EGL then crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        return functions is not null && GRContext.CreateGl(functions, Options) is { } context ? new GlScreen(context) : null;
    }

    /// <summary>Draws the current launch, and tells how many sprites that took.</summary>
    public int Draw()
    {
        Display.Current.Draw(Surface().Canvas, textures);
        context.Flush();
        textures.EndFrame();
        DrawFirstDraw();
        firstDrawsAsked |= Display.Current.TakeFirstDrawsRequest();
        return Display.Current.Painter.SpriteCount;
    }

    /// <summary>Draws with no scene, culling or sorting: the floor that benchmarks compare a frame with.</summary>
    public void DrawBare(Action<Painter> draw)
    {
        var painter = Display.Current.Painter;
        painter.Begin(Surface().Canvas, Color.Black, textures);
        (painter.Transform, painter.Tint, painter.IsGrey) = (new Matrix3x2(1, 0, 0, -1, 0, Screen.Height), Color.White, false);
        draw(painter);
        context.Flush();
    }

    public void Dispose()
    {
        firstDraws?.Dispose();
        textures.Dispose();
        surface?.Dispose();
        context.Dispose();
    }

    // One paint a frame from the frame after the one that asked for them, rather than all of them in one frame. The frame that asks
    // is usually the first of a launch, which has the most to upload and should reach the screen without waiting for them too.
    private void DrawFirstDraw()
    {
        if (firstDrawsAsked) firstDraws ??= new FirstDraws(context);
        firstDrawsAsked = false;
        if (firstDraws is null) return;
        firstDraws.DrawNext(context);
        if (!firstDraws.IsDone) return;
        firstDraws.Dispose();
        firstDraws = null;
    }

    private SKSurface Surface()
    {
        if (surface is not null && size == Screen.Size) return surface;
        surface?.Dispose();
        size = Screen.Size;
        using var target = new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
        return surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}

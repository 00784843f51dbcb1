namespace Tidewick.Desktop;

/// <summary>The native window and the OpenGL context the game is drawn with.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int IconSide = 128;
    private const int SmallestWidth = 800;
    private const int SmallestHeight = 450;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_GLContextState* context;
    private readonly GlScreen screen;

    /// <summary>
    /// Opens the window at 1280 by 720 or what fits the screen. One made <paramref name="hidden"/> waits for <see cref="Show"/>, so
    /// that it first appears at the size the player left it.
    /// </summary>
    public GameWindow(bool waitsForDisplay = true, bool hidden = false)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        if (IsX11WithoutWayland()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new CannotStartException("Tidewick needs a display, and none was found.", "Tidewick cần màn hình, nhưng không tìm thấy màn hình nào.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var area = UsableArea();
        var (width, height) = FittedSize(area.w, area.h);
        Handle = SDL_CreateWindow("Tidewick"u8, width, height, hidden ? Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : Flags);
        if (Handle is not null) Centre(area, width, height);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        screen = (context is null ? null : GlScreen.Create(name => SDL_GL_GetProcAddress(name)))
            ?? throw new CannotStartException(
                $"Tidewick needs OpenGL, which could not be started ({SDL_GetError()}).",
                $"Tidewick cần OpenGL, nhưng không khởi động được OpenGL ({SDL_GetError()}).");

        X11Loss.Watch(Handle);
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
    }

    // Outside a Wayland session the window would still knock at Wayland's usual door first, and on a machine that has Wayland's
    // library but no folder for its doors that library prints a complaint at every start. X goes first, Wayland after it should
    // the X display not answer, and a driver the player names still wins.
    private static bool IsX11WithoutWayland() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// The opening size of the window: 1280 by 720 where that fits the usable area of the screen, else as much of that as the
    /// screen holds, no narrower than 4 by 3, so that no edge of the game opens off the screen and a small screen keeps the
    /// game's height, and its words their size, rather than a band of the 16 by 9 shape.
    /// </summary>
    public static (int Width, int Height) FittedSize(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0) return (1280, 720);
        var width = Math.Min(usableWidth, 1280);
        return (width, Math.Min(Math.Min(usableHeight, 720), width * 3 / 4));
    }

    /// <summary>
    /// The opening size for a window last left at <paramref name="left"/>: that size, no smaller than the window may be made and no
    /// larger than the usable area of the screen, which may have shrunk since; with nothing left, <see cref="FittedSize"/>.
    /// </summary>
    public static (int Width, int Height) OpeningSize(int usableWidth, int usableHeight, WindowPlacement? left)
    {
        if (left is not { } last) return FittedSize(usableWidth, usableHeight);
        var (width, height) = (Math.Max(last.Width, SmallestWidth), Math.Max(last.Height, SmallestHeight));
        return usableWidth <= 0 || usableHeight <= 0 ? (width, height) : (Math.Min(width, usableWidth), Math.Min(height, usableHeight));
    }

    /// <summary>Shows a window made hidden, at the size and in the state it was left in, centred on the screen.</summary>
    public void Show(WindowPlacement? left)
    {
        var area = UsableArea();
        var (width, height) = OpeningSize(area.w, area.h, left);
        SDL_SetWindowSize(Handle, width, height);
        Centre(area, width, height);
        SDL_ShowWindow(Handle);
        if (left is { IsMaximised: true }) SDL_MaximizeWindow(Handle);
    }

    /// <summary>How the window stands now, or null while it is minimised or fills the screen, which are not sizes to reopen at.</summary>
    public WindowPlacement? Placement
    {
        get
        {
            var flags = SDL_GetWindowFlags(Handle);
            if ((flags & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0) return null;
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new WindowPlacement(width, height, (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0);
        }
    }

    private void Centre(SDL_Rect area, int width, int height)
    {
        if (area.w > 0) SDL_SetWindowPosition(Handle, area.x + (area.w - width) / 2, area.y + (area.h - height) / 2);
    }

    private static SDL_Rect UsableArea()
    {
        SDL_Rect area = default;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) ? area : default;
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>True once the window has gone from under the game, destroyed from outside or with its display.</summary>
    public bool IsLost => X11Loss.IsLost;

    /// <summary>Shows the current launch, and tells how many sprites that took.</summary>
    public int Draw()
    {
        var sprites = screen.Draw();
        SDL_GL_SwapWindow(Handle);
        return sprites;
    }

    /// <inheritdoc cref="GlScreen.DrawBare"/>
    public void DrawBare(Action<Painter> draw)
    {
        screen.DrawBare(draw);
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        screen.Dispose();
        if (X11Loss.IsDisplayLost) return;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    internal void ShowIcon(Sprite? icon)
    {
        if (icon is null) return;
        fixed (byte* pixels = icon.ToRgba(IconSide))
        {
            var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, IconSide * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>From the window's own points, y down, to screen pixels, y up.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, PixelSize.Y - y * density);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>
/// Notices, under X11, that the window or the whole display has gone from under the game: a window manager or the end of a
/// session may destroy the window, and the X server may stop. Left to the X library, either ends the process on the spot, before
/// the game has saved. Here it only marks the window lost, and the game ends as a close would.
/// </summary>
internal static unsafe partial class X11Loss
{
    private const string Library = "libX11.so.6";
    private const int DestroyNotify = 17;

    private static nint display;
    private static nuint window;
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> earlierHandler;
    private static volatile bool isLost, isDisplayLost;

    /// <summary>True once the window or its display has gone; nothing drawn after that can be seen.</summary>
    public static bool IsLost => isLost;

    /// <summary>
    /// True once the X server has gone. The library then ends the process at the first word to any other connection to it, such
    /// as one the window's library keeps for itself, so nothing more may be said to the display.
    /// </summary>
    public static bool IsDisplayLost => isDisplayLost;

    /// <summary>Watches the game's one window, when it is an X11 window.</summary>
    public static void Watch(SDL_Window* handle)
    {
        if (SDL_GetCurrentVideoDriver() != "x11") return;
        var properties = SDL_GetWindowProperties(handle);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || window == 0) return;

        earlierHandler = SetErrorHandler(&OnError);
        _ = SetIOErrorHandler(&OnDisplayLost);
        SetIOErrorExitHandler(display, &GoOnWithoutDisplay, 0);
        X11EventTimes.Watch(display, window);
        SDL_SetX11EventHook(&OnEvent, IntPtr.Zero);
    }

    // The window's destruction arrives as an event, even while nothing is drawn to it, as when the game is minimised. The one hook
    // the library allows also hears when the player's presses were made.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(IntPtr userdata, IntPtr given)
    {
        var happening = (XEvent*)given;
        if (happening->Type == DestroyNotify && happening->DestroyedWindow == window) isLost = true;
        X11EventTimes.Note(given);
        return true;
    }

    // A frame already under way when the window went fails to reach it. That, and whatever the game's farewell asks of the window
    // afterwards, is expected; any other error goes on to the handler that was there before.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint from, ErrorEvent* error)
    {
        if (error->ResourceId == window) isLost = true;
        if (isLost || earlierHandler is null) return 0;
        return earlierHandler(from, error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(nint from)
    {
        isLost = isDisplayLost = true;
        return 0;
    }

    // The library's own way on from here is to end the process. Once this returns, it leaves every later call on the display undone.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void GoOnWithoutDisplay(nint from, nint userdata)
    {
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    // Only the fields shared by every event and those of a destroyed window's; the library's event is larger, and only read here.
    [StructLayout(LayoutKind.Sequential)]
    private struct XEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint EventWindow;
        public nuint DestroyedWindow;
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> SetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorExitHandler")]
    private static partial void SetIOErrorExitHandler(nint on, delegate* unmanaged[Cdecl]<nint, nint, void> handler, nint userdata);
}

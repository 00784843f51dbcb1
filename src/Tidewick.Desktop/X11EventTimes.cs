using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>
/// Tells, under X11, when a press or a release was made. The window's library stamps its events with the moment it reads them,
/// and it reads them only between frames, so every click made during a slow frame would look as if made after it. The X server
/// stamps each pointer event in milliseconds of its own clock; this puts that onto the library's clock.
/// </summary>
internal static unsafe partial class X11EventTimes
{
    private const string Library = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int PropertyNotify = 28;
    private const int GenericEvent = 35;
    private const nuint IntegerType = 19;

    // The input extension's kinds of event: heard at the window, or raw, wherever the pointer is.
    private const int DeviceButtonPress = 4;
    private const int DeviceButtonRelease = 5;
    private const int DeviceMotion = 6;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int RawMotion = 17;
    private const int TouchBegin = 18;
    private const int TouchUpdate = 19;
    private const int TouchEnd = 20;
    private const int RawTouchBegin = 22;
    private const int RawTouchUpdate = 23;
    private const int RawTouchEnd = 24;
    private const int AppendMode = 2;

    // How often the server is asked for its time, to tie the clocks again with an event that did not wait for a slow frame.
    private const ulong AskEveryNs = 1_000_000_000;

    private static readonly ServerClock Clock = new();
    private static nint display;
    private static nuint window;
    private static nuint clockProperty;
    private static ulong askedAt;
    private static int inputExtension = -1;

    /// <summary>Starts reading the server's times from the events of the window.</summary>
    public static void Watch(nint on, nuint of)
    {
        (display, window) = (on, of);
        if (QueryExtension(display, "XInputExtension", out var opcode, out _, out _)) inputExtension = opcode;
        clockProperty = InternAtom(display, "TIDEWICK_CLOCK", onlyIfExists: false);
        Look();
    }

    /// <summary>
    /// Notes, just before the window's events are read, when they are; now and then also asks the server for its time: it answers
    /// with an event on the window stamped with it, read at once. Until one comes, the first press may wait unnoticed in a slow frame.
    /// </summary>
    public static void Look()
    {
        if (display == 0 || X11Loss.IsDisplayLost) return;
        var now = SDL_GetTicksNS();
        Clock.Look(now);
        if (now - askedAt < AskEveryNs && askedAt != 0) return;
        askedAt = now;
        byte nothing = 0;
        ChangeProperty(display, window, clockProperty, IntegerType, 32, AppendMode, &nothing, 0);
        _ = Sync(display, discard: false);
    }

    /// <inheritdoc cref="ServerClock.MadeAt"/>
    public static ulong MadeAt(ulong readAt) => Clock.MadeAt(readAt);

    /// <summary>Notes the time of a pointer event that the library is about to read.</summary>
    public static void Note(nint given)
    {
        var happening = (EventHead*)given;
        var (time, isPress) = happening->Type switch
        {
            ButtonPress or ButtonRelease => (((CoreEvent*)given)->Time, true),
            MotionNotify => (((CoreEvent*)given)->Time, false),
            PropertyNotify when ((PropertyEvent*)given)->Atom == clockProperty => (((PropertyEvent*)given)->Time, false),
            GenericEvent => InputTime((Cookie*)given),
            _ => (0u, false),
        };
        if (time == 0 && !isPress) return;
        var heard = SDL_GetTicksNS();
        uint? trusted = time != 0 && happening->SendEvent == 0 ? (uint)time : null;
        if (happening->Type != PropertyNotify) Clock.Hear(heard, trusted, isPress);
        else if (trusted is { } answered) Clock.HearAnswer(heard, answered);
    }

    private static (nuint Time, bool IsPress) InputTime(Cookie* cookie)
    {
        if (cookie->Extension != inputExtension || cookie->Data == 0) return (0, false);
        var time = ((DeviceEvent*)cookie->Data)->Time;
        return cookie->Kind switch
        {
            DeviceButtonPress or DeviceButtonRelease or RawButtonPress or RawButtonRelease
                or TouchBegin or TouchEnd or RawTouchBegin or RawTouchEnd => (time, true),
            DeviceMotion or RawMotion or TouchUpdate or RawTouchUpdate => (time, false),
            _ => (0, false),
        };
    }

    // The fields that every event begins with.
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
    }

    // The fields that a button or motion event begins with, up to its time.
    [StructLayout(LayoutKind.Sequential)]
    private struct CoreEvent
    {
        public EventHead Head;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PropertyEvent
    {
        public EventHead Head;
        public nuint Window;
        public nuint Atom;
        public nuint Time;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public EventHead Head;
        public int Extension;
        public int Kind;
        public uint Id;
        public nint Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public EventHead Head;
        public int Extension;
        public int Kind;
        public nuint Time;
    }

    [LibraryImport(Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XChangeProperty")]
    private static partial int ChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}

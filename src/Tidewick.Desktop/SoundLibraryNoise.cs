using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>
/// Linux's sound library prints a complaint for every place it looks in vain, eight lines on a computer without a sound card,
/// though the game then only plays silently. They are held back while the speaker looks for a device, and let through once it
/// has one.
/// </summary>
internal static unsafe class SoundLibraryNoise
{
    private static readonly IntPtr SetHandler = Find();

    public static void Hold() => Set((IntPtr)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>)&Ignore);

    public static void Release() => Set(IntPtr.Zero);

    private static void Set(IntPtr handler)
    {
        if (SetHandler != IntPtr.Zero) _ = ((delegate* unmanaged[Cdecl]<IntPtr, int>)SetHandler)(handler);
    }

    // The library passes more arguments after the format; a callee that never reads them may leave them be.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    private static IntPtr Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)
            ? export
            : IntPtr.Zero;
}

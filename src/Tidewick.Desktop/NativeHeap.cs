using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>How the C library's allocator, which holds the pictures of drawing and of a software renderer, gives memory back.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 1 << 17;

    /// <summary>
    /// By default each large block freed raises the size from which blocks are mapped on their own, so later pictures come from the
    /// shared heap and stay with the process after they are let go. A fixed size gives a picture's memory back as soon as it is freed.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (OperatingSystem.IsLinux()) _ = SetOption(MapThresholdOption, LargeBlockBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

using System.Runtime;
using Tidewick.Local;

namespace Tidewick.Desktop;

/// <summary>
/// Has the runtime write down which methods a launch compiles, and on the next launch compile them on another core ahead of the
/// main thread, which then finds most of them ready. A missing, stale or damaged list only costs that head start.
/// </summary>
public static class LaunchJit
{
    private const string ListName = "launch.jit";

    public static void Record(GameFolder folder)
    {
        // A file in the folder's place, or a disk without room for it, costs only the head start.
        try
        {
            Directory.CreateDirectory(folder.Cache);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder.Cache);
        ProfileOptimization.StartProfile(ListName);
    }
}

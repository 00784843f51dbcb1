using Tidewick.Engine;

namespace Tidewick.Local;

/// <summary>File work that a full or locked disk must not turn into a crash.</summary>
internal static class Disk
{
    /// <summary>The refusal, which is also logged, or null when all went well.</summary>
    public static Exception? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(failure.Message);
            return failure;
        }
    }
}

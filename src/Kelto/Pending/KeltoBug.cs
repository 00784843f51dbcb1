/*
 * Accepts a bug report and drops it; neither callback is invoked.
 */
namespace Kelto;

// TODO
public static class KeltoBug
{
    public static void Log(string name, string bugContent, string[] filePaths, Action? onSuccess, Action? onFail) { }
}

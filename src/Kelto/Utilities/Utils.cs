/*
 * Reads the application's package name and version from the current device; in a browser the
 * package name is empty.
 */
namespace Kelto.Utilities;

/// <summary>What the application calls itself.</summary>
public static class Utils
{
    public static string GetPackageName() => Device.Current.IsBrowser ? "" : Device.Current.PackageName;

    public static string GetAppVersion() => Device.Current.AppVersion;
}

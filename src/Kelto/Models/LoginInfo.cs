/*
 * Gathers the application id, version, platform and device details that make up a login. The
 * constructors build on each other: the one taking only an appId fills everything from the device,
 * and the longer ones then replace some values. The parameterless one leaves nearly all fields
 * empty, which LoginInfoFormatter relies on for its defaults.
 */
using System.Runtime.InteropServices;

namespace Kelto.Models;

/// <summary>Who is logging in: the application and the device it runs on.</summary>
public sealed class LoginInfo()
{
    private const int BytesPerMegabyte = 1 << 20;

    public string appId = "";
    public string deviceId = "";
    public string version = "";
    public int os;
    public string pkName = "";
    public string sdkVersion = KeltoMonoBehaviour.SdkVersion;
    public string deviceName = "";
    public string deviceModel = "";
    public string deviceType = "";
    public string operatingSystemFamily = "";
    public string processorType = "";
    public int processorCount;
    public int systemMemorySize;

    public LoginInfo(string appId) : this()
    {
        this.appId = appId.Trim();
        deviceId = GetDeviceId();
        version = Utilities.Utils.GetAppVersion();
        os = GetOS();
        pkName = Utilities.Utils.GetPackageName();
        deviceName = GetDeviceName();
        deviceModel = GetDeviceModel();
        deviceType = GetDeviceType();
        operatingSystemFamily = GetOperatingSystemFamily();
        processorType = GetProcessorType();
        processorCount = GetProcessorCount();
        systemMemorySize = GetSystemMemorySize();
    }

    /// <summary>
    /// Only pkName depends on the given os: outside WEBGL it is taken from the device again,
    /// replacing what Utils returned.
    /// </summary>
    public LoginInfo(string appId, int os) : this(appId)
    {
        this.os = os;
        if (os != Platform.WEBGL) pkName = Device.Current.PackageName;
    }

    /// <summary>
    /// Used when a login is read back. The device details still come from the machine that runs
    /// this, not from the sender.
    /// </summary>
    public LoginInfo(string appId, string deviceId, string version, int os, string pkName) : this(appId) =>
        (this.deviceId, this.version, this.os, this.pkName) = (deviceId, version, os, pkName);

    /// <summary>
    /// iOS is tested first, then the browser; whatever is left, a Windows desktop included, is
    /// reported as ANDROID.
    /// </summary>
    public static int GetOS() => OperatingSystem.IsIOS() ? Platform.IOS : Device.Current.IsBrowser ? Platform.WEBGL : Platform.ANDROID;

    public static string GetDeviceId() => Device.Current.Id;

    public static string GetDeviceName() => Device.Current.Name;

    public static string GetDeviceModel() => Device.Current.Model;

    public static string GetDeviceType() => "Desktop";

    public static string GetOperatingSystem() => Device.Current.OperatingSystem;

    public static string GetOperatingSystemFamily() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Other";

    public static string GetProcessorType() => $"{RuntimeInformation.ProcessArchitecture}";

    public static int GetProcessorCount() => System.Environment.ProcessorCount;

    /// <summary>
    /// The memory the garbage collector may use, which a container limit can make smaller than the
    /// machine's. For example, 8,589,934,592 bytes / 1,048,576 = 8192.
    /// </summary>
    public static int GetSystemMemorySize() => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    /// <summary>
    /// Neither os nor pkName is checked. An appId of only spaces fails, because the constructor has
    /// trimmed it to an empty text.
    /// </summary>
    public bool IsValid() => !string.IsNullOrEmpty(appId) && !string.IsNullOrEmpty(deviceId) && !string.IsNullOrEmpty(version);
}

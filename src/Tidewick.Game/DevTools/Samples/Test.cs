/*
 * Writes device and system facts to the log once, when the component starts, and shows nothing on
 * the page. The enclosing DevTools namespace has a Test of its own; code in Samples gets this one,
 * as the inner namespace is searched first.
 */
namespace Tidewick.Game.DevTools.Samples;

/// <summary>Logs what the library knows about the device.</summary>
public sealed class Test : Component
{
    protected override void OnStart()
    {
        Log.Info($"deviceName: {LoginInfo.GetDeviceName()}");
        Log.Info($"deviceModel: {LoginInfo.GetDeviceModel()}");
        Log.Info($"deviceType: {LoginInfo.GetDeviceType()}");
        Log.Info($"deviceUniqueIdentifier: {LoginInfo.GetDeviceId()}");
        Log.Info($"operatingSystem: {LoginInfo.GetOperatingSystem()}");
        Log.Info($"operatingSystemFamily: {LoginInfo.GetOperatingSystemFamily()}");
        Log.Info($"processorType: {LoginInfo.GetProcessorType()}");
        Log.Info($"processorCount: {LoginInfo.GetProcessorCount()}");
        Log.Info($"systemMemorySize: {LoginInfo.GetSystemMemorySize()}");
    }
}

/*
 * Holds one error with its user, application and device, and has no logic. Its field names are the
 * JSON keys, so renaming one, mesage included, changes what is sent.
 */
namespace Kelto.Models;

/// <summary>An error report, as the backend would take it.</summary>
public sealed class ErrorLog : ISerializableObject
{
    public string? appId;
    public string? userId;
    public string? deviceId;
    public int os;
    public string? version;
    public string? scene;
    public string? deviceName;
    public string? deviceModel;
    public string? deviceType;
    public string? operatingSystem;
    public string? operatingSystemFamily;
    public string? processorType;
    public string? sdkVersion;
    public string? logType;
    public string? mesage;
    public string? stackTrace;
}

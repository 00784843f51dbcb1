/*
 * Bundles a referrer text with the application, device, operating-system code and version it
 * belongs to; the second constructor copies those four values from a login record.
 */
namespace Kelto.Models;

/// <summary>Where an installation came from.</summary>
public sealed class ReferrerData(string appId, string deviceId, int os, string version, string referrer) : ISerializableObject
{
    public string appId = appId;
    public string deviceId = deviceId;
    public int os = os;
    public string version = version;
    public string referrer = referrer;

    public ReferrerData(LoginInfo loginInfo, string referrer)
        : this(loginInfo.appId, loginInfo.deviceId, loginInfo.os, loginInfo.version, referrer)
    {
    }
}

using Kelto.Models.Mediations;

namespace Kelto.Models;

/// <summary>The outside services an application is set up with, reported for tester devices.</summary>
public sealed class AppInfo : ISerializableObject
{
    public AdjustInfo? adjustInfo;
    public IronSourceInfo? ironSourceInfo;
    public MAXInfo? maxInfo;
    public AdmobInfo? admobInfo;
    public FacebookInfo? facebookInfo;
    public string? packageName;

    public void SetAdjustInfo(AdjustInfo info) => adjustInfo = info;

    public void SetIronSourceInfo(IronSourceInfo info) => ironSourceInfo = info;

    public void SetMAXInfo(MAXInfo info) => maxInfo = info;

    public void SetAdmobInfo(AdmobInfo info) => admobInfo = info;

    public void SetFacebookInfo(FacebookInfo info) => facebookInfo = info;
}

/// <summary>How attribution is set up.</summary>
public sealed class AdjustInfo(string appTokenKey, string environment, string sdkVersion) : ISerializableObject
{
    public string appTokenKey = appTokenKey.Trim();
    public string environment = environment;
    public string sdkVersion = sdkVersion.Trim();
}

/// <summary>How social sign-in is set up.</summary>
public sealed class FacebookInfo(string appId, string clientToken) : ISerializableObject
{
    public string appId = appId;
    public string clientToken = clientToken;
}

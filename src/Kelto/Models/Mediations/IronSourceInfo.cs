namespace Kelto.Models.Mediations;

/// <summary>An advert mediation that is set up with one key.</summary>
public sealed class IronSourceInfo(string appKey, string sdkVersion) : ISerializableObject
{
    public string appKey = appKey.Trim();
    public string sdkVersion = sdkVersion.Trim();
}

namespace Kelto.Models;

/// <summary>One creative: where to get it, what to call its file and where a click leads.</summary>
public sealed class AdsItem : ISerializableObject
{
    public int type;
    public string url = "";
    public string name = "";
    public string installLink = "";

    public static string AdsFolder => DataFolder.PathOf("adinhouse");

    /// <summary>The name comes from the server, and must not lead out of the folder on any system.</summary>
    internal bool HasPlainName => name.Trim('.') != "" && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    public string GetAdsPath() => Path.Combine(AdsFolder, name);

    public bool IsAdsAvaiable() => File.Exists(GetAdsPath());
}

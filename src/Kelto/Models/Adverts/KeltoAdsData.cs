namespace Kelto.Models;

/// <summary>A creative that has been downloaded. Its id is its campaign's.</summary>
public sealed class KeltoAdsData(string id, KeltoAdsType type, string fileName, string urlRedirect, string filePath)
{
    public string id = id;
    public KeltoAdsType type = type;
    public string fileName = fileName;
    public string urlRedirect = urlRedirect;
    public string filePath = filePath;

    public bool IsAdsAvaiable() => File.Exists(filePath);

    public string GetAdsPath() => filePath ?? "";

    /// <summary>Null when the file is gone or is no picture.</summary>
    internal Sprite? LoadPicture() => IsAdsAvaiable() ? Sprite.Decode(fileName, File.ReadAllBytes(filePath)) : null;

    internal void OpenLink()
    {
        if (WebRequest.IsWebAddress(urlRedirect)) Device.Current.OpenAddress(urlRedirect);
    }
}

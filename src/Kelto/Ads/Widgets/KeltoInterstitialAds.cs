/*
 * Shows one picture in the full-screen frame, whose countdown and closing come from the base
 * class.
 */
namespace Kelto.Ads;

/// <summary>A full-screen picture.</summary>
public sealed class KeltoInterstitialAds() : FullScreenAdvert(seconds: 5)
{
    private Image adsImage = null!;

    /// <summary>Opens a copy of this template.</summary>
    public KeltoInterstitialAds Spawn(KeltoAdsData adsData, Action? onClose) =>
        Stage.Active.Add(new KeltoInterstitialAds { waitTime = waitTime }.Do(copy => copy.Init(adsData, onClose)));

    /// <summary>
    /// Must run before the copy joins the stage, because OnStart reads adsData.
    /// </summary>
    public void Init(KeltoAdsData adsData, Action? onClose) => (this.adsData, this.onClose) = (adsData, onClose);

    protected override IElement[] BuildCreative() => [adsImage = new Image().Fill()];

    protected override void ShowCreative(KeltoAdsData advert)
    {
        adsImage.Sprite = advert.LoadPicture();
        // Without a picture the image is switched off and the backdrop shows alone.
        adsImage.SetActive(adsImage.Sprite is not null);
    }
}

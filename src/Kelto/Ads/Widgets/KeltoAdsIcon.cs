/*
 * Waits for the delay, looks once for an icon advert in the store and shows it through the
 * controller, which also reports the show and loads the next.
 */
namespace Kelto.Ads;

/// <summary>A small advert for a corner of a canvas. It appears a while after it starts, if there is one to show.</summary>
public sealed class KeltoAdsIcon : Component
{
    /// <summary>Real seconds.</summary>
    public int delay = 10;

    /// <summary>
    /// Held here for the click, because the controller resets the icon type in its store after
    /// showing.
    /// </summary>
    private KeltoAdsData? adsData;
    private Image adsImage = null!;

    public Button iconBackground { get; private set; } = null!;

    public void OnClickAds()
    {
        if (adsData is null) return;
        KeltoAds.Report(ActionAdsData.AdsActionType.Click, adsData);
        adsData.OpenLink();
    }

    protected override IElement Build() =>
        iconBackground = new Button(OnClickAds).With(new Shape(AdvertLook.Frame)).Size(184, 191).Holding(
            adsImage = new Image().Size(152).Pin(Anchor.Center, 0, 3),
            AdvertLook.Tag().Straddle(Anchor.TopLeft, 26, -10)).Hidden();

    protected override void OnStart() => StartRoutine(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Wait.RealSeconds(delay);
        if (AdInhouseController.Instance is not { } controller) yield break;
        adsData = controller.GetAdsData(KeltoAdsType.Icon);
        // This icon looks only once, so an advert fetched now is there for a later one.
        if (adsData is null) controller.LoadIconAd();
        else controller.OnShowIconAd(Reveal);
    }

    private void Reveal(KeltoAdsData advert)
    {
        adsImage.Sprite = advert.LoadPicture();
        // A picture that cannot be loaded leaves the button hidden, so no empty frame appears.
        iconBackground.SetActive(adsImage.Sprite is not null);
    }
}

/*
 * Runs the life of an advert that fills the screen. A derived class stores adsData and onClose
 * before the component joins the stage. Build then lays out the creative with a hidden close
 * button, and OnStart begins the countdown and calls ShowCreative. When the countdown ends, the
 * close button takes the place of the ring and OnCountedDown runs.
 */
namespace Kelto.Ads;

/// <summary>An advert over the whole screen that can be closed once its countdown has run out.</summary>
public abstract class FullScreenAdvert(float seconds) : Component
{
    private const int CanvasOrder = 700;
    private const float Margin = 36;
    private const float CornerSide = 104;

    public float waitTime = seconds;

    private Shape countDownCircle = null!;
    private Node countDown = null!;

    public Button closeBtn { get; private set; } = null!;
    public Label countDownText { get; private set; } = null!;

    protected KeltoAdsData? adsData { get; set; }
    protected Action? onClose { get; set; }

    public void OnClickAds()
    {
        if (adsData is null) return;
        KeltoAds.Report(ActionAdsData.AdsActionType.Click, adsData);
        AdInhouseController.Instance?.OnClickAd(adsData);
    }

    public void OnClickClose()
    {
        if (adsData is not null) AdInhouseController.Instance?.OnCLoseAd(adsData);
        Node.Destroy();
        // Comes last, so the advert has already been told to go and a throw in the caller's code
        // cannot keep it open.
        onClose?.Invoke();
    }

    protected abstract IElement[] BuildCreative();

    protected abstract void ShowCreative(KeltoAdsData advert);

    protected virtual void OnCountedDown() { }

    protected override IElement Build() =>
        new Canvas(CanvasOrder).Holding(
            new Shape(AdvertLook.Backdrop).Fill().With(new Button(OnClickAds) { Squashes = false }).Holding(BuildCreative()),
            AdvertLook.Tag().Pin(Anchor.TopLeft, Margin, -Margin),
            countDown = new Shape(AdvertLook.Disc).Size(CornerSide).Pin(Anchor.TopRight, -Margin, -Margin).Holding(
                countDownCircle = new Shape(AdvertLook.Ring) { FillMode = FillMode.Radial }.Size(CornerSide - 8).Pin(Anchor.Center),
                new Shape(AdvertLook.Disc).Size(CornerSide - 30).Pin(Anchor.Center),
                countDownText = AdvertLook.Caption(44).Pin(Anchor.Center)).Node,
            closeBtn = new Button(OnClickClose).With(new Shape(AdvertLook.Close)).Size(CornerSide).Pin(Anchor.TopRight, -Margin, -Margin)
                .Holding(AdvertLook.Cross().Pin(Anchor.Center, 0, 3)).Hidden());

    protected override void OnStart()
    {
        // First, so that a creative that cannot be shown never leaves the player without a way out.
        StartRoutine(CountDown());
        if (adsData is not null) ShowCreative(adsData);
    }

    private IEnumerator CountDown()
    {
        // With a waitTime of 5 the text runs 5, 4, 3, 2, 1 and the ring 1, 0.8, 0.6, 0.4, 0.2, for
        // one real second each. At zero or less the loop is skipped and the button shows at once.
        for (var eslapseTime = 0f; eslapseTime < waitTime; eslapseTime++)
        {
            countDownText.Text = $"{(int)(waitTime - eslapseTime)}";
            countDownCircle.FillAmount = 1 - eslapseTime / waitTime;
            yield return Wait.RealSecond;
        }

        countDown.SetActive(false);
        closeBtn.SetActive(true);
        // Runs after the button is active, so a throw in an override still leaves a way out.
        OnCountedDown();
    }
}

/*
 * Shows a clip in the full-screen frame and hands out the reward. Spawn makes a copy, Init gives
 * it the advert and the callbacks, and the stage then builds and starts it. The base class counts
 * down and calls OnCountedDown, where the install button appears and the reward is given.
 */
namespace Kelto.Ads;

/// <summary>A full-screen clip. The reward comes with the end of the countdown, whatever the clip does.</summary>
public sealed class KeltoVideoAds() : FullScreenAdvert(seconds: 15)
{
    /// <summary>The shape that the clip is shown in.</summary>
    public int width = 1920, height = 1080;

    private VideoPlayer videoPlayer = null!;
    private Action? onUserEarnedReward;

    public Button installBtn { get; private set; } = null!;

    /// <summary>Opens a copy of this template.</summary>
    public KeltoVideoAds Spawn(KeltoAdsData element, Action? onUserEarnedReward, Action? onClose)
    {
        // Building the player reads width and height, so they are set before the stage gets the
        // copy.
        var copy = new KeltoVideoAds { waitTime = waitTime, width = width, height = height };
        copy.Init(element, onUserEarnedReward, onClose);
        return Stage.Active.Add(copy);
    }

    public void Init(KeltoAdsData element, Action? onUserEarnedReward, Action? onClose) =>
        (adsData, this.onUserEarnedReward, this.onClose) = (element, onUserEarnedReward, onClose);

    protected override IElement[] BuildCreative() =>
    [
        videoPlayer = new VideoPlayer { Shape = new(width, height) }.Fill(),
        installBtn = new Button(OnClickAds).With(new Shape(AdvertLook.Install)).Size(380, 112).Pin(Anchor.Bottom, 0, 44)
            .Holding(AdvertLook.Caption(52, "Install", outline: 0x2f7018).Pin(Anchor.Center, 0, 3)).Hidden(),
    ];

    protected override void ShowCreative(KeltoAdsData advert)
    {
        // With no file to play, the countdown is already running and ends as usual.
        if (advert.IsAdsAvaiable()) videoPlayer.Play(advert.GetAdsPath());
    }

    protected override void OnCountedDown()
    {
        installBtn.SetActive(true);
        onUserEarnedReward?.Invoke();
    }
}

/*
 * Covers the screen with a poster and runs a countdown whose length depends on whether the advert
 * is rewarded. OnStart begins the Play routine, which fills the meter and at the end swaps the
 * skip button for the done button. Either button only reports through close; removing the screen
 * is left to whoever receives that call.
 */
using System.Collections;
using Tidewick.Engine;
using Tidewick.Game;

namespace Tidewick.Local;

/// <summary>A made-up advert that covers the game for a few seconds.</summary>
/// <param name="close">Told whether the advert was watched to its end.</param>
public sealed class AdvertScreen(string creative, bool isRewarded, Action<bool> close) : Component
{
    private const int RewardedSeconds = 5;
    private const int InterstitialSeconds = 3;
    private const float PosterWidth = 1280;

    private readonly Meter progress = Kit.Meter(Palette.Gold, 56);

    public KitButton SkipButton { get; } = Kit.Button(isRewarded ? "advert_skip_reward" : "advert_skip", () => close(false), Palette.Red);

    public KitButton DoneButton { get; } = Kit.Button(isRewarded ? "advert_collect" : "advert_continue", () => close(true));

    private int Seconds => isRewarded ? RewardedSeconds : InterstitialSeconds;

    // In front of the loading screen, since a journey may begin with an advert.
    protected override IElement Build() =>
        new Canvas(UiOrder.Loading + 1).Holding(
            new Shape(new ShapeStyle(Color.Hex(0x22365a), Color.Hex(0x101b30))).Fill(),
            Kit.Column(26,
                Kit.Text("advert_notice", new TextStyle(32, Color.Hex(0xc4d4ee))),
                Poster(),
                Kit.Row(30, progress.Flex(), SkipButton.Width(400), DoneButton.Width(400).Hidden()).Width(PosterWidth)));

    protected override void OnStart() => StartRoutine(Play());

    private Image Poster() =>
        Kit.Picture($"Adverts/{creative}").Size(PosterWidth, 720).Holding(
            Kit.Column(10,
                Kit.Text($"advert_{creative}", Palette.Blue.Text(92)).Wrapped().Width(520),
                Kit.Text($"advert_{creative}_slogan", Palette.Blue.Text(44)).Wrapped().Width(500)).Pin(Anchor.Left, 50, 70));

    private IEnumerator Play()
    {
        // Adds up real time, one step for each pass. With 1.2 of 5 seconds watched, the meter
        // stands at 0.24 and the caption at "4", as 3.8 is rounded up. The loop stops before
        // drawing the full time, so the full meter is set after it.
        for (var watched = 0f; watched < Seconds; watched += Time.RealDelta)
        {
            (progress.Value, progress.Caption.Text) = (watched / Seconds, $"{MathF.Ceiling(Seconds - watched)}");
            yield return null;
        }

        (progress.Value, progress.Caption.Text) = (1, "");
        // The done button is built hidden and appears only here, so its click, the one that
        // reports true, needs a finished countdown.
        SkipButton.SetActive(false);
        DoneButton.SetActive(true);
    }
}

/*
 * Lays a painting, a tip and a progress bar over everything while SceneController swaps the scenes
 * behind it. It fades in by itself on start; SceneController then moves the bar and calls FadeOut
 * once the new scene is in.
 */
namespace Tidewick.Game.Framework;

/// <summary>The screen that covers a change of scene.</summary>
public sealed class LoadSceneController : Component
{
    private const float FadeSeconds = 0.5f;
    private const int TipCount = 5;

    private readonly OpacityGroup images = new() { Alpha = 0 };

    public LoadingBar Bar { get; } = new();

    public void UpdateLoadingBar(float percent) => Bar.Percent = percent;

    public void Fade(float startAlpha, float endAlpha, float duration)
    {
        // An earlier fade would go on writing the same alpha, so it has to end before the new one
        // starts.
        Tween.Kill(images);
        Tween.Value(images, startAlpha, endAlpha, duration, alpha => images.Alpha = alpha).SetEase(Ease.InQuad).InRealTime();
    }

    /// <summary>Clicks reach the new scene again as soon as the screen has gone.</summary>
    public void FadeOut()
    {
        Fade(1, 0, FadeSeconds);
        Invoke(() => images.BlocksPointer = false, FadeSeconds);
    }

    protected override void OnStart() => Fade(0, 1, FadeSeconds);

    /// <summary>
    /// The drawn number is raised by one, so a 0 picks loading_tip_1.
    /// </summary>
    protected override IElement Build() =>
        new Canvas(UiOrder.Loading).With(images).With(new HitArea()).Holding(
            TitleArt.Painting("Boot/loading"),
            Kit.Column(20,
                Kit.Text($"loading_tip_{Rng.Range(0, TipCount) + 1}", Palette.Ribbon.Text(42)),
                Bar).Pin(Anchor.Bottom, 0, 80));
}

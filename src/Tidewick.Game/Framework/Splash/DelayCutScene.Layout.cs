/*
 * Lays out one story page and fades it in. Build stacks shade, picture and caption, with a button
 * on the whole stack that turns the page; OnEnable calls Appear, which animates the fields Build
 * placed.
 */
namespace Tidewick.Game.Framework;

public sealed partial class DelayCutScene
{
    private const float FadeSeconds = 0.6f;
    private const float SlowZoom = 1.07f;

    private readonly Image picture = TitleArt.Painting($"Intro/page_{number}");
    private readonly OpacityGroup caption = new();

    protected override IElement Build() =>
        Kit.Stack(
            new Shape(new ShapeStyle(Surfaces.Shade.Top.WithAlpha(1))).Fill(),
            picture,
            Kit.Stack(Caption().Pin(captionSide)).Fill(new Edges(0, 32, 0, 48)))
            .Fill().With(SoundPlayer).With(new Button(OnClickNext) { Squashes = false });

    private Shape Caption() =>
        Kit.Panel(Surfaces.Note with { Radius = 36 },
            Kit.Text($"intro_page_{number}", Texts.Heading).Balanced(),
            Kit.Tag(Palette.Ribbon, Kit.Text("intro_next", Palette.Ribbon.Text(27))).Straddle(Anchor.Bottom, 0, -2))
            .Padded(new Edges(56, 16, 56, 30)).Width(1360).With(caption);

    private void Appear()
    {
        // Alpha goes back to zero first, so a page enabled again fades in afresh.
        picture.Alpha = caption.Alpha = 0;
        picture.TweenAlpha(1, FadeSeconds);
        // Lasts as long as the page's own timer.
        picture.Node.TweenScale(SlowZoom, delay).SetEase(Ease.Linear);
        // Starts at 0.3 s and ends at 0.9 s.
        caption.TweenAlpha(1, FadeSeconds).SetDelay(FadeSeconds / 2);
    }
}

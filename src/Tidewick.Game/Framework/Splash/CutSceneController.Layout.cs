/*
 * Builds four pages, with captions at the bottom for the first two and at the top for the others,
 * plus a skip button. Its layer starts hidden, so skipCanvas must be activated before btnSkip can
 * be tapped.
 */
namespace Tidewick.Game.Framework;

public sealed partial class CutSceneController
{
    private const float PageSeconds = 7;

    private Node skipCanvas = null!;
    private Button btnSkip = null!;

    protected override IElement Build() =>
        new Canvas(UiOrder.Popups).Holding(
            pages.Fill().Holding(Page(1, Anchor.Bottom), Page(2, Anchor.Bottom), Page(3, Anchor.Top), Page(4, Anchor.Top)),
            skipCanvas = Kit.Stack(
                btnSkip = Kit.Button("intro_skip", SkipCutScene, Palette.Ribbon).Pin(Anchor.TopRight, -40, -36)).Fill().Hidden());

    private static DelayCutScene Page(int number, Vector2 captionSide) => new DelayCutScene(number, PageSeconds, captionSide).Fill();
}

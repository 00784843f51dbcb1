namespace Tidewick.Game.Framework;

public sealed partial class CutSceneController
{
    private const int PageCount = 4;
    private const float PageSeconds = 7;

    private Node skipCanvas = null!;
    private Button btnSkip = null!;

    protected override IElement Build() =>
        new Canvas(UiOrder.Popups).Holding(
            pages.Fill().Holding(Enumerable.Range(1, PageCount).Select(number => new DelayCutScene(number, PageSeconds).Fill())),
            skipCanvas = Kit.Stack(
                btnSkip = Kit.Button("intro_skip", SkipCutScene, Palette.Ribbon).Pin(Anchor.TopRight, -40, -36)).Fill().Hidden());
}

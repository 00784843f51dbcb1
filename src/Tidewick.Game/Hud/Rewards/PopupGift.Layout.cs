/*
 * Lays out the gift's shade, its boxes and the congratulation panel over them, hidden until Init
 * shows the node.
 */
namespace Tidewick.Game.Hud;

public sealed partial class PopupGift
{
    /// <summary>
    /// ShakeBox uses boxId as an index into these boxes, so ids run from 0 to 4 and their order
    /// matters. Any other id logs an error and no box plays.
    /// </summary>
    private const int Looks = 5;

    private readonly Label title = Kit.Text("gift_title", Palette.Gold.Text(92));
    private readonly StateMachine boxGroup = new() { EntersFirstOnEnable = false };
    private Node congratulationPanel = null!;

    public RewardList elementHolder { get; } = new(190, Texts.SmallOutlined);

    public Label continueText { get; } = Kit.Text("tap_to_continue", Texts.Outlined);

    protected override IElement Build()
    {
        Node.Hidden().Fill().Floating().With(claim).With(new Canvas(UiOrder.OverPopups));
        return Kit.Stack(
            Kit.Shade().Do(shade => shade.Style = Surfaces.DeepShade),
            boxGroup.Holding(Enumerable.Range(0, Looks).Select(look => new Rig($"Gifts/box_{look}").AsWidget(zoom: 1.3f).Hidden())),
            congratulationPanel = Kit.Stack(Kit.Rays(1000), Kit.Column(60, title, elementHolder, continueText))).Fill();
    }
}

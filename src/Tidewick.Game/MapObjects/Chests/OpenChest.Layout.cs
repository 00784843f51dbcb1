/*
 * Lays out the reveal as one full-size stack that is itself the button, so a click anywhere
 * reaches OnClick. Build assigns the widgets that Init and Reveal use, so it must run before them.
 */
namespace Tidewick.Game.MapObjects;

public sealed partial class OpenChest
{
    /// <summary>
    /// Looks makes chest_0 to chest_2 from this, so a fourth size needs a chest_3 rig as well.
    /// </summary>
    private const int LookCount = 3;

    private StateMachine boxGroup = null!;
    private Label title = null!;
    private Label continueText = null!;

    public RewardList congratulationPanel { get; } = new(190, Texts.Outlined);

    /// <summary>The three sizes of chest, one shown at a time.</summary>
    public static StateMachine Looks(float zoom) =>
        new StateMachine().Holding(Enumerable.Range(0, LookCount).Select(look => new Rig($"Gifts/chest_{look}").AsWidget(zoom).Hidden()));

    protected override IElement Build() =>
        Kit.Stack(
            new HitArea().Fill(),
            boxGroup = Looks(zoom: 1.25f).Floating().At(0, -190),
            title = Kit.Text("chest_found", Texts.Banner).Pin(Anchor.Center, 0, 430),
            congratulationPanel.Pin(Anchor.Center, 0, 200),
            continueText = Kit.Text("chest_continue", Texts.Outlined).Pin(Anchor.Center, 0, -450))
            .Fill().With(claim).With(new Button(OnClick) { Squashes = false });
}

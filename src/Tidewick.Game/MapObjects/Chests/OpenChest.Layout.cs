namespace Tidewick.Game.MapObjects;

public sealed partial class OpenChest
{
    private const int LookCount = 3;

    private Repeater<RewardElement> elements = null!;
    private StateMachine boxGroup = null!;
    private Label title = null!;
    private Label continueText = null!;

    public LinearLayout congratulationPanel { get; private set; } = null!;

    /// <summary>The three sizes of chest, one shown at a time.</summary>
    public static StateMachine Looks(float zoom) =>
        new StateMachine().Holding(Enumerable.Range(0, LookCount).Select(look => new Rig($"Gifts/chest_{look}").AsWidget(zoom).Hidden()));

    protected override IElement Build() =>
        Kit.Stack(
            new HitArea().Fill(),
            boxGroup = Looks(zoom: 1.25f).Floating().At(0, -190),
            title = Kit.Text("chest_found", Texts.Banner).Pin(Anchor.Center, 0, 430),
            elements = new Repeater<RewardElement>(
                congratulationPanel = Kit.Row(30).Pin(Anchor.Center, 0, 220), () => new RewardElement(190, Texts.Outlined)),
            continueText = Kit.Text("chest_continue", Texts.Outlined).Pin(Anchor.Center, 0, -450))
            .Fill().With(new Button(OnClick) { Squashes = false });
}

/*
 * Draws the boat, its tick bubble and its clock bubble. ShowState derives picture, visibility,
 * collider and bubble places from State, so it has to run after each change of it. The "Appear"
 * animation calls SailIn with its progress to slide the figure in from Offing.
 */
namespace Tidewick.Game.Production;

public sealed partial class OrderSourceObject
{
    private const string BuoyPicture = "os_buoy";
    private const float SailSeconds = 3;
    private const float BubbleOverlap = 0.15f;
    private static readonly Vector2 Offing = new(3.5f, 0);

    private readonly Countdown textCountDown = Kit.Countdown(Texts.Body);
    private Animator animator = null!;
    private WorldCanvas sourceInactiveObject = null!;

    public WorldCanvas tickIcon { get; private set; } = null!;

    private MapFigure Figure => Node.Get<MapFigure>()!;

    protected override IElement Build()
    {
        animator = Node.Add(new Animator(new AnimationState("Idle", SailSeconds), new AnimationState("Appear", SailSeconds, SailIn)));
        return new Node("Bubbles").Holding(
            tickIcon = Bubble(Kit.Picture("Ui/check", 64)),
            sourceInactiveObject = Bubble(Kit.Row(8, Kit.Picture("Ui/clock", 48), textCountDown)));
    }

    private WorldCanvas Bubble(IElement content)
    {
        var bubble = Kit.Bubble(content).Pin(Anchor.Center).Pivot(Anchor.Bottom).Clickable(OnClick);
        return new WorldCanvas(bubble).Hidden().KeptOnScreen(bubble, () => (Figure, BubblePlace));
    }

    /// <summary>
    /// The bubbles are pivoted at their bottom, so this lowers them slightly over the figure's top.
    /// </summary>
    private Vector2 BubblePlace => Figure.Top - Vector2.UnitY * BubbleOverlap;

    private void ShowState()
    {
        // The picture is set first, because BubblePlace below reads the figure's top.
        Figure.Show(State == Berth.Away ? BuoyPicture : id);
        Figure.Holder.SetActive(State != Berth.Empty);
        Figure.Collider.Enabled = State != Berth.Empty;
        sourceInactiveObject.SetActive(State == Berth.Away);
        tickIcon.Node.Position = sourceInactiveObject.Node.Position = BubblePlace;
    }

    private void SailIn(float progress)
    {
        // Halfway through, OutQuad gives 0.75, so the boat is still 0.875 short of its place.
        Figure.Holder.LocalPosition = Offing * (1 - Ease.OutQuad(progress));
        // The fade takes the first second of the three: full opacity is reached at a progress of
        // one third.
        Figure.Picture.Tint = Color.White.WithAlpha(Math.Min(progress * SailSeconds, 1));
    }
}

/*
 * Builds a job slot's visuals and switches them between four phases. The hollow and its drop
 * picture stay in place, while a card over them carries the icon, progress bar and buttons.
 * JobSlot calls ShowPhase whenever its job or countdown changes, and its IsComplete reads whether
 * readyIcon is shown, so the phase drawn here also decides whether a tap can collect.
 */
namespace Tidewick.Game.Production;

public abstract partial class JobSlot
{
    public static readonly Vector2 Size = new(204, 264);

    /// <summary>The hollow in the bench that a slot sits in.</summary>
    public static readonly ShapeStyle Hollow = new(Color.Hex(0x6f4022, 0.55f), Color.Hex(0x6f4022, 0.3f), 24);

    public readonly Image icon = Kit.Icon(112);
    /// <summary>
    /// Lies over the whole slot, so it must let presses through to what is beneath.
    /// </summary>
    public readonly Shape objHighlight = new(Surfaces.ChosenCard with { Radius = 24 }) { BlocksPointer = false };
    public KitButton btnComplete = null!;
    public KitButton btnCancel = null!;

    private const float ButtonWidth = 184;
    private const float ButtonHeight = 78;

    private readonly Meter progress = Kit.Meter(Palette.Green, 42);
    private Shape card = null!;
    private Image rays = null!;
    private KitButton readyIcon = null!;

    private enum Phase { Empty, Queued, Running, Ready }

    public Label textTime => progress.Caption;

    protected override IElement? Build()
    {
        card = Kit.Panel(Surfaces.Paper with { Radius = 24 },
            rays = Kit.Picture("Ui/rays", 200).Pin(Anchor.Top, 0, 12),
            icon.Pin(Anchor.Top),
            progress.Width(ButtonWidth).Pin(Anchor.Bottom, 0, ButtonHeight + 16),
            btnComplete = AtFoot(Kit.GemButton(TapComplete)),
            btnCancel = AtFoot(Kit.Button("craft_cancel", TapCancel, Palette.Red)),
            readyIcon = AtFoot(Kit.Button("Ready", TapHarvest, Palette.Gold)));
        // The whole slot is a harvest button too. Harvest checks IsComplete, so tapping it in
        // other phases collects nothing.
        Node.With(new Shape(Hollow)).Size(Size.X, Size.Y)
            .With(new Button(TapHarvest) { Squashes = false })
            .Holding(objHighlight.Hidden().Fill(), Kit.Picture("Ui/drop_here", 96), card.Hidden().Fill());
        return null;
    }

    /// <summary>
    /// These buttons share one place because ShowPhase shows at most one at a time. Each spans 10
    /// to 88 above the bottom edge, leaving 6 below the progress bar pinned at 78 + 16 = 94.
    /// </summary>
    private static KitButton AtFoot(KitButton button) => button.Size(ButtonWidth, ButtonHeight).Pin(Anchor.Bottom, 0, 10);

    private void ShowPhase(Phase phase)
    {
        card.SetActive(phase != Phase.Empty);
        // Sits higher while running, to make room for the progress bar.
        icon.At(0, phase == Phase.Running ? -12 : -32);
        btnCancel.SetActive(phase == Phase.Queued);
        progress.SetActive(phase == Phase.Running);
        btnComplete.SetActive(phase == Phase.Running);
        rays.SetActive(phase == Phase.Ready);
        readyIcon.SetActive(phase == Phase.Ready);
    }
}

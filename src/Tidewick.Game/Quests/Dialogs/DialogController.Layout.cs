namespace Tidewick.Game.Quests;

public sealed partial class DialogController
{
    private const float PanelWidth = 1640;
    private const float PanelHeight = 250;
    private const float PanelRise = 36;
    private const float RiseSeconds = 0.25f;

    private const float OuterSeat = 570;

    // From the middle of the panel: the first two seats at its ends, the next two inside them; those on the right face left.
    private static readonly float[] SeatOffsets = [-OuterSeat, OuterSeat, 250, -250];

    // The seats as they are seen from left to right.
    private static readonly int[] SeatsAcross = [0, 3, 2, 1];

    private readonly Label textDialog = Kit.Label(new TextStyle(46, Palette.Ink));
    private Node stage = null!;

    public IReadOnlyList<DialogSeat> Seats { get; } = [.. SeatOffsets.Select(offset => new DialogSeat(isMirrored: offset > 0))];

    /// <summary>The whole panel. A click anywhere on it shows the next line.</summary>
    public Node Popup { get; private set; } = null!;

    public KitButton SkipButton { get; private set; } = null!;

    public string Line => textDialog.Text;

    protected override IElement Build()
    {
        Node.Add(new Canvas(UiOrder.Dialog));
        var dusk = new ShapeStyle(Surfaces.Shade.Top.WithAlpha(0), Surfaces.Shade.Top);
        return Popup = Kit.Stack(
            new Shape(dusk).Fill(),
            stage = Kit.Stack(Portraits(), Page(), NamePlates()).Size(PanelWidth, PanelHeight).Pin(Anchor.Bottom),
            SkipButton = Kit.Button("dialog_skip", OnTapSkip, Palette.Ribbon).Pin(Anchor.TopRight, -40, -36))
            .With(new Button(OnTapLine) { Squashes = false }).Named("DialogPanel").Fill().Hidden();
    }

    private Node Portraits() => Kit.Stack(Seats.Zip(SeatOffsets, (seat, x) =>
        seat.Portrait.Straddle(Anchor.Top, x, -14).Pivot(Anchor.Bottom))).Fill();

    private Node NamePlates() => Kit.Stack(Seats.Zip(SeatOffsets, (seat, x) => seat.Plate.Straddle(Anchor.Top, x, -6))).Fill();

    private Shape Page() =>
        Kit.Panel(Surfaces.Frame with { Shadow = 10 },
            Kit.Panel(Surfaces.Paper, textDialog.Balanced().Fill(new Edges(90, 22))).Fill(new Edges(18, 18, 18, 24)),
            Kit.Picture("Ui/dialog_next", 52).Pin(Anchor.BottomRight, -44, 46).With(Nodding())).Fill();

    private static Animator Nodding()
    {
        var animator = new Animator();
        animator.Define(new AnimationState("nod", 0.9f, share => animator.Scaled(1 + 0.12f * MathF.Sin(share * MathF.Tau)), Loops: true));
        return animator;
    }

    // However many sit, they share the width evenly between its ends, so that no portrait stands on another.
    private void SpreadSeats(int seated)
    {
        var across = SeatsAcross.Where(slot => slot < seated).ToList();
        for (var i = 0; i < across.Count; i++)
            Seats[across[i]].MoveTo(across.Count == 1 ? -OuterSeat : -OuterSeat + 2 * OuterSeat * i / (across.Count - 1));
    }

    private void ShowPanel()
    {
        if (Popup.IsActive) return;
        Popup.SetActive(true);
        Tween.Kill(stage);
        stage.At(0, -PanelHeight).TweenLocalMove(new Vector2(0, PanelRise), RiseSeconds).SetEase(Ease.OutBack);
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The look that every event's icon shares: a round picture over a countdown, with room for progress and a small seal.</summary>
public sealed class EventBadge(string picture, Swatch colour, Action onClick) : Component
{
    private const float Width = 156;

    // The least a figure on the badge may be: drawn at the side icons' three quarters, it is 14 px in a window of 1024x768.
    private const float FigureSize = 36;

    public Button Button { get; } = Kit.HudIcon(picture, onClick, colour: colour);

    public Countdown Clock { get; } = Kit.Countdown(Texts.Small with { Size = Kit.SideCaptionSize });

    /// <summary>Hidden until the icon shows it, as are the three below.</summary>
    public Meter Progress { get; } = Kit.Meter(Palette.Green, 56).Do(meter => AtLeastFigureSize(meter.Caption)).Hidden();

    public Shape Notice { get; } = Kit.Dot().Hidden();

    public Image Glow { get; } = Kit.Picture("Ui/rays", 210).Floating().Hidden();

    private Shape Seal { get; } = new Shape(Palette.Paper.Flat(ShapeStyle.Round)).Hidden();

    /// <summary>Puts a picture or a few letters on the upper left.</summary>
    public void SealWith(IElement mark)
    {
        if (mark is Label letters) AtLeastFigureSize(letters);
        Seal.Holding(mark).SetActive(true);
    }

    private static void AtLeastFigureSize(Label label) => label.Style = label.Style with { Size = MathF.Max(label.Style.Size, FigureSize) };

    protected override IElement Build() =>
        Kit.Stack(
            Kit.Stack(
                Glow,
                Button.Holding(
                    Kit.Column(-3, Progress.Width(Width - 12), Kit.Tag(Palette.Paper, Clock).Padded(6, 0).MinSize(Width, 50))
                        .Pin(Anchor.Bottom, 0, 22).Pivot(Anchor.Top),
                    Seal.Padded(4, 0).MinSize(52, 52).Straddle(Anchor.TopLeft, 6, -16),
                    Notice)).Pin(Anchor.Top)).Size(Width, 180);
}

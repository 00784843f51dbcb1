/*
 * Builds the tray and its three buttons, whose taps go to No, Flip and Yes. The tray starts at
 * TrayHidden, so the first show has somewhere to slide in from.
 */
namespace Tidewick.Game.World;

public sealed partial class MoveObjectUI
{
    private const float ButtonSize = 116;

    private static readonly Vector2 TrayShown = new(0, 32);
    private static readonly Vector2 TrayHidden = new(0, -190);

    /// <summary>
    /// Null until Build has run, as the buttons are, so nothing may slide the tray or touch a
    /// button before that.
    /// </summary>
    private Node tray = null!;

    public Button buttonNo { get; private set; } = null!;
    public Button buttonFlip { get; private set; } = null!;
    public Button buttonYes { get; private set; } = null!;

    protected override IElement Build() =>
        tray = Kit.Panel(Palette.Paper.Flat(ShapeStyle.Round) with { Lip = 6, Shadow = 8 },
            Kit.Row(36,
                buttonNo = Kit.RoundButton("Ui/close", No, Palette.Red, ButtonSize),
                buttonFlip = Kit.RoundButton("Ui/flip", Flip, Palette.Blue, ButtonSize),
                buttonYes = Kit.RoundButton("Ui/tick", Yes, Palette.Green, ButtonSize)))
            .Padded(new Edges(20, 14, 20, 18)).Pin(Anchor.Bottom).At(TrayHidden).Node;
}

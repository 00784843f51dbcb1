/*
 * Lays out a slot as two panels in one frame, the order with its buttons and the wait after a
 * swap; Init shows one of them at a time. The frame is itself a button that calls View.
 */
namespace Tidewick.Game.Production;

public sealed partial class RequestTrade
{
    internal const float Height = 410;

    private readonly ItemCell cell = Kit.ItemCell(164);
    private readonly Label textName = Kit.Label();
    private readonly Label textQuantity = Kit.Label(Texts.Heading with { Color = Palette.Enough });
    private readonly Countdown textTimeRefresh = Kit.Countdown(Texts.Body);
    /// <summary>
    /// Both panels are assigned in Build, so Init, which switches them, needs Build to have run.
    /// </summary>
    private IElement activePanel = null!;
    private IElement refreshPanel = null!;

    public KitButton btnGive { get; private set; } = null!;

    public KitButton btnGem { get; private set; } = null!;

    public Button btnRefresh { get; private set; } = null!;

    /// <summary>
    /// The deliver and gem buttons share one spot at the bottom, which works because CheckReserves
    /// never shows both.
    /// </summary>
    protected override IElement Build() =>
        Kit.Panel(Surfaces.Inset,
            activePanel = Kit.Stack(
                textName.Size(250, 46).Pin(Anchor.Top, 0, -16),
                cell.Pin(Anchor.Top, 0, -70),
                textQuantity.Pin(Anchor.Bottom, 0, 114),
                btnGive = Kit.Button("trade_deliver", OnClickGive).Width(224).Pin(Anchor.Bottom, 0, 20),
                btnGem = Kit.GemButton(OnClickUseGem).Width(224).Pin(Anchor.Bottom, 0, 20),
                btnRefresh = Kit.RoundButton("Ui/swap", OnClickRefresh, Palette.Gold, Kit.SmallestButton).Pin(Anchor.TopRight, -14, -62)).Fill(),
            refreshPanel = Kit.Column(18, Kit.Picture("Ui/hourglass", 130), textTimeRefresh.Width(250)))
        .Size(284, Height).With(new Button(View) { Squashes = false });
}

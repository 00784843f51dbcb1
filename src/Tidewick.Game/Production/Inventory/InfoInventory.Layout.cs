/*
 * Lays out the item card and places it beside the tapped cell. Build fills the button and panel
 * fields, so nothing may touch them before it has run. The exchange button has no click action of
 * its own: ExchangeGrip forwards its press, exit and release to the hold logic, which tells a tap
 * from a long press.
 */
namespace Tidewick.Game.Production;

public sealed partial class InfoInventory
{
    private const float TextWidth = 340;
    /// <summary>
    /// Shifts the card 0.65 world units left of the cell's centre, expressed in canvas pixels.
    /// </summary>
    private static readonly Vector2 FromCell = new(-0.65f * WorldCanvas.PixelsPerUnit, 0);
    private static readonly Color HeldTint = new(0.8f, 0.8f, 0.8f);

    private readonly Label nameText = Kit.Label(Texts.Heading);
    private readonly Label description = Kit.Label(Texts.Small).Wrapped();
    private readonly Label textLock = Kit.Label(Texts.Small with { Color = Palette.Lacking });
    private readonly Amount textQuantity = Kit.Amount(style: Texts.Body);
    private readonly Amount reward = Kit.Amount(Constants.ID.EXP_ID, Texts.Body);
    private Node exchangePanel = null!;

    public KitButton buttonExchangeExp { get; private set; } = null!;

    public KitButton btnUse { get; private set; } = null!;

    public Button buttonFind { get; private set; } = null!;

    private Label textExp => reward.Figure;

    protected override IElement Build()
    {
        // With the pivot on the right, the position set in PlaceBeside is the card's right edge,
        // and the card extends leftwards from there.
        Node.Pin(Anchor.Center).Pivot(Anchor.Right);
        return Kit.Panel(Surfaces.Note,
            Kit.Column(14,
                nameText.Width(TextWidth),
                description.Width(TextWidth),
                textLock.Width(TextWidth),
                exchangePanel = Kit.Panel(Surfaces.Inset, Kit.Row(12, textQuantity, Kit.Picture("Ui/arrow", 40), reward))
                    .Size(TextWidth, 76).Node,
                Kit.Row(14,
                    buttonFind = Kit.FindButton(Find),
                    buttonExchangeExp = Kit.Button("inventory_exchange", null).Width(254).With(new ExchangeGrip(this)),
                    btnUse = Kit.Button("inventory_use", OnClickUse, Palette.Gold).Width(254)))).Padded(24, 20);
    }

    private void PlaceBeside(Vector2 cellOnScreen)
    {
        // The card hangs inside the storage window, so the screen point has to be converted to
        // that window's space before the shift is added.
        Node.LocalPosition = popupInventory.ToLocal(cellOnScreen) + FromCell;
        this.SetActive(true);
        // Stops a pop still running from an earlier opening, which would otherwise drive the scale
        // together with the new one.
        Tween.Kill(Node);
        Node.Scaled(0.85f).TweenScale(1, 0.15f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Reads hold, so call it only after hold has been changed.
    /// </summary>
    private void TintWhileHeld() => buttonExchangeExp.Node.Get<Shape>()!.Tint = hold is null ? Color.White : HeldTint;

    /// <summary>Tells the card when the finger lands on the exchange button, slides off it and lifts.</summary>
    private sealed class ExchangeGrip(InfoInventory card) : Component, IPressHandler, IHoverHandler
    {
        public void OnPointerDown(PointerEvent pointer) => card.OnTouchExchange();

        /// <summary>
        /// A release that follows an exit finds hold already null and exchanges nothing.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => card.OnReleaseExchange();

        public void OnPointerExit(PointerEvent pointer) => card.OnExitExchange();
    }
}

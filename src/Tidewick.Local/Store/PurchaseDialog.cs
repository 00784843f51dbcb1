/*
 * Shows the question LocalStore asks before a purchase is settled: a shaded canvas one step above
 * the advert layer, with the product's picture, title, description and price, and three buttons.
 * Each button hands its outcome to the answer callback and does nothing else. The dialog stays up
 * until the store's Conclude destroys its node.
 */
using Tidewick.Engine;
using Tidewick.Game;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>The local store's till. It looks unlike the game on purpose, as a real store's would.</summary>
public sealed class PurchaseDialog(StoreProduct product, Action<PurchaseFailureReason?> answer) : Component
{
    private static readonly Color Slate = Color.Hex(0x2d3b52);
    private static readonly ShapeStyle Sheet = new(Color.White, Color.Hex(0xeaf0f7), 36) { Shadow = 14 };
    private static readonly ShapeStyle Well = new(Color.Hex(0xdff3e2), 22);

    /// <summary>
    /// Null stands for no failure, and on that answer alone the store writes a receipt.
    /// </summary>
    public KitButton BuyButton { get; } = Kit.Button("till_buy", () => answer(null));

    public KitButton CancelButton { get; } = Kit.Button("till_cancel", () => answer(PurchaseFailureReason.UserCancelled), Palette.Ribbon);

    public KitButton DeclineButton { get; } = Kit.Button("till_decline", () => answer(PurchaseFailureReason.PaymentDeclined), Palette.Red);

    /// <summary>
    /// Title and description are tried as translation keys first and shown as they stand when no
    /// entry is found.
    /// </summary>
    protected override IElement Build() =>
        new Canvas(UiOrder.Advert + 1).Holding(
            Kit.Shade(),
            Kit.Panel(Sheet, Kit.Column(28,
                Kit.Text("till_title", new TextStyle(46, Slate)),
                Kit.Row(26,
                    Kit.Picture("Ui/shop", 130),
                    Kit.Column(0, Line(() => Translations.Find(product.Title) ?? product.Title, 42),
                        Line(() => Translations.Find(product.Description) ?? product.Description, 28)).Aligned(Anchor.Left).Flex(),
                    Line(() => product.PriceText, 56)).Width(900),
                Kit.Panel(Well, Kit.Text("till_notice", new TextStyle(32, Palette.Green.Line)).Wrapped().Width(840)).Padded(30, 20),
                Kit.Row(20, CancelButton.Width(260), DeclineButton.Width(320), BuyButton.Width(280)))).Padded(50, 40));

    /// <summary>
    /// Takes a function because the label follows it instead of being set once.
    /// </summary>
    private static Label Line(Func<string> text, float size) => Kit.Label(new TextStyle(size, Slate)).Do(line => line.Follow(text));
}

/*
 * Shows a shop pack as a card with its picture, gem amount, buy button and a bonus tag. The layout
 * needs only the pack's name; OnCreate looks the pack up and fills in the figures.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One pack on the shop's shelf.</summary>
public sealed class ShopElement(string packName) : Component
{
    private static readonly ShapeStyle Card =
        new(Color.Hex(0xf6ecff), Color.Hex(0xdcc2fa), 28) { Line = Color.Hex(0xb48ee0), LineWidth = 3 };

    public CustomPack buyButton { get; } = new() { packName = packName, autoSetupPack = true, isPackShopPanel = true };

    public Label rewardText { get; } = Kit.Label(Palette.Gem.Text(56));

    public Label saleText { get; } = Kit.Label(Palette.Red.Text(34));

    /// <summary>
    /// Starts hidden, and so stays hidden when the pack is not found.
    /// </summary>
    public Shape tagSale => field ??= Kit.Tag(Palette.Red, saleText).Hidden();

    protected override IElement Build() =>
        Kit.Panel(Card,
            Kit.Column(6,
                Kit.Picture($"Offers/{packName}", 220),
                Kit.Row(4, Kit.Icon(54, Constants.ID.GEM_ID), rewardText),
                buyButton.Width(218)),
            tagSale.Straddle(Anchor.Top, 52).Rotated(-6)).Size(250, 450);

    protected override void OnCreate()
    {
        // Also gives up on a pack without amounts. Only the first amount is shown.
        if (IAPPackController.GetPackByName(packName) is not { amounts: [var amount, ..] } pack) return;

        rewardText.Text = $"{amount}";
        saleText.Text = $"+{pack.sale}%";
        // A sale of 20 reads +20%, while 0 or less shows no tag.
        tagSale.SetActive(pack.sale > 0);
    }
}

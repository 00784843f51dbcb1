/*
 * Sells or hands out one kind of bomb. Each time the card is shown it counts the bombs owned and
 * shows either that count or the gem price. A click counts again, stops at the gem offer if gems
 * are short, and otherwise starts a placement with no Pay, telling the bomb through isBought
 * whether it must be paid for.
 */
namespace Tidewick.Game.Hud;

/// <summary>Offers a bomb: one that is owned, or else one for gems. The bomb takes its own price when it is set.</summary>
public sealed class BombElement(string id) : MenuEntry
{
    private readonly GemToEnergy pack = ConfigWrapperEnergyPack.GetEnergyPackById(id)!;
    private readonly Label textQuantity = Kit.Label(Palette.Green.Text(34));
    private Shape panelPrice = null!;
    private Shape panelQuantity = null!;

    public string Id => id;

    private int Owned => DataWrapperItem.GetItem(id);

    public override void OnClick()
    {
        // Fixed at the click, so the bomb that starts later gets the same answer as the gem check.
        var isBought = Owned <= 0;
        if (isBought && DataWrapperItem.Gem < pack.gem)
        {
            OfferGems("buy_bomb");
            return;
        }

        new Placement(id, Node.Scene!.Root).Begin<Bomb>(bomb =>
        {
            bomb.isBought = isBought;
            MoveObjectUI.Instance.SubscribeNoCallBack(bomb.UndrawExplodeRange);
        });
    }

    protected override void Furnish()
    {
        icon.Size(150).ShowIcon(id);
        panelPrice = GemPrice(Kit.Label(Palette.Blue.Text(34), $"{pack.gem}"));
        Footer.Holding(panelPrice, panelQuantity = Plate(Palette.Green, textQuantity));
    }

    protected override void OnEnable()
    {
        ShowName(id);
        textQuantity.Text = $"x{Owned}";
        panelQuantity.SetActive(Owned > 0);
        panelPrice.SetActive(Owned <= 0);
        Appear();
    }
}

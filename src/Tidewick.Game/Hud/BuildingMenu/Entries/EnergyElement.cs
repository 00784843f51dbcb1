/*
 * Sells one energy pack without any placement. A click with too few gems goes to the gem offer;
 * otherwise the gems are taken and logged, the energy is given, and OnBuyEnergy is sent with the
 * pack's id once the purchase is done.
 */
namespace Tidewick.Game.Hud;

/// <summary>Sells a pack of energy for gems, on the spot.</summary>
public sealed class EnergyElement(string id) : MenuEntry
{
    private readonly GemToEnergy pack = ConfigWrapperEnergyPack.GetEnergyPackById(id)!;

    public override void OnClick()
    {
        if (DataWrapperItem.Gem < pack.gem)
        {
            OfferGems("buy_energy");
            return;
        }

        // The check above keeps the balance from going below zero: 50 gems and a pack of 50 leave
        // 0.
        DataWrapperItem.Gem -= pack.gem;
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, id, pack.gem);
        EnergyGift.Give(pack.energy, id, this);
        AudioManager.Play("sfx/energy");
        MessageManager.Send(VekMessageType.OnBuyEnergy, id);
    }

    protected override void Furnish()
    {
        icon.Size(150).At(0, 14).ShowIcon(id);
        Showcase.Holding(EnergyBadge(Kit.Label(Palette.Ribbon.Text(32), $"{pack.energy}")), pack.sale > 0 ? SaleTag() : null);
        Footer.Holding(GemPrice(Kit.Label(Palette.Blue.Text(34), $"{pack.gem}")));
    }

    protected override void OnEnable()
    {
        ShowName(id);
        Appear();
    }

    private Shape SaleTag() =>
        Kit.Panel(Palette.Red.Flat(22), Kit.Label(Palette.Red.Text(27)).Do(badge => badge.Follow(() => $"{pack.sale}%\n{GameUtils.GetTranslateText("offer_more")}")))
            .Padded(10, 0).Rotated(-8).Pin(Anchor.TopRight, 8, -2);
}

/*
 * Builds the row of the energy page: three cards without a gem price, then packs, then bombs, in
 * the order elementHolder receives them. Footers that take turns on a card are stacked in one
 * place, and ShowAdvertButton and ShowDailyEnergy decide which is visible.
 */
namespace Tidewick.Game.Hud;

public sealed partial class TabEnergy
{
    public EnergyCard freeEnergyBtn { get; private set; } = null!;
    public EnergyCard elementAds { get; private set; } = null!;
    public Shape adsBuyEnergyBtn { get; } = MenuEntry.Plate("menu_watch", Palette.Gem);
    public Countdown textAdsCooldown { get; } = Kit.Countdown(Texts.Body);
    public EnergyCard elementFirstIAP { get; private set; } = null!;
    public Shape btnClaimFirstIAP { get; } = MenuEntry.Plate("rewards_claim", Palette.Green);
    public Shape btnUnlockFirstIAP { get; } = MenuEntry.Plate("menu_daily_unlock", Palette.Gold);
    public Countdown textCountDownFirstIAP { get; } = Kit.Countdown(Texts.Body);
    /// <summary>
    /// Each id must have a row in the energy pack config, as the element reads its price and energy
    /// while it is built.
    /// </summary>
    public EnergyElement[] packs { get; } = [new("energy_1"), new("energy_2"), new("energy_3")];
    public BombElement[] bombs { get; } = [new("bomb_1"), new("bomb_2"), new("bomb_3")];

    protected override IElement Build()
    {
        var daily = Kit.Stack(btnClaimFirstIAP, btnUnlockFirstIAP, textCountDownFirstIAP).Fill();
        // Made here and not in initialisers, which cannot refer to the instance click methods.
        freeEnergyBtn = new("menu_free_energy", "Ui/gift", MenuEntry.Plate("menu_free", Palette.Green), OnClickFreeEnergy);
        elementAds = new("Remaining", "Ui/advert", Kit.Stack(adsBuyEnergyBtn, textAdsCooldown).Fill(), OnClickWatchAds);
        elementFirstIAP = new("menu_daily_energy", "Ui/daily", daily, OnClickFreeFirstIAPEnergy);
        elementFirstIAP.Amount.Text = $"{FIRST_IAP_DAILY_ENERGY}";
        elementHolder.Holding(freeEnergyBtn, elementAds, elementFirstIAP).Holding(packs).Holding(bombs);
        return base.Build();
    }
}

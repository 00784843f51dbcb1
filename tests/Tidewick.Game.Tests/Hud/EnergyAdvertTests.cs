/*
 * Checks the two places that pay energy for an advert: the HUD button, offered at low energy, and
 * the card on the energy page of the building menu. The constructor first waits until a reward
 * advert is ready. The expected sums come from the configured reward of the placement in use.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class EnergyAdvertTests : HudTest
{
    public EnergyAdvertTests() => game.WaitUntil(() => AdsController.Instance.IsRewardVideoAdsReady());

    private static bool IsOffered => Hud.btnAds.Node.IsActive;

    [Fact]
    public void At_twenty_energy_the_button_shows_drains_for_thirty_seconds_and_then_rests()
    {
        DataWrapperItem.Energy = 21;
        Assert.False(IsOffered);

        DataWrapperItem.Energy = 20;
        game.Advance(15);
        Assert.Equal(0.5, Hud.adsCooldown.FillAmount, tolerance: 0.01);

        game.Advance(15.1);
        // At 30.1 seconds the offer has run out, and even a fall to 5 does not bring it back at
        // once.
        DataWrapperItem.Energy = 5;
        Assert.False(IsOffered);
    }

    [Fact]
    public void Watching_from_the_hud_pays_its_energy_and_takes_the_button_away()
    {
        DataWrapperItem.Energy = 2;
        game.Click(Hud.btnAds);
        game.WatchAdvert();

        Assert.Equal((2 + RewardOf(Constants.AdsName.ENERGY), false), (game.Stock(Energy), IsOffered));
    }

    [Fact]
    public void Watching_from_the_menu_uses_up_one_of_the_days_adverts_and_the_card_counts_down_to_the_next()
    {
        var energy = game.Stock(Energy);
        var reward = RewardOf(Constants.AdsName.FREE_BUY_ENERGY);
        game.Click(Hud.btnAddEnergy);
        var page = game.Popup<BuildingUI>().Page<TabEnergy>();
        // The number left is read from the caption before the click, so the test holds whatever
        // daily count is configured.
        var left = int.Parse(page.elementAds.textName.Text.Replace("Remaining: ", ""), null);
        game.Click(page.elementAds);
        game.WatchAdvert();
        Assert.Equal(energy + reward, game.Stock(Energy));

        var cooldown = AdsController.Instance.GetAdsSettingByName(Constants.AdsName.FREE_BUY_ENERGY).adsCooldown;
        game.Advance(1.5);
        Assert.Equal($"Remaining: {left - 1}", page.elementAds.textName.Text);
        Assert.Equal((true, false), (page.elementAds.Node.IsShown, page.adsBuyEnergyBtn.Node.IsShown));
        Assert.Equal(Utils.FormatTimeSecond(cooldown - 1), page.textAdsCooldown.Text);

        // A click during the cooldown must leave the stock as it was after the first advert.
        game.Click(page.elementAds);
        game.Advance(1);
        Assert.Equal(energy + reward, game.Stock(Energy));

        game.SkipMinutes(cooldown / Utils.SecondsPerMinute);
        Assert.Equal((true, false), (page.adsBuyEnergyBtn.Node.IsShown, page.textAdsCooldown.Node.IsShown));
    }

    private static int RewardOf(string placement) => FirebaseServiceController.GetAdsReward(placement).intValue;
}

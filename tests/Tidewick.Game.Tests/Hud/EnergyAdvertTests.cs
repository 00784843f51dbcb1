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
    public void Watching_from_the_menu_pays_its_energy_and_uses_up_one_of_the_days_adverts()
    {
        var energy = game.Stock(Energy);
        game.Click(Hud.btnAddEnergy);
        var card = game.Popup<BuildingUI>().Page<TabEnergy>().adsBuyEnergyBtn;
        var left = int.Parse(card.textName.Text.Replace("Remaining: ", ""), null);
        game.Click(card);
        game.WatchAdvert();

        Assert.Equal(energy + RewardOf(Constants.AdsName.FREE_BUY_ENERGY), game.Stock(Energy));
        Assert.Equal(($"Remaining: {left - 1}", false), (card.textName.Text, card.Node.IsActive));
    }

    private static int RewardOf(string placement) => FirebaseServiceController.GetAdsReward(placement).intValue;
}

namespace Tidewick.Game.Tests.Hud;

public sealed class VoyageTests : IDisposable
{
    private const int CoralCay = 2;

    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });

    public VoyageTests() => game.UnlockIsland(CoralCay);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_swing_that_would_land_as_the_boat_leaves_costs_nothing_and_fells_nothing()
    {
        var chart = OpenChart();
        var palm = game.ReachableMineral("r_032");
        var (cell, energy) = (palm.CurrentCellPos, DataWrapperItem.Energy);
        palm.OnClickHarvest();
        game.WaitUntil(() => game.James.Body.Rig.Current == "Chop");
        game.Advance(1.3);

        game.Click(chart.EntryOf(CoralCay)!.buttonGo);
        game.WaitForIsland(CoralCay).SailTo(DataController.HomeIsland);

        Assert.Equal((energy, "r_032"), (DataWrapperItem.Energy, MapManager.Instance.GetMineral(cell)?.id));
    }

    [Fact]
    public void The_island_is_not_left_until_the_offer_to_remove_adverts_is_answered()
    {
        game.WaitUntil(AdsController.Instance.IsInterstitialAdsReady);
        DataWrapperInfo.Level = 15;
        game.Click(OpenChart().EntryOf(CoralCay)!.buttonGo);
        var offer = game.Popup<RemoveAdPanel>();
        Assert.Equal((1, 1), (PlayerPrefController.CurrentMap, DataWrapperInfo.CurrentMap.id));

        game.Click(offer.btnClose);
        game.Advance(0.3);
        game.Click("OK");
        game.WatchAdvert();
        game.WaitForIsland(CoralCay);
    }

    private MapUIPopup OpenChart()
    {
        game.Click(UIPlay.Instance.btnMap);
        var chart = game.Popup<MapUIPopup>();
        game.WaitUntil(() => chart.EntryOf(CoralCay)!.buttonGo.IsUsable);
        game.Advance(0.5);
        return chart;
    }
}

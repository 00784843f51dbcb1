/*
 * Checks what leaving an island by boat does to saved files, to work in progress and to the
 * chart's buttons. Most of the tests open the chart through OpenChart, press the button for island
 * 2 and compare the state before and after the crossing. The constructor unlocks that island
 * first, because the chart offers no usable button without it.
 */
using System.Collections.Concurrent;

namespace Tidewick.Game.Tests.Hud;

public sealed class VoyageTests : IDisposable
{
    private const int CoralCay = 2;

    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });

    public VoyageTests() => game.UnlockIsland(CoralCay);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_journey_writes_the_game_and_the_island_it_leaves_once()
    {
        game.Give("m_01", 1);
        // The watcher raises its events on other threads, hence the concurrent queue.
        var written = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(game.Folder.Save) { EnableRaisingEvents = true };
        watcher.Created += (_, file) => written.Enqueue(file.Name!);
        // A file written under another name and then moved into place shows up as Renamed, so both
        // events are counted under the final name.
        watcher.Renamed += (_, file) => written.Enqueue(file.Name!);

        Voyage.Depart(CoralCay);
        // Real time, not game time: the watcher's events arrive on the system's clock.
        Thread.Sleep(300);

        Assert.Equal([1, 1], new[] { "data.dat", "MAP_1.dat" }.Select(name => written.Count(file => file == name)));
        game.WaitForIsland(CoralCay);
    }

    [Fact]
    public void A_swing_that_would_land_as_the_boat_leaves_costs_nothing_and_fells_nothing()
    {
        var chart = OpenChart();
        var palm = game.ReachableMineral("r_032");
        var (cell, energy) = (palm.CurrentCellPos, DataWrapperItem.Energy);
        palm.OnClickHarvest();
        game.WaitUntil(() => game.James.Body.Rig.Current == "Chop");
        // Leaves the swing under way, so that the departure falls before the blow has landed.
        game.Advance(1.3);

        game.Click(chart.EntryOf(CoralCay)!.buttonGo);
        game.WaitForIsland(CoralCay).SailTo(DataController.HomeIsland);

        // Looked up by cell after sailing there and back, because the island has been loaded anew
        // since.
        Assert.Equal((energy, "r_032"), (DataWrapperItem.Energy, MapManager.Instance.GetMineral(cell)?.id));
    }

    [Fact]
    public void The_island_is_not_left_until_the_offer_to_remove_adverts_is_answered()
    {
        game.WaitUntil(AdsController.Instance.IsInterstitialAdsReady);
        DataWrapperInfo.Level = 15;
        game.Click(OpenChart().EntryOf(CoralCay)!.buttonGo);
        var offer = game.Popup<RemoveAdPanel>();
        // Neither the preference nor the saved game may name the new island while the offer is
        // still open.
        Assert.Equal((1, 1), (PlayerPrefController.CurrentMap, DataWrapperInfo.CurrentMap.id));

        game.Click(offer.btnClose);
        game.Advance(0.3);
        game.Click("OK");
        game.WatchAdvert();
        game.WaitForIsland(CoralCay);
    }

    [Fact]
    public void A_voyage_turned_away_by_a_busy_loader_can_be_asked_for_again_and_home_waits_for_the_loader_too()
    {
        var loader = SceneController.Instance;
        var go = OpenChart().EntryOf(CoralCay)!;
        go.OnClickGo();
        // Blocked after the press but before the scene is loaded, so the voyage is refused midway
        // and the player must still be on island 1.
        loader.CanLoadScene = false;
        game.Advance(1);
        loader.CanLoadScene = true;
        Assert.Equal((1, "MAP_1"), (PlayerPrefController.CurrentMap, Stage.Active.Name));

        game.Click(go.buttonGo);
        game.WaitForIsland(CoralCay);
        game.Click(UIPlay.Instance.btnMap);
        var chart = game.Popup<MapUIPopup>();
        loader.CanLoadScene = false;
        game.Click(chart.homeButton);
        game.Advance(1);
        loader.CanLoadScene = true;
        // The home button must be usable again after the refusal, and the current island
        // unchanged.
        Assert.Equal((CoralCay, true), (PlayerPrefController.CurrentMap, chart.homeButton.IsUsable));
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

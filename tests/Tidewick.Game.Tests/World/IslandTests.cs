/*
 * Launches the game through TestGame and checks the island it loads by way of the game's own
 * singletons: objects and the cells they hold, the load announcement, zones, clouds, advert
 * minerals and drawing order. Each test starts its own game and disposes of it at the end. Tests
 * of saving change the state, then quit and reboot or restart, and look at what comes back. Where
 * the load announcement is counted, the Ear has to be made after the reboot, once the map manager
 * exists, and before the announcement goes out.
 */
namespace Tidewick.Game.Tests.World;

public sealed class IslandTests
{
    // Each of the cast looks round every few seconds for a place to rest, weighing up to a hundred cells and what stands near
    // each; that look made 0.2 to 2 MB of garbage in the one frame. The busiest frame of a still island now sends someone on a
    // stroll, under 10 KB; this leaves room for that and still catches a look that makes garbage for every cell it weighs.
    internal const long BusiestStillFrameBytes = 32 * 1024;

    /// <summary>
    /// Looked up on each use and not kept, so a test that restarts the game midway goes on with the
    /// manager that is current by then.
    /// </summary>
    private static MapManager Map => MapManager.Instance;

    [Fact]
    public void A_new_island_has_its_houses_built_its_ruins_waiting_and_every_object_on_its_cells()
    {
        using var game = TestGame.LaunchPastOpening();

        Assert.Equal([1, 1, 0], new[] { "b_02", "b_03", "b_04" }.Select(DataWrapperBuilding.GetBuildingLevel));
        Assert.Same(Assets.Sound("music/home"), AudioManager.Instance.musicSource.Clip);
        Assert.All<GridObject>([.. Map.buildings, .. Map.minerals.Values], thing =>
        {
            Assert.Equal(thing.WorldPos, thing.Node.Position);
            // A footprint may reach over cells that belong to no zone; those are passed over, and
            // only the rest must list the object's node.
            Assert.All(thing.area.AllPositionsWithin.Where(cell => Map.GetZone(cell) != MapManager.NoZone),
                cell => Assert.Contains(thing.Node, GridBuildSystem.Instance.GetAllObjectAtTile(cell)));
        });
        Assert.All(Map.minerals.Values, mineral => Assert.NotNull(mineral.Figure.Picture.Sprite));
    }

    [Fact]
    public void A_still_island_makes_no_burst_of_garbage_in_any_frame()
    {
        using var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = 4;
        // The first looks at the island's pictures read the outline of each of their pages once.
        game.Advance(30);

        // Measures the worst single frame of ten seconds, not the total, since one large burst is
        // what the limit of 32,768 bytes is meant to catch.
        var busiest = game.BytesAllocatedByBusiestFrame(seconds: 10);
        Assert.True(busiest < BusiestStillFrameBytes, $"The busiest frame made {busiest} bytes.");
    }

    [Fact]
    public void Saved_objects_come_back_once_and_one_without_a_template_does_not_hold_the_island_up()
    {
        using var game = TestGame.LaunchPastOpening();
        var (cell, island) = (Home.FreeCell(3), DataWrapperInfo.CurrentMap);
        var kiln = DataWrapperBuilding.GetBuildingState(Constants.ID.KILN_ID);
        (kiln.level, kiln.position) = (1, cell);
        // The free square is three cells wide from its lowest corner, so a plot three cells to the
        // right begins just past it.
        island.farmStates.Add(new FarmState { position = cell + new Vector2Int(3, 0) });
        // The second decoration has no template. It is saved along with a good one, so the load
        // has to pass over it and still bring back the other.
        island.decoration.AddRange(new DecorationState("d_01", cell - Vector2Int.One), new DecorationState("d_gone", cell));
        DataController.SaveData();

        game.Quit();
        game.Reboot();
        game.WaitUntil(() => MapManager.HasInstance);
        var ear = new Ear(VekMessageType.OnDoneLoadMap);
        game.WaitUntil(() => Map.HasLoadMap, seconds: 0.4);
        // Eight seconds outlast the seven after which an island is announced at the latest, so a
        // second announcement would be heard too.
        game.Advance(8, frameSeconds: 0.1);

        Assert.Single(ear);
        Assert.Equal(cell, Map.GetBuildingById(Constants.ID.KILN_ID)!.CurrentCellPos);
        Assert.Equal((1, 1), (Map.GetFarmCount(), Map.decorations.Count));
        Assert.Distinct(Map.buildings.Select(building => building.id));
    }

    /// <summary>
    /// Each time is checked from both sides: for 0.5 nothing may be announced at 0.4 seconds and it
    /// must be at 0.6; for 7 the moments are 6.9 and 7.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 7)]
    public void An_island_is_announced_once_half_a_second_after_it_has_all_and_seven_seconds_at_the_latest(bool isLost, double at)
    {
        using var game = TestGame.LaunchPastOpening();
        // The decoration goes into the save before the reboot, so the island counts on an object
        // that will then fail to arrive.
        if (isLost) DataWrapperInfo.CurrentMap.decoration.Add(new DecorationState("d_01", Home.FreeCell(1)));
        DataController.SaveData();
        game.Quit();
        game.Reboot();
        game.WaitUntil(() => MapManager.HasInstance);
        var ear = new Ear(VekMessageType.OnDoneLoadMap);

        // Gone before the decoration is delivered to it, so the decoration never arrives.
        if (isLost) BuildingManager.Instance.GetGridObjectParent<Decoration>().Destroy();
        game.Advance(at - 0.1);
        Assert.Equal((false, 0), (Map.HasLoadMap, ear.Count));
        game.Advance(0.2);
        Assert.Equal((true, 1), (Map.HasLoadMap, ear.Count));
        game.Advance(8);
        Assert.Single(ear);
    }

    [Fact]
    public void The_first_visit_and_each_day_played_are_counted_once()
    {
        using var game = TestGame.LaunchPastOpening();
        game.Restart();
        game.Restart(away: TimeSpan.FromDays(2));

        var events = game.Services.Cloud.Analytics.Events;
        Assert.Single(events, line => line.StartsWith("join_map_1"));
        // The launch is the first day, the restart on the same day adds nothing, and the one two
        // days later is the second day played: days without play are not counted.
        Assert.Equal(["user_property days_played=\"1\"", "user_property days_played=\"2\""],
            events.Where(line => line.Contains("days_played")));
        // This one follows the calendar instead: two days have passed since the first visit.
        Assert.Equal("user_property retent_type=\"2\"", events.Last(line => line.Contains("retent_type")));
    }

    [Fact]
    public void Zones_open_with_their_bridges_and_a_blocked_anchor_gives_way()
    {
        using var game = TestGame.LaunchPastOpening();
        var (beach, grove, sea) = ((Vector2Int)Map.zoneData[0].anchor, (Vector2Int)Map.zoneData[1].anchor, new Vector2Int(900, 900));
        Assert.Equal([true, false, false], new[] { beach, grove, sea }.Select(Map.IsZoneUnlock));
        Assert.Equal([true, true, false], new[] { 0, 1, 8 }.Select(zone => Map.AreZonesAdjancent(0, zone)));

        DataWrapperBridge.SubscribeBridgeState("br_1_1");
        DataWrapperBridge.UnlockBridge("br_1_1");
        // The far cell has no zone yet, so it joins zone 1 and is open because that zone is. The
        // beach already belongs to zone 0 and keeps it when offered to zone 1.
        Map.AddPosToZone(sea, 1);
        Map.AddPosToZone(beach, 1);
        Assert.Equal((true, true, 0), (Map.IsZoneUnlock(grove), Map.IsZoneUnlock(sea), Map.GetZone(beach)));

        var crate = new Node("crate");
        IsometricPathFinding.Instance.SubscribeObstacle([beach], crate);
        // The crate is entered with both the path finder and the build grid. The anchor then moves
        // to a cell one ring away, and the stored world position follows it.
        GridBuildSystem.Instance.SubscribeOccupiedTiles(new GridBound(beach, Vector2Int.One), crate);
        var anchor = Map.GetNearestAnchorPos(beach);
        Assert.Equal(1, IsometricPathFinding.GetRadiusDistance(beach, anchor));
        Assert.Equal(GridLayout.CellToWorld(anchor), Map.pathFinderAnchors[0]);
    }

    [Fact]
    public void Clouds_part_in_an_off_centre_square_and_stay_gone()
    {
        using var game = TestGame.LaunchPastOpening();
        var before = ShownClouds();
        // Clouds at both opposite corners, six cells off, are needed to tell the square's two ends
        // apart: the low corner must go and the high one must stay.
        var centre = before.First(cell => before.Contains(cell + new Vector2Int(6, 6)) && before.Contains(cell - new Vector2Int(6, 6)));
        // The square runs from -6 to 5 on both axes, 12 by 12 cells, so it reaches one cell
        // further down than up.
        var left = before.Where(cell => cell - centre is not { X: >= -6 and <= 5, Y: >= -6 and <= 5 }).ToList();

        CloudManager.Instance.CheckCloudActive(centre, 6);
        game.Advance(0.3);
        Assert.Equal(before, ShownClouds());
        // Asked again midway, the clouds are gone 0.15 seconds later, though 0.3 after the first
        // call was too soon. A second call that began the wait afresh would leave them standing
        // here.
        CloudManager.Instance.CheckCloudActive(centre, 6);
        game.Advance(0.15);
        Assert.Equal(left, ShownClouds());

        game.Restart();
        Assert.Equal(left, ShownClouds());
    }

    [Fact]
    public void A_harvest_at_the_edge_of_the_fog_lifts_it_for_good()
    {
        using var game = TestGame.Launch();
        // The mineral needs live fog near it but none on its own cell, and James must be able to
        // reach it. Without fog nearby the count of zero after the harvest would prove nothing.
        var mineral = Map.mineralsById["r_020"].First(one =>
            FogAround(one.CurrentCellPos) > 0 && CloudManager.Instance.GetCloudAtPosition(one.CurrentCellPos) is null
            && game.James.CanMoveTo(one));
        var cell = mineral.CurrentCellPos;

        game.Harvest(mineral);
        Assert.Equal(0, FogAround(cell));
        game.Restart();
        Assert.Equal(0, FogAround(cell));

        // Counts live clouds in the same off-centre square, -6 to 5 each way; a cell without a
        // cloud counts as clear.
        static int FogAround(Vector2Int middle) => new BoundsInt(middle - Vector2Int.One * 6, Vector2Int.One * 12).Cells()
            .Count(cell => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true });
    }

    [Fact]
    public void The_opening_cloud_covers_the_island_until_it_is_ready_and_lifts_once()
    {
        using var game = TestGame.Launch();
        game.Quit();
        game.Reboot();
        game.WaitUntil(() => MapManager.InstanceOrNull is not null);
        var ear = new Ear(VekMessageType.OnDoneLoadMap);
        Assert.True(CloudOpenScene.Instance.IsLive);

        // Long enough to pass the latest moment of announcement, so the count of one also rules
        // out a repeat.
        game.Advance(8);
        Assert.Equal((1, false), (ear.Count, CloudOpenScene.Instance.IsLive));
    }

    [Fact]
    public void An_old_save_keeps_exactly_the_clouds_it_lists()
    {
        using var game = TestGame.LaunchPastOpening();
        var kept = ShownClouds().Take(2).ToList();
        // Only two of the shown clouds are listed, in the older list. Loading must empty that
        // list, carry the two over as active states and leave no other cloud shown.
        DataWrapperInfo.CurrentMap.clouds.AddRange(kept.Select(cell => new CloudState("", cell, active: true)));
        DataController.SaveData();

        game.Restart();

        Assert.Equal(kept, ShownClouds());
        Assert.Empty(DataWrapperInfo.CurrentMap.clouds);
        Assert.Equal(2, DataWrapperInfo.CurrentMap.cloudStates.Count(cloud => cloud.active));
    }

    [Fact]
    public void Advert_minerals_are_rolled_once_a_day_and_withheld_when_the_quota_is_used_up()
    {
        using var game = TestGame.LaunchPastOpening();
        // Three by two gives six chests, one more than the largest quota used, so it is the quota
        // that limits the offer and not the supply.
        var cells = new GridBound(Home.FreeCell(3), new Vector2Int(3, 2)).AllPositionsWithin;
        var chests = cells.ConvertAll(cell => ObjectTemplates.Create(new ObjectTemplate { id = "r_012", cell = cell }));
        GridBuildSystem.Instance.placedObjectTileMap.Holding(chests);
        chests.ForEach(chest => chest.Add(new MineralAds { adsName = "test" }));

        Assert.Equal(2, OfferedAfterRoll(quota: 2));
        // The larger quota changes nothing on the same day: the two chosen before stand.
        Assert.Equal(2, OfferedAfterRoll(quota: 5));
        // Setting the stamp back by one day makes the next roll count as a new day, and five are
        // offered.
        DataWrapperInfo.CurrentMap.mineralAdsInitTimeStamp.Single(stamp => stamp.id == "test").countObscured -= Utils.SecondsPerDay;
        Assert.Equal(5, OfferedAfterRoll(quota: 5));
        // The returned count is ignored, as withholding is judged by whether the chests are shown.
        OfferedAfterRoll(quota: 0);
        Assert.DoesNotContain(chests, chest => chest.IsShown);

        int OfferedAfterRoll(int quota)
        {
            // A new AdvertMinerals for each roll carries nothing over in itself, so the once-a-day
            // rule has to hold through the map's stored stamps.
            new AdvertMinerals().RespawnAdsMinerals([new AdsSetting { adsName = "test", adsQuota = quota }]);
            return cells.Count(cell => DataWrapperResource.GetResourceState(cell).timeStampHarvest == 0);
        }
    }

    [Fact]
    public void A_character_is_drawn_beneath_a_layer_zone_only_while_standing_in_it()
    {
        using var game = TestGame.LaunchPastOpening();
        var james = CharacterController.Instance.GetCharacter(CharacterName.James)!.Node;
        var arch = Stage.Active.Add(new CZLayerController().At(james.Position));
        game.Step(2);
        Assert.Equal(MapOrder.Beneath, james.Find<SortingGroup>()!.Order);

        // The zone is moved away and James stays put, so only their relation changes, and a single
        // step must bring his usual order back.
        arch.At(james.Position + new Vector2(3, 0));
        game.Step();
        Assert.Equal(MapOrder.Standing, james.Find<SortingGroup>()!.Order);
    }

    /// <summary>
    /// Keeps the order in which the stage finds the clouds; the tests compare these lists item by
    /// item, so order matters as well as content.
    /// </summary>
    private static List<Vector2Int> ShownClouds() => [.. Stage.FindAll<Cloud>().Select(cloud => cloud.CellPos)];
}

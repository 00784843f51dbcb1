namespace Tidewick.Game.Tests.World;

public sealed class FindSourceTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static MapManager Map => MapManager.Instance;

    // A little more than the arrow takes to bob up and down once.
    private const int BobFrames = 48;

    private static Node Arrow => ArrowFind.Instance.Node;

    private static Mineral PointedMineral => Map.minerals.Values.Single(mineral => mineral.Node == ArrowFind.Instance.Target);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_material_leads_to_a_mineral_within_reach_in_a_second_and_the_arrow_goes_after_five()
    {
        ClickFind("m_03");
        var grass = PointedMineral;
        Assert.Contains(grass.id, ConfigWrapperItem.GetMaterialData("m_03")!.createFrom);
        Assert.True(CharacterController.Instance.GetCharacter(grass.mainCharacter)!.CanMoveTo(grass));

        game.Advance(1.05);
        Home.AssertNear(grass.Figure.Foot + Vector2.UnitY, Home.View);
        game.Advance(3.7);
        Assert.True(Arrow.IsShown);
        game.Advance(0.4);
        Assert.False(Arrow.IsShown);
    }

    [Fact]
    public void The_arrow_touches_a_small_thing_and_not_what_stands_behind_it_or_beside_it_all_the_while_it_bobs()
    {
        // The workshop is still a ruin, with a thin post before the tree behind it, and a sapling is hardly taller than the flowers.
        game.Raise<BuildingObject>(Constants.ID.GRILLER_ID);
        foreach (var id in new[] { "r_002", "r_020", "r_039", "r_082", Constants.ID.GRILLER_ID, "r_030", "b_04" })
        {
            var target = game.MapObject(id);
            if (target.Get<Mineral>() is { } mineral) ArrowFind.Instance.Show(mineral);
            else ArrowFind.Instance.Show(target.Get<BuildingObject>());
            game.Advance(1.1);

            var point = Arrow.Find<SpriteRenderer>()!.Node;
            for (var frame = 0; frame < BobFrames; frame++, game.Step())
            {
                var under = TouchGridController.Pick(Physics.OverlapPoint(point.Position - new Vector2(0, 0.05f)))?.Node;
                Assert.True(under == target, $"The arrow over {id} points at {under?.Name}.");
            }

            // A click on a building's arrow itself reaches the building, not what stands behind it.
            var onArrow = TouchGridController.Pick(Physics.OverlapPoint(Arrow.Position + new Vector2(0, 0.4f)))?.Node;
            if (target.Get<BuildingObject>() is not null) Assert.True(onArrow is null || onArrow == target, $"The arrow over {id} stands on {onArrow?.Name}.");
        }
    }

    // A bridge is drawn across the water with its middle's top by the bushes of the far bank: Find for it points at the near end,
    // which a tap opens, and not at those bushes, whose tap only says to mend the bridge first.
    [Fact]
    public void Find_for_the_bridge_quest_points_where_a_tap_opens_the_bridge()
    {
        game.SkipToLevel(3);
        game.MarkQuestCompleted("q2_10");
        game.OpenQuests("q2_11");
        var row = game.QuestRow("q2_11");
        game.Click(row);
        game.WaitUntil(() => row.IsDetailShown);
        game.Advance(0.5);
        game.Click(row.buttonFind);
        game.Advance(1.1);
        Assert.Same(game.MapObject("br_1_1"), ArrowFind.Instance.Target);

        game.ClickAt(Camera.Main!.WorldToScreen(Arrow.Find<SpriteRenderer>()!.Node.Position - new Vector2(0, 0.05f)));
        game.Popup<UpgradeBridgeUI>();
    }

    [Fact]
    public void The_arrow_over_each_bridge_stands_on_its_near_end_where_a_tap_reaches_it()
    {
        foreach (var bridge in Map.Bridges)
        {
            ArrowFind.Instance.Show(bridge);
            game.Advance(1.1);
            var point = Arrow.Find<SpriteRenderer>()!.Node.Position;
            var under = TouchGridController.Pick(Physics.OverlapPoint(point - new Vector2(0, 0.05f)))?.Node;
            Assert.True(under == bridge.Node, $"The arrow over {bridge.id} points at {under?.Name}.");
            Assert.True(Vector2.Distance(point, bridge.NearSide) < Vector2.Distance(point, bridge.Figure.Foot),
                $"The arrow over {bridge.id} stands nearer its middle than its near end.");
        }
    }

    // A fern stands just before the grill, its curl reaching up over the grill's ring of stones: an arrow resting on the curl's top
    // read as pointing at the grill. It rests on the fern's leaves, where nothing else is drawn, and a tap there reaches the fern.
    [Fact]
    public void The_arrow_at_a_fern_before_the_grill_points_at_its_leaves_and_not_at_the_stones_behind_its_curl()
    {
        var grill = game.Raise<BuildingObject>(Constants.ID.GRILLER_ID);
        var fern = game.Place<Mineral>("r_021", GridLayout.WorldToCell(grill.Figure.Foot + new Vector2(-0.5f, -1)));
        game.Step();
        Assert.True(grill.Figure.Shows(fern.Figure.Top - new Vector2(0, 0.05f)), "The curl does not reach over the grill.");

        ArrowFind.Instance.Show(fern);
        game.Advance(1.1);

        var point = Arrow.Find<SpriteRenderer>()!.Node.Position;
        var under = point - new Vector2(0, 0.05f);
        Assert.Equal((false, false, true), (grill.Figure.Shows(point), grill.Figure.Shows(under), fern.Figure.Shows(under)));
        Assert.Same(fern.Node, TouchGridController.Pick(Physics.OverlapPoint(under))?.Node);
    }

    // Stones, a rock, shells, a tuft, a page, driftwood, a chest, a sapling, a tree and a palm, each alone in a clearing: the arrow's
    // point rests a few pixels over the top of what lies under the arrow, it hides none of it all the while it bobs, and a tap
    // just under its point still reaches the thing itself.
    [Theory]
    [InlineData("r_050")]
    [InlineData("r_051")]
    [InlineData("r_060")]
    [InlineData("r_020")]
    [InlineData("r_082")]
    [InlineData("r_001")]
    [InlineData("r_002")]
    [InlineData("r_039")]
    [InlineData("r_030")]
    [InlineData("r_032")]
    public void The_arrow_stands_just_over_what_it_shows_and_leaves_it_in_sight(string id)
    {
        var target = game.Place<Mineral>(id, game.MakeClearing(4)).Node;
        game.Step();
        ArrowFind.Instance.Show(target.Get<Mineral>());
        game.Advance(1.1);

        var point = Arrow.Find<SpriteRenderer>()!;
        var drawn = Drawn(point);
        var top = HighestDrawnBetween(target.Get<MapFigure>()!, drawn.Min.X, drawn.Max.X);
        var pixel = ZoomByCamera.Scale / Sprite.PixelsPerUnit;
        Assert.InRange((point.Node.Position.Y - top) / pixel, 0, 4);
        for (var frame = 0; frame < BobFrames; frame++, game.Step())
            Assert.True(Drawn(point).Min.Y > top, $"The arrow over {id} hides its top at frame {frame}.");

        var under = TouchGridController.Pick(Physics.OverlapPoint(point.Node.Position - new Vector2(0, 0.05f)))?.Node;
        Assert.True(under == target, $"The arrow over {id} points at {under?.Name}.");

        // The solid part of a drawn picture, in the world.
        static Rect Drawn(SpriteRenderer renderer)
        {
            var (sprite, box) = (renderer.Sprite!, renderer.Bounds);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var y = sprite.Bounds.Min.Y; y < sprite.Bounds.Max.Y; y++)
                for (var x = sprite.Bounds.Min.X; x < sprite.Bounds.Max.X; x++)
                    if (sprite.IsSolidAt(new Vector2(x, y))) (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x, y + 1)));
            var (from, size) = (sprite.Bounds.Min, sprite.Bounds.Size);
            return Rect.Between(
                new Vector2(box.Min.X + (min.X - from.X) / size.X * box.Width, box.Max.Y - (max.Y - from.Y) / size.Y * box.Height),
                new Vector2(box.Min.X + (max.X + 1 - from.X) / size.X * box.Width, box.Max.Y - (min.Y - from.Y) / size.Y * box.Height));
        }

        // The world height of the highest solid pixel of a map object's picture between two world columns.
        static float HighestDrawnBetween(MapFigure figure, float left, float right)
        {
            var (sprite, highest) = (figure.Picture.Sprite!, float.MinValue);
            for (var y = sprite.Bounds.Min.Y; y < sprite.Bounds.Max.Y; y++)
                for (var x = sprite.Bounds.Min.X; x < sprite.Bounds.Max.X; x++)
                {
                    var world = figure.Foot + figure.FromPixels(new Vector2(x, y));
                    if (world.X >= left && world.X <= right && sprite.IsSolidAt(new Vector2(x, y))) highest = Math.Max(highest, world.Y);
                }
            return highest;
        }
    }

    // Of two crowns that overlap, the one meant is outlined while the arrow shows it, and so is a low bridge rather than the bush
    // by it; a tap on what it shows leaves it outlined as the object tapped, and then that is the only outline, wherever the
    // arrow goes next.
    [Fact]
    public void What_the_arrow_shows_is_outlined_while_it_shows()
    {
        var clearing = game.MakeClearing(3);
        var (behind, front) = (game.Place<Mineral>("r_001", clearing), game.Place<Mineral>("r_001", clearing + new Vector2Int(-1, -1)));
        game.Step();
        Assert.True(front.Figure.Overlaps(behind.Figure.Picture.Sprite!, behind.Figure.Foot));
        var bridge = game.MapObject("br_1_1").Get<Bridge>()!;

        ArrowFind.Instance.Show(behind);
        Assert.Equal((true, false), (IsOutlined(behind.Node), IsOutlined(front.Node)));
        ArrowFind.Instance.Show(bridge);
        Assert.Equal((false, true), (IsOutlined(behind.Node), IsOutlined(bridge.Node)));
        game.Advance(5.1);
        Assert.Equal((false, false), (Arrow.IsShown, IsOutlined(bridge.Node)));

        var rock = game.Place<Mineral>("r_051", clearing + new Vector2Int(2, -2));
        ArrowFind.Instance.Show(rock);
        game.Advance(1.1);
        game.ClickObject(rock);
        Assert.Equal((false, true, true), (Arrow.IsShown, rock.harvestUI.IsShowing, IsOutlined(rock.Node)));
        ArrowFind.Instance.Show(behind);
        Assert.Equal((true, false, true), (Arrow.IsShown, IsOutlined(behind.Node), IsOutlined(rock.Node)));

        static bool IsOutlined(Node node) => node.Get<MapFigure>()!.Picture.Outline is not null;

    }

    // Emma works beside the tuft nearest her, and James stands at work just in front of it, straight below, so that his figure
    // hides it wholly: Find for grass shows it, and the arrow pointed at him. While the arrow is up he is drawn see-through and
    // the tuft shows through him under its point, though he stays where he is; once the arrow has gone he is whole again.
    [Fact]
    public void Someone_standing_in_front_of_what_the_arrow_shows_is_drawn_see_through_until_the_arrow_goes()
    {
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == game.James || one == emma);
        var cell = game.MakeClearing(6);
        var tuft = game.Place<Mineral>("r_020", cell);
        Assert.Equal(CharacterName.Emma, tuft.mainCharacter);
        foreach (var (one, at) in new[] { (game.James, cell - Vector2Int.One), (emma, cell + new Vector2Int(2, -2)) })
        {
            one.Teleport(GridLayout.CellToWorld(at));
            one.PlayAnimation(PlayerAnimation.Idle, completeTime: 30);
        }
        game.Step();
        var body = game.James.Body.Rig.Node.Get<FigureRenderer>()!;
        Assert.True(body.DrawsOver(tuft.Figure.Picture));

        ClickFind("m_03");
        Assert.Same(tuft, PointedMineral);
        game.Advance(1.1);
        var point = Arrow.Position;
        Assert.True(body.Tint.A < 0.5f, $"James in front of the tuft is drawn at {body.Tint.A}.");
        var through = ShowsThrough(body.Node, tuft.Figure, point);
        game.Advance(4);
        Assert.Equal((false, 1f, true), (Arrow.IsShown, body.Tint.A, body.DrawsOver(tuft.Figure.Picture)));
        Assert.Equal(cell - Vector2Int.One, game.James.CellPos);
        var whole = ShowsThrough(body.Node, tuft.Figure, point);
        Assert.True(through > 3 * whole, $"Under the arrow {through} pixels of the tuft showed through James, and {whole} once it had gone.");
    }

    // A worker sent far off comes in, fading, on the last stretch of the way, and here that is just in front of what the arrow
    // shows: he is see-through while the arrow is up, and once it has gone he is drawn whole, not as faint as when he came.
    [Fact]
    public void Someone_who_fades_in_in_front_of_what_the_arrow_shows_is_whole_once_the_arrow_goes()
    {
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == game.James || one == emma);
        var cell = game.MakeClearing(6);
        game.Place<Mineral>("r_020", cell);
        foreach (var (one, at) in new[] { (game.James, cell + new Vector2Int(3, 3)), (emma, cell + new Vector2Int(2, -2)) })
        {
            one.Teleport(GridLayout.CellToWorld(at));
            one.PlayAnimation(PlayerAnimation.Idle, completeTime: 30);
        }
        game.Step();
        var body = game.James.Body.Rig.Node.Get<FigureRenderer>()!;

        ClickFind("m_03");
        game.Advance(1.1);
        Assert.Equal(1f, body.Tint.A);
        game.James.Teleport(GridLayout.CellToWorld(cell - Vector2Int.One));
        game.James.Body.FadeIn();
        game.Advance(0.5);
        Assert.True(body.Tint.A < 0.5f, $"James come in front of the tuft is drawn at {body.Tint.A}.");

        game.Advance(4);
        Assert.Equal((false, 1f), (Arrow.IsShown, body.Tint.A));
    }

    // How many pixels just under a point, where the walker is drawn, change as the thing behind is drawn or not: the soft edges of
    // a figure drawn whole let a few through.
    private static int ShowsThrough(Node walker, MapFigure thing, Vector2 point)
    {
        var camera = Camera.Main!;
        var (low, high) = (camera.WorldToScreen(point - new Vector2(0.3f, 0.4f)), camera.WorldToScreen(point + new Vector2(0.3f, 0)));
        using var both = Snapshot.Take();
        thing.Picture.Node.SetActive(false);
        using var walkerAlone = Snapshot.Take();
        walker.SetActive(false);
        using var neither = Snapshot.Take();
        walker.SetActive(true);
        thing.Picture.Node.SetActive(true);

        var seen = 0;
        for (var x = low.X; x < high.X; x++)
            for (var y = low.Y; y < high.Y; y++)
            {
                var at = new Vector2(x, y);
                if (walkerAlone.ColorAt(at) != neither.ColorAt(at) && both.ColorAt(at) != walkerAlone.ColorAt(at)) seen++;
            }

        return seen;
    }

    [Fact]
    public void A_tap_where_the_arrow_points_reaches_each_rock_of_the_first_zone_that_a_tap_can_reach_at_all()
    {
        var home = Map.GetZone(game.James.CellPos);
        var rocks = Map.minerals.Values.Where(mineral => mineral.id is "r_050" or "r_051" && Map.GetZone(mineral.CurrentCellPos) == home).ToList();
        var hidden = rocks.Where(rock => TappablePixels(rock) < 4).ToList();
        Assert.True(rocks.Count > 20 && hidden.Count < 5, $"{hidden.Count} of the {rocks.Count} rocks by the house are hidden.");

        foreach (var rock in rocks)
        {
            ArrowFind.Instance.Show(rock);
            game.Step();
            var point = Arrow.Find<SpriteRenderer>()!.Node.Position;
            if (hidden.Contains(rock))
            {
                Assert.Equal(rock.Figure.Foot.X, point.X, tolerance: 0.01);
                continue;
            }
            var under = TouchGridController.Pick(Physics.OverlapPoint(point - new Vector2(0, 0.05f)))?.Node;
            Assert.True(under == rock.Node, $"The arrow over the rock at {rock.CurrentCellPos} points at {under?.Name}.");
        }

        // How many points of its picture, two pixels apart, a tap would give to the rock.
        static int TappablePixels(Mineral rock)
        {
            var (figure, bounds) = (rock.Figure, rock.Figure.Picture.Sprite!.Bounds);
            var count = 0;
            for (var y = bounds.Min.Y; y < bounds.Max.Y; y += 2)
                for (var x = bounds.Min.X; x < bounds.Max.X; x += 2)
                {
                    var point = figure.Foot + figure.FromPixels(new Vector2(x, y));
                    if (figure.Shows(point) && TouchGridController.Pick(Physics.OverlapPoint(point))?.Node == rock.Node) count++;
                }
            return count;
        }
    }

    // Under a cloud, or on a clear cell beside one, where the puffs hide most of it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Grass_that_the_fog_still_hides_gives_way_to_grass_in_clear_view(bool besideFog)
    {
        var home = Map.GetZone(game.James.CellPos);
        var cells = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive && Map.GetZone(cloud.CellPos) == home).Select(cloud => cloud.CellPos);
        if (besideFog) cells = cells.SelectMany(cell => Surroundings.Cells(cell, 1)).Where(cell => !IsClouded(cell) && Map.GetZone(cell) == home);
        var fog = cells.First(cell => Map.GetMineral(cell) is null && game.James.CanMoveTo(cell, out _));
        var hidden = game.Place<Mineral>("r_020", fog);
        game.Step();
        var worker = CharacterController.Instance.GetCharacter(hidden.mainCharacter)!;
        worker.Teleport(GridLayout.CellToWorld(Surroundings.Cells(fog, 1).First(cell => cell != fog && worker.CanMoveTo(cell, out _))));
        game.Advance(0.5);
        Assert.True(worker.CanMoveTo(hidden), "The grass by the fog is out of reach.");

        ClickFind("m_03");
        Assert.NotEqual(hidden, PointedMineral);
        Assert.DoesNotContain(Surroundings.Cells(PointedMineral.CurrentCellPos, 1), IsClouded);

        static bool IsClouded(Vector2Int cell) => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true };
    }

    // The palms on the west shore stand by the fog. Once the one in the open and the first by the fog are felled, those left
    // have their crowns in the puffs, and the arrow rests on the part that shows, where a tap reaches the palm.
    [Fact]
    public void Find_for_a_palm_whose_crown_is_in_the_fog_points_at_the_part_of_it_in_sight()
    {
        game.SkipToLevel(3);
        foreach (var cell in new Vector2Int[] { new(-79, -36), new(-96, -22) })
        {
            game.Harvest(Map.minerals.Values.Single(mineral => mineral.id == "r_032" && mineral.CurrentCellPos == cell));
            game.Advance(2);
        }

        Map.FindSource("r_032");
        game.Advance(1.1);
        var palm = PointedMineral;
        Assert.True(CloudManager.Instance.ShareHidden(palm.Figure) > 0.3f, "The palm found stands clear of the fog.");
        AssertInSight(palm, wholeArrow: true);
        game.ClickAt(Camera.Main!.WorldToScreen(Arrow.Position - new Vector2(0, 0.05f)));
        Assert.True(palm.harvestUI.IsShowing);
    }

    // Two pines James can walk to, both mostly in the fog: the nearer lost under it all over, the farther showing a little beside
    // it. Find shows the one that can be seen. With only the lost one left, the arrow stands on the fog over it, a note there
    // names what the fog hides, and a tap where the arrow points offers the work.
    [Fact]
    public void Find_shows_a_pine_that_can_be_seen_before_one_the_fog_hides_all_over_and_names_what_it_hides()
    {
        foreach (var pine in Map.mineralsById["r_034"].ToList()) pine.DeactivateMineral();
        var james = game.James;
        var lost = game.PlaceByTheFog("r_034", pine => james.CanMoveTo(pine) && !ArrowFind.IsInSight(pine.Figure));
        var seen = game.PlaceByTheFog("r_034", pine => james.CanMoveTo(pine) && ArrowFind.IsInSight(pine.Figure) && pine.IsUnderFog,
            beyond: IsometricPathFinding.GetDistance(lost.CurrentCellPos, james.CellPos));

        Assert.True(Map.FindSource("r_034"));
        Assert.Equal(seen, PointedMineral);
        game.Advance(1.1);
        AssertInSight(seen);
        Assert.False(seen.inTheFogUI.IsShowing);

        seen.DeactivateMineral();
        game.Step();
        Assert.True(Map.FindSource("r_034"));
        Assert.Equal(lost, PointedMineral);
        game.Advance(1.1);
        Assert.True(CloudManager.Instance.Hides(Arrow.Position));
        Assert.Contains("Pine under the fog here", game.ShownTexts);
        game.ClickAt(Camera.Main!.WorldToScreen(Arrow.Position - new Vector2(0, 0.05f)));
        Assert.True(lost.harvestUI.IsShowing);
        Assert.False(lost.inTheFogUI.IsShowing);
    }

    [Fact]
    public void No_mineral_in_sight_in_an_open_zone_is_pointed_at_where_a_cloud_is_drawn_over_it()
    {
        foreach (var mineral in Map.minerals.Values.Where(mineral => Map.IsZoneUnlock(mineral.CurrentCellPos) && !mineral.IsUnderFog))
        {
            ArrowFind.Instance.Show(mineral);
            AssertInSight(mineral);
        }
    }

    // The point lies on no cloud, nor, where the palm's trunk leaves room, does the arrow over it, which would read as pointing
    // into the fog.
    private static void AssertInSight(Mineral mineral, bool wholeArrow = false)
    {
        var points = wholeArrow ? ArrowFind.Instance.DrawnPoints() : [Arrow.Position];
        foreach (var point in points.Append(Arrow.Position - new Vector2(0, 0.05f)))
            Assert.False(CloudManager.Instance.Hides(point), $"The arrow over {mineral.id} at {mineral.CurrentCellPos} stands on a cloud.");
    }

    [Fact]
    public void A_mineral_behind_a_closed_bridge_is_a_last_resort_and_a_stump_leads_to_its_tree()
    {
        Assert.False(Map.FindSource("r_059"));
        Assert.Equal(("r_059", false), (PointedMineral.id, Map.IsZoneUnlock(PointedMineral.CurrentCellPos)));

        Assert.True(Map.FindSource("r_033"));
        Assert.Equal("r_032", PointedMineral.id);
    }

    // James waits by a bridge still to be mended, with more of the kind just across it than on this side, where one is left in
    // clear view and within reach: Find takes the view to that one, and a tap where its arrow points offers the work.
    [Theory]
    [InlineData("r_032", "br_1_2", "r_032")]
    [InlineData("m_06", "br_1_2", "r_032 r_040")]
    [InlineData("r_030", "br_1_1", "r_030")]
    [InlineData("r_050", "br_1_1", "r_050")]
    [InlineData("r_020", "br_1_2", "r_020")]
    public void By_a_closed_bridge_Find_leads_to_the_one_left_on_this_side_and_not_across(string wanted, string bridgeId, string kinds)
    {
        var bridge = game.MapObject(bridgeId).Get<Bridge>()!;
        game.James.Teleport(GridLayout.CellToWorld(bridge.NearEnd(game.James)!.Value));
        game.Step();
        var james = game.James;
        var all = kinds.Split(' ').SelectMany(kind => Map.mineralsById[kind]).ToList();
        var open = all.Where(mineral => Map.IsZoneUnlock(mineral.CurrentCellPos)).ToList();
        var left = open.Where(mineral => !mineral.IsUnderFog && james.CanMoveTo(mineral)).MaxBy(Distance)!;
        foreach (var other in open.Where(mineral => mineral != left)) other.DeactivateMineral();
        game.Step();
        Assert.Contains(all, mineral => !Map.IsZoneUnlock(mineral.CurrentCellPos) && Distance(mineral) < Distance(left));

        Assert.True(Map.FindSource(wanted));
        Assert.Equal(left, PointedMineral);
        game.Advance(1.1);
        game.ClickObject(left);
        Assert.True(left.harvestUI.IsShowing || left.isHarvesting, string.Join(" | ", game.ShownTexts));

        int Distance(Mineral mineral) => IsometricPathFinding.GetDistance(mineral.CurrentCellPos, james.CellPos);
    }

    [Fact]
    public void Tools_buildings_and_bridges_are_pointed_at_and_other_ids_leave_the_arrow_alone()
    {
        foreach (var id in new[] { "", "m", "zz_1", "m_none", "br_9_9", "map_1", "map_x", "os_1" }) Assert.False(Map.FindSource(id), id);
        Assert.False(Arrow.IsShown);

        foreach (var (id, target) in new[] { ("t_01", "b_04"), ("b_09", "b_09"), ("br_1_2", "br_1_2") })
        {
            Assert.True(Map.FindSource(id), id);
            var shown = game.MapObject(target);
            var x = shown.Get<Bridge>() is { } bridge ? bridge.NearSide.X : MapFigure.FootOf(shown).X;
            Assert.Equal(x, Arrow.Position.X, tolerance: 0.01);
        }
    }

    // The arrow at a workshop that has a bubble up points at the bubble from above, instead of hiding the product or the time.
    [Theory]
    [InlineData(600)]
    [InlineData(0)]
    public void The_arrow_at_a_building_stands_above_its_bubbles(int secondsAgo)
    {
        game.Restore("b_04");
        game.StartJobs(secondsAgo, "t_02");
        game.Advance(0.5);
        var bubble = ((LaneBuilding)game.MapObject("b_04").Get<BuildingObject>()!).listHarvest.Single(job => job.Node.IsShown);

        Assert.True(Map.FindSource("t_02"));
        game.Advance(1.2);

        var camera = CameraController.Instance.MainCamera;
        var box = (bubble.panelComplete.IsActive ? bubble.panelComplete : bubble.panelActive).Box.OnScreen;
        Assert.True(Arrow.Position.Y >= Math.Max(camera.ScreenToWorld(box.Min).Y, camera.ScreenToWorld(box.Max).Y));
    }

    // A page just behind the workshop lies under the bubble of a finished job: while the arrow shows the page, that bubble fades and
    // lets a tap through to it, where it stands; once the arrow has gone it is whole again and gives the job's product.
    [Fact]
    public void A_bubble_over_what_the_arrow_shows_lets_it_be_seen_and_tapped_while_the_arrow_is_up()
    {
        var behind = game.Restore("b_04").CurrentCellPos + new Vector2Int(5, 5);
        game.StartJobs(secondsAgo: 3600, "t_01");
        game.RemoveMinerals(behind, 3);
        var page = game.Place<Mineral>("r_082", behind);
        game.Advance(1.1);
        var bubble = ((LaneBuilding)game.MapObject("b_04").Get<BuildingObject>()!).listHarvest.Single(job => job.Node.IsShown);

        ArrowFind.Instance.Show(page);
        game.Advance(1.1);
        Assert.True(Inherited.At(bubble.panelComplete).Alpha < 0.5f);
        var point = Arrow.Find<SpriteRenderer>()!.Node.Position - new Vector2(0, 0.05f);
        Assert.True(bubble.OnScreen.Contains(Camera.Main!.WorldToScreen(point)), "The page does not lie under the bubble.");
        game.ClickWorld(point);
        Assert.Equal((false, 0), (Arrow.IsShown, game.Stock("t_01")));

        game.Step();
        Assert.Equal(1, Inherited.At(bubble.panelComplete).Alpha);
        game.Click(bubble.panelComplete);
        Assert.Equal(1, game.Stock("t_01"));
    }

    [Fact]
    public void Another_islands_item_is_pointed_at_on_the_chart_and_from_there_the_way_leads_home()
    {
        ClickFind("m_201");
        Assert.True(game.Popup<MapUIPopup>().EntryOf(2)!.arrow.Node.IsShown);
        game.Click(MapUIPopup.Instance.buttonClose);
        game.Advance(0.6);

        game.UnlockIsland(2);
        game.SailTo(2);
        ClickFind("t_01");
        Assert.True(game.Popup<MapUIPopup>().homeArrow.Node.IsShown);
    }

    [Theory]
    [InlineData("b_07", typeof(TabBuilding))]
    [InlineData("p_01", typeof(TabBuilding))]
    [InlineData("a_01", typeof(TabAnimal))]
    [InlineData("d_01", typeof(TabDecoration))]
    [InlineData("d_09", typeof(TabStorage))]
    public void What_is_not_on_the_island_yet_opens_its_page_of_the_building_menu(string id, Type page)
    {
        game.Give("d_09", 1);

        Assert.False(Map.FindSource(id));
        Assert.IsType(page, game.Popup<BuildingUI>().uiGroups.Single(group => group.tab.Node.IsShown).tab);
    }

    [Fact]
    public void Of_a_row_of_like_ruins_one_that_still_needs_repair_is_pointed_at()
    {
        var lamps = Stage.FindAll<Obstacle>().Where(ruin => ruin.isBuildingVariant).GroupBy(ruin => ruin.buildingBaseId).First().ToList();
        foreach (var done in lamps.SkipLast(1))
            DataWrapperBuilding.GetBuildingState(done.id).level = ConfigWrapperBuilding.GetBuildingMaxLevel(done.id);

        Assert.True(Map.FindSource(lamps[0].id));
        Assert.Equal(lamps[^1].Figure.Foot.X, Arrow.Position.X, tolerance: 0.01);
    }

    private void ClickFind(string itemId)
    {
        ResourceShowInfo.Instance.Show(itemId);
        game.Click(game.Popup<ResourceShowInfo>().buttonFind);
    }
}

namespace Tidewick.Game.Tests.World;

public sealed class PlacementTests : IDisposable
{
    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static BuildingObject Store => MapManager.Instance.GetBuildingById(Constants.ID.STORAGE_HOUSE_ID)!;

    private static MoveObjectUI Buttons => MoveObjectUI.Instance;

    private static GridBuildSystem Grid => GridBuildSystem.Instance;

    private static string[] Marks => [.. Grid.tempTileMap.Tiles.Values.Select(tile => tile.Name).Distinct().Order()];

    private static bool CanPan => TouchInputHelper.Instance.MobileTouchCamera.Enabled;

    private static string? Toast => Notify.IsShowing ? Notify.Instance.conten.PlainText : null;

    public void Dispose() => game.Dispose();

    private static string Refusal(string key) => GameUtils.GetTranslateText(key) + "\n" + GameUtils.GetTranslateText("place_drag_hint");

    [Fact]
    public void A_held_building_lifts_goes_back_on_No_and_keeps_its_new_cell_on_Yes()
    {
        var (home, free) = (Store.CurrentCellPos, Home.FreeCell(3));
        game.Press(game.Aim(Store));
        game.Advance(0.55);
        Assert.Equal((true, false), (ArrowMoveObject.Instance.Node.IsShown, Store.IsCurrent));
        game.Advance(0.9);
        Assert.Equal((false, true, false), (ArrowMoveObject.Instance.Node.IsShown, Store.IsCurrent, Buttons.buttonFlip.Node.IsShown));
        Assert.Equal(["green"], Marks);

        game.CarryTo(GridLayout.WorldToCell(game.MapObject(Constants.ID.GRILLER_ID).Position));
        game.Release();
        Assert.Contains("red", Marks);
        Assert.Equal(Refusal("place_taken"), Toast);
        Notify.Instance.Hide();
        game.Click(Buttons.buttonYes);
        Assert.Equal((true, 0.5f), (Store.IsCurrent, Inherited.At(Buttons.buttonYes.Node).Alpha));
        Assert.Equal(Refusal("place_taken"), Toast);

        game.Click(Buttons.buttonNo);
        Assert.Equal((home, false), (Store.CurrentCellPos, Grid.IsTilePlaceable(home)));
        Assert.Empty(Marks);

        game.Lift(Store);
        game.CarryTo(free);
        game.Release();
        game.Click(Buttons.buttonYes);
        Assert.Equal((true, false, true), (Grid.IsTilePlaceable(home), Grid.IsTilePlaceable(free), CanPan));
        Assert.False(IsometricPathFinding.Instance.IsTileMoveable(free + Vector2Int.One));

        game.Restart();
        Assert.Equal(free, Store.CurrentCellPos);
    }

    [Fact]
    public void A_move_called_off_after_the_view_has_scrolled_far_brings_the_building_back_into_sight()
    {
        game.Lift(Store);
        game.MoveTo(new Vector2(Screen.Width - 20, Screen.Height / 2));
        game.Advance(1.5);
        game.Release();
        game.Advance(0.5);

        game.Click(Buttons.buttonNo);
        Assert.False(OnScreen(Store).Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)), "The store went back into the view");
        game.Advance(0.5);
        AssertInSight(OnScreen(Store));
    }

    // Where the top of the building is carried to: across a one-line toast's room, from its left, and down from its bottom edge.
    // Left, high up, it would fit beside one of a line; just under that room it still lies under one of two; lower down, tall
    // enough to reach past the middle of the screen, there is room for the toast only further down.
    [Theory]
    [InlineData(0.33f, -160)]
    [InlineData(0.5f, 10)]
    [InlineData(0.5f, -100)]
    public void Carried_over_something_the_building_lets_the_red_cells_show_through_and_the_toast_keeps_off_it(float across, float down)
    {
        var (free, griller) = (Home.FreeCell(3), GridLayout.WorldToCell(game.MapObject(Constants.ID.GRILLER_ID).Position));
        game.Lift(Store);
        Assert.Equal(1, Store.Figure.Picture.Tint.A);

        var room = Notify.Room;
        game.CarryTo(griller);
        var top = new Vector2(OnScreen(Store).Center.X, OnScreen(Store).Max.Y) - game.ScreenPointOf(griller);
        var spot = CameraController.Instance.MainCamera.ScreenToWorld(new Vector2(room.Min.X + room.Width * across, room.Min.Y - down) - top);
        game.LookAt(Home.View + GridLayout.CellToWorld(griller) - spot);
        game.CarryTo(griller);
        game.Release();
        Assert.Contains("red", Marks);
        Assert.InRange(Store.Figure.Picture.Tint.A, 0.3f, 0.6f);
        Assert.Equal(Refusal("place_taken"), Toast);
        Assert.False(Notify.Spot.Overlaps(OnScreen(Store)), $"The toast at {Notify.Spot} covers the building at {OnScreen(Store)}");
        Assert.Null(Notify.Spared);
        var words = Notify.Spot.Grow(-48);
        Assert.True(words.Min.X >= 0 && words.Max.X <= Screen.Width, $"The toast at {words} runs off the screen");
        Assert.All([Buttons.buttonNo, Buttons.buttonYes], button => Assert.False(words.Overlaps(button.Node.Box.OnScreen)));

        game.Press(game.Aim(Store));
        game.CarryTo(free);
        Assert.Equal(["green"], Marks);
        Assert.Equal(1, Store.Figure.Picture.Tint.A);
        game.CarryTo(griller);
        Buttons.No();
        Assert.Equal(1, Store.Figure.Picture.Tint.A);
    }

    // Let go over the workshop, a new kiln, a new plot and a building moved by holding it are each pressed again on their picture,
    // on their lowest cell and just above the tip of their footprint, all of which the workshop covers too, and dragged back.
    [Theory]
    [InlineData(Constants.ID.KILN_ID)]
    [InlineData(Constants.ID.FARM_ID)]
    [InlineData(Constants.ID.STORAGE_HOUSE_ID)]
    public void Let_go_over_another_building_it_can_still_be_picked_up_wherever_it_is_pressed(string id)
    {
        DataWrapperInfo.Level = 4;
        var workshop = game.Raise<BuildingObject>(Constants.ID.WORKSHOP_ID);
        var carried = id == Constants.ID.STORAGE_HOUSE_ID ? LiftStore() : StartFromMenu<MoveableObject>(id);
        var start = carried.CurrentCellPos;
        Assert.Equal(["green"], Marks);
        if (!Input.Held) game.Press(game.Aim(carried));

        foreach (var press in (Func<Vector2>[])[() => carried.Figure.Picture.Bounds.Center, LowestCell, AboveTip])
        {
            game.CarryTo(workshop.CurrentCellPos);
            game.Release();
            Assert.Contains("red", Marks);
            // Let go partly past the edge of the screen, it glides into sight first.
            game.Advance(0.4);

            var point = press();
            Assert.Contains(workshop.Figure.Collider, Physics.OverlapPoint(point));
            game.Press(Camera.Main!.WorldToScreen(point));
            game.CarryTo(start);
            Assert.Equal((start, false), (carried.CurrentCellPos, CanPan));
            Assert.Equal(["green"], Marks);
        }

        Vector2 LowestCell() => GridLayout.CellToWorld(carried.CurrentCellPos);

        Vector2 AboveTip() => LowestCell() - Vector2.UnitY * (GridLayout.CellHeight / 2 - 0.05f);
    }

    private MoveableObject LiftStore()
    {
        game.Lift(Store);
        return Store;
    }

    // A torch of one cell and a plot of two by two, carried new from the menu and then moved once placed.
    [Theory]
    [InlineData("d_02")]
    [InlineData(Constants.ID.FARM_ID)]
    public void A_carried_object_is_lifted_but_still_stands_over_its_own_cells(string id)
    {
        var carried = game.StartPlacing<MoveableObject>(id);
        AssertLiftedOverOwnCells(carried);

        game.Click(Buttons.buttonYes);
        game.Advance(0.5);
        game.Lift(carried);
        AssertLiftedOverOwnCells(carried);
    }

    private static void AssertLiftedOverOwnCells(MoveableObject carried)
    {
        var (drawn, resting) = (carried.Figure.Picture.Node.Position, carried.Figure.Foot);
        Assert.True(drawn.Y > resting.Y, $"{carried.id} is not lifted: drawn at {drawn}, resting at {resting}");
        Assert.Contains(GridLayout.WorldToCell(drawn), carried.area.AllPositionsWithin);
    }

    [Fact]
    public void Over_the_water_a_carried_torch_is_told_there_is_no_ground()
    {
        var torch = game.StartPlacing<Decoration>("d_02");
        var water = Surroundings.Cells(torch.CurrentCellPos, 30).First(cell => MapManager.Instance.GetZone(cell) == MapManager.NoZone);
        game.LookAt(GridLayout.CellToWorld(water));
        game.Press(game.Aim(torch));
        game.CarryTo(water);
        game.Release();
        Assert.Equal(["red"], Marks);
        Assert.Equal(Refusal("place_not_ground"), Toast);
    }

    private static Rect OnScreen(MoveableObject carried)
    {
        var (camera, drawn) = (CameraController.Instance.MainCamera, carried.Figure.Picture.Bounds);
        return Rect.Between(camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max));
    }

    [Theory]
    [InlineData(0.4, 0, new VekMessageType[0])]
    [InlineData(0.7, 0, new[] { VekMessageType.OnStartHoldingBuilding, VekMessageType.OnExitMovingState })]
    [InlineData(1.5, 30, new VekMessageType[0])]
    public void Letting_go_early_or_panning_away_lifts_nothing(double seconds, float travel, VekMessageType[] heard)
    {
        var ear = new Ear(VekMessageType.OnStartHoldingBuilding, VekMessageType.OnExitMovingState, VekMessageType.OnEnterMovingState);
        game.Press(game.Aim(Store));
        if (travel > 0) game.MoveTo(Input.PointerPosition + new Vector2(travel, 0));
        game.Advance(seconds);
        game.Release();
        game.Advance(1);

        Assert.Equal(heard, ear);
        Assert.False(ArrowMoveObject.Instance.Node.IsShown);
    }

    // With a torch, which is narrow enough to stay in the window so near the edge.
    [Theory]
    [InlineData(99, -3.5f)]
    [InlineData(100, 0)]
    public void Near_an_edge_the_view_scrolls(float pointerX, float travel)
    {
        var torch = game.StartPlacing<Decoration>("d_02");
        game.Press(game.Aim(torch));
        game.MoveTo(new Vector2(pointerX, Screen.Height / 2));
        var start = Home.View;
        game.Advance(0.5);

        Home.AssertNear(start + new Vector2(travel, 0), Home.View);
    }

    // How far the top of the building goes under the top bar, the finger still well away from the top edge; more than a cell, so
    // that the building's snap to its cell alone would not bring it out. Held there, it would stay under the bar however far the
    // view scrolled, so the view keeps still until it is let go.
    [Theory]
    [InlineData(60)]
    [InlineData(-20)]
    public void A_building_carried_under_the_top_bar_leaves_the_view_still_and_let_go_there_is_brought_out(float underBar)
    {
        game.Lift(Store);
        var bar = Screen.Height - UIPlay.TopBarOnScreen;
        game.MoveTo(Input.PointerPosition + new Vector2(0, bar + underBar - OnScreen(Store).Max.Y));
        Assert.True(Input.PointerPosition.Y < Screen.Height - 150, $"The finger at {Input.PointerPosition} is near the top edge");
        var start = Home.View;
        game.Advance(0.5);
        Assert.Equal(start, Home.View);

        game.Release();
        var cell = Store.CurrentCellPos;
        game.Advance(0.5);
        Assert.InRange(OnScreen(Store).Max.Y, bar - 60, bar + 0.5f);
        Assert.Equal(cell, Store.CurrentCellPos);
        Assert.NotNull(Toast);
        Assert.False(Notify.Spot.Overlaps(OnScreen(Store)), $"The toast at {Notify.Spot} covers the building at {OnScreen(Store)}");
    }

    // Held where it stands with its top under the top bar, the store is lifted there without the finger moving.
    [Fact]
    public void A_building_lifted_in_place_under_the_top_bar_leaves_the_view_still_and_let_go_is_brought_out()
    {
        var bar = Screen.Height - UIPlay.TopBarOnScreen;
        game.LookAt(Home.View - Vector2.UnitY * (bar + 40 - OnScreen(Store).Max.Y) / CameraController.Instance.MainCamera.PixelsPerUnit);
        game.Press(TestGame.TapPointOf(Store)!.Value);
        game.Advance(1.5);
        Assert.True(Store.IsCurrent && OnScreen(Store).Max.Y > bar + 40, $"The store at {OnScreen(Store)} is not lifted under the top bar");
        var start = Home.View;
        game.Advance(0.5);
        Assert.Equal(start, Home.View);

        game.Release();
        game.Advance(0.5);
        Assert.InRange(OnScreen(Store).Max.Y, bar - 60, bar + 0.5f);
    }

    public enum Cover { MoveButtons, Quests, SideIcons, LeftSide, RightSide }

    // Zoomed in as close as a player may, the store, held by its middle, reaches this far under a piece of the HUD or past a
    // side of the window with the finger still well away from the edges; the view keeps still meanwhile, and let go there it
    // glides that way (across, up).
    [Theory]
    [InlineData(Cover.MoveButtons, 0, -1)]
    [InlineData(Cover.Quests, -1, 0)]
    [InlineData(Cover.SideIcons, 1, 0)]
    [InlineData(Cover.LeftSide, -1, 0)]
    [InlineData(Cover.RightSide, 1, 0)]
    public void A_building_carried_under_the_HUD_or_past_a_side_is_brought_into_sight_once_let_go_there(
        Cover cover, float across, float up)
    {
        const float Past = 40;
        DataWrapperInfo.Level = 20;
        RemoveAdController.Instance.ShowBtn();
        TouchInputHelper.Instance.MobileTouchCamera.Zoom = TouchInputHelper.Instance.MobileTouchCamera.MinZoom;
        game.Lift(Store);
        var (box, tray) = (OnScreen(Store), Buttons.TrayOnScreen!.Value);
        var (quests, icons) = (UIPlay.Instance.QuestsOnScreen()!.Value, UIPlay.Instance.SideIconsOnScreen()!.Value);
        var corner = cover switch
        {
            Cover.MoveButtons => new Vector2(tray.Center.X - box.Width / 2, tray.Max.Y - Past),
            Cover.Quests => new Vector2(quests.Max.X - Past, quests.Center.Y - box.Height),
            Cover.SideIcons => new Vector2(icons.Min.X + Past - box.Width, icons.Center.Y - box.Height),
            Cover.LeftSide => new Vector2(-Past, Screen.Height / 2 - box.Height / 2),
            _ => new Vector2(Screen.Width + Past - box.Width, Screen.Height / 2 - box.Height / 2),
        };
        game.MoveTo(Input.PointerPosition + corner - box.Min);
        var finger = Input.PointerPosition;
        Assert.True(Vector2.Min(finger, Screen.Size - finger) is { X: > 100, Y: > 100 }, $"The finger at {finger} is near an edge");
        var start = Home.View;
        game.Advance(0.5);
        Assert.Equal(start, Home.View);
        var way = new Vector2(across, up);

        // Further in, by more than the snap to its cell can bring back, and let go there.
        var cell = new Vector2(GridLayout.CellWidth, GridLayout.CellHeight) * CameraController.Instance.MainCamera.PixelsPerUnit;
        game.MoveTo(Input.PointerPosition + way * cell);
        game.Release();
        var (let, placed) = (Home.View, Store.CurrentCellPos);
        game.Advance(0.5);
        Assert.Equal(placed, Store.CurrentCellPos);
        var glide = Home.View - let;
        Assert.True(glide.Length() is > 0 and < 2 && Vector2.Dot(glide, way) > 0.95f * glide.Length(), $"The view glided by {glide}");
        AssertInSight(OnScreen(Store));
        Assert.False(Notify.IsShowing && Notify.Spot.Overlaps(OnScreen(Store)), $"The toast at {Notify.Spot} covers the building");
    }

    // Zoomed in closer than a player may, the store stands taller than the room between the top bar and the move buttons. Held
    // with its foot this far above the buttons or under them it keeps the view still; let go, the view glides only until its foot
    // shows, and rests there.
    [Theory]
    [InlineData(20, 0)]
    [InlineData(-40, -1)]
    public void A_building_taller_than_the_room_is_brought_into_sight_by_its_foot(float aboveButtons, float up)
    {
        TouchInputHelper.Instance.MobileTouchCamera.Zoom = 1.5f;
        game.Lift(Store);
        var (box, tray) = (OnScreen(Store), Buttons.TrayOnScreen!.Value);
        var room = Screen.Height - UIPlay.TopBarOnScreen - tray.Max.Y;
        Assert.True(box.Height > room, $"The store, {box.Height} high, fits in the room of {room}");
        // Carried a little aside, its middle still over the buttons.
        game.MoveTo(Input.PointerPosition + new Vector2(tray.Max.X - box.Center.X, tray.Max.Y + aboveButtons - box.Min.Y));
        var start = Home.View;
        game.Advance(0.5);
        Assert.Equal(start, Home.View);

        // One held under the buttons goes further down, by more than the snap to its cell can bring back, to be let go there.
        var cell = GridLayout.CellHeight * CameraController.Instance.MainCamera.PixelsPerUnit;
        game.MoveTo(Input.PointerPosition + new Vector2(0, up * cell));
        game.Release();
        game.Advance(0.5);
        Assert.InRange(OnScreen(Store).Min.Y, tray.Max.Y - 0.5f, tray.Max.Y + MathF.Max(0, aboveButtons) + cell);
        var rest = Home.View;
        game.Advance(1);
        Assert.Equal(rest, Home.View);
    }

    // Inside the window and clear of the top bar, the move buttons, the quests and the icons down the right side.
    private static void AssertInSight(Rect box)
    {
        var inside = box.Grow(-0.5f);
        Assert.True(inside.Min.X >= 0 && inside.Max.X <= Screen.Width && inside.Min.Y >= 0, $"The building at {box} runs out of the window");
        Assert.True(inside.Max.Y <= Screen.Height - UIPlay.TopBarOnScreen, $"The building at {box} runs under the top bar");
        Rect?[] hud = [Buttons.TrayOnScreen, UIPlay.Instance.QuestsOnScreen(), UIPlay.Instance.SideIconsOnScreen()];
        Assert.All(hud, piece => Assert.False(piece?.Overlaps(inside) == true, $"{piece} covers the building at {box}"));
    }

    [Fact]
    public void A_move_cancelled_under_the_finger_frees_the_camera_and_leaves_other_cells_alone()
    {
        var repaired = MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!;
        repaired.UnsubscribeObstacle();
        game.Lift(Store);
        Assert.False(CanPan);

        Buttons.No();
        game.Step();

        Assert.True(CanPan);
        Assert.True(IsometricPathFinding.Instance.IsTileMoveable(repaired.CurrentCellPos + Vector2Int.One));
    }

    [Fact]
    public void A_new_object_in_a_closed_zone_is_red_above_the_fog_says_why_and_No_destroys_it()
    {
        Decoration? pot = null;
        var grove = GridLayout.CellToWorld((Vector2Int)MapManager.Instance.zoneData[1].anchor);
        var parent = BuildingManager.Instance.GetGridObjectParent<Decoration>();
        ObjectTemplates.Instantiate<Decoration>("d_01", parent, grove, made => pot = made);
        game.Step();
        pot!.OnStartBuilding();
        Assert.True(Grid.CanTakeArea(pot.area));
        Assert.Equal(["red"], Marks);
        var fog = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive && cloud.DrawnBox.Overlaps(pot.Figure.Picture.Bounds)).ToList();
        Assert.NotEmpty(fog);
        Assert.All(fog, cloud => Assert.True(pot.Figure.Picture.DrawsOver(cloud.Node.Find<SpriteRenderer>()!)));
        game.Advance(0.3);
        game.Click(Buttons.buttonYes);
        Assert.Equal((true, Refusal("place_fogged")), (pot.IsCurrent, Toast));

        game.Lift(Store);
        game.Release();
        Assert.True(pot.IsCurrent);

        game.Click(Buttons.buttonNo);
        Assert.Equal((true, BuildState.Idle), (pot.IsDestroyed, BuildingManager.Instance.State));
        Assert.Empty(DataWrapperInfo.CurrentMap.decoration);
    }

    // Just after a bridge is mended the view rests on the fog beyond it, or far out over it; or on a clearing that a quest has
    // opened in the fog, around a building there that is not yet reached.
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, false)]
    [InlineData(1, true)]
    public void A_new_building_starts_in_sight_on_open_ground_wherever_the_view_rests(int foggedZone, bool cleared)
    {
        DataWrapperInfo.Level = 4;
        var fog = (Vector2Int)MapManager.Instance.zoneData[foggedZone].anchor;
        if (cleared) CloudManager.Instance.CheckCloudActive(fog, 8);
        game.LookAt(GridLayout.CellToWorld(fog));

        var kiln = StartFromMenu<BuildingObject>(Constants.ID.KILN_ID);

        Assert.All(kiln.area.AllPositionsWithin, cell => Assert.True(MapManager.Instance.IsZoneUnlock(cell), $"{cell} is not open yet"));
        Assert.Equal(0, CloudManager.Instance.ShareHidden(kiln.Figure));
        Assert.Equal(["green"], Marks);
        Assert.True(Buttons.buttonYes.IsUsable);
        Assert.True(Screen.Rect.Contains(Camera.Main!.WorldToScreen(kiln.Figure.Foot)), "The view was not brought to the kiln");
    }

    // A player put the kiln down at the end of the bridge into the grove and then found the clay there walled in. It was the
    // undergrowth: a building bars only the cells inside its rim, and its rim can always be walked round.
    [Fact]
    public void A_building_put_down_wherever_it_may_stand_leaves_all_the_ground_around_it_within_reach()
    {
        DataWrapperInfo.Level = 4;
        DataWrapperBridge.UnlockBridge("br_1_1");
        game.Restart();
        var kiln = StartFromMenu<BuildingObject>(Constants.ID.KILN_ID);
        game.Click(Buttons.buttonYes);
        game.Advance(0.5);
        var map = MapManager.Instance;
        kiln.PickUp();
        var reached = Reached();
        var spots = reached.Where(cell => Grid.CanTakeArea(new GridBound(cell, kiln.area.size)) && map.IsZoneBuildable(cell)).ToList();
        Assert.Contains(new Vector2Int(-63, -31), spots);

        foreach (var spot in spots)
        {
            kiln.MoveToCell(spot);
            kiln.PutDown();
            var footprint = kiln.area.AllPositionsWithin;
            if (!footprint.Contains(game.James.CellPos))
            {
                var lost = reached.Except(Reached()).Except(footprint).ToList();
                Assert.True(lost.Count == 0, $"The kiln at {spot} cuts off {string.Join(", ", lost)}.");
            }
            kiln.PickUp();
        }

        // Every cell one can walk to from James's, through open zones.
        HashSet<Vector2Int> Reached()
        {
            var paths = IsometricPathFinding.Instance;
            var reached = new HashSet<Vector2Int> { game.James.CellPos };
            var next = new Queue<Vector2Int>(reached);
            while (next.TryDequeue(out var cell))
                foreach (var near in new GridBound(cell, Vector2Int.One).AllPositionNextTo)
                    if (paths.IsTileMoveable(near) && map.IsZoneUnlock(near) && reached.Add(near)) next.Enqueue(near);
            return reached;
        }
    }

    [Fact]
    public void With_no_open_ground_left_the_menu_says_so_and_places_nothing()
    {
        DataWrapperInfo.Level = 4;
        var everything = new Node("everything");
        var open = MapManager.Instance.zoneData.Where(zone => MapManager.Instance.IsZoneUnlock((Vector2Int)zone.anchor))
            .SelectMany(zone => zone.positionsWithin).Select(cell => (Vector2Int)cell);
        foreach (var cell in open) Grid.SubscribeOccupiedTiles(new GridBound(cell, Vector2Int.One), everything);

        game.Click(UIPlay.Instance.buildIcon);
        game.Click(game.Popup<BuildingUI>().Page<TabBuilding>().elements[Constants.ID.KILN_ID]);
        game.Advance(1.2);

        Assert.Equal((BuildState.Idle, false), (BuildingManager.Instance.State, Buttons.IsMovingState()));
        Assert.DoesNotContain(Stage.FindAll<BuildingObject>(), building => building.id == Constants.ID.KILN_ID);
        Assert.Contains(game.ShownTexts, text => text.StartsWith(GameUtils.GetTranslateText("Not enough space")));
    }

    [Fact]
    public void Clearing_a_zone_packs_what_can_move_into_the_corner_once_a_version()
    {
        var (wreck, house) = (MapManager.Instance.GetBuildingById("b_20")!, MapManager.Instance.GetBuildingById("b_02")!);
        var wreckCell = wreck.CurrentCellPos;
        var pot = game.Place<Decoration>("d_01");
        Stage.Active.Add(new CleanBuildingZone { lockZones = [0] });
        game.Step(2);

        Assert.Equal([new(-86, -33), new(-86, -29), wreckCell], new[] { house, Store, wreck }.Select(building => building.CurrentCellPos));
        Assert.Equal(Store.CurrentCellPos, (Vector2Int)DataWrapperBuilding.GetBuildingState(Store.id).position);

        Assert.InRange(pot.CurrentCellPos.X, -86, -80);
        Assert.Equal(pot.CurrentCellPos, (Vector2Int)Assert.Single(DataWrapperInfo.CurrentMap.decoration).position);

        house.MoveToCell(wreckCell);
        Stage.Active.Add(new CleanBuildingZone { lockZones = [0] });
        game.Step(2);
        Assert.Equal(wreckCell, house.CurrentCellPos);
    }

    // The grill's stones and basket, and the table's benches, reach past their cells onto the ground in front of them; the
    // workshop's roof, bench and crate reach onto a plot beside or in front of it.
    [Theory]
    [InlineData(Constants.ID.GRILLER_ID)]
    [InlineData(Constants.ID.TABLE_ID)]
    [InlineData(Constants.ID.WORKSHOP_ID)]
    public void A_plot_offered_where_it_would_run_under_a_building_is_offered_beside_it_and_so_is_the_next(string id)
    {
        var building = game.Raise<BuildingObject>(id);
        DataWrapperInfo.Level = 4;
        var underEdge = Surroundings.Cells(building.CurrentCellPos, 4).Where(Free).Where(cell => !LiesClear(cell)).ToList();
        Assert.NotEmpty(underEdge);

        game.LookAt(GridLayout.CellToWorld(underEdge[0]) + new GridBound(Vector2Int.Zero, Vector2Int.One).CenterOffset);
        game.Click(UIPlay.Instance.buildIcon);
        game.Click(game.Popup<BuildingUI>().Page<TabBuilding>().elements[Constants.ID.FARM_ID]);
        game.Advance(1.2);
        var first = (Farm)BuildingManager.Instance.CurrentObject!;
        Assert.True(LiesClear(first.CurrentCellPos), $"The plot at {first.CurrentCellPos} runs under {id}");
        Assert.InRange(IsometricPathFinding.GetDistance(first.CurrentCellPos, underEdge[0]), 1, 3);

        game.Click(Buttons.buttonYes);
        game.Advance(1.2);
        var next = (Farm)BuildingManager.Instance.CurrentObject!;
        Assert.NotSame(first, next);
        Assert.True(LiesClear(next.CurrentCellPos), $"The next plot at {next.CurrentCellPos} runs under {id}");
        Assert.Equal(2, IsometricPathFinding.GetDistance(first.CurrentCellPos, next.CurrentCellPos));
    }

    private T StartFromMenu<T>(string id) where T : MoveableObject
    {
        game.Click(UIPlay.Instance.buildIcon);
        game.Click(game.Popup<BuildingUI>().Page<TabBuilding>().elements[id]);
        game.Advance(1.2);
        return Assert.IsType<T>(BuildingManager.Instance.CurrentObject, exactMatch: false);
    }

    private static Vector2Int PlotSize => ObjectTemplates.Find(Constants.ID.FARM_ID)!.size!.Value;

    private static bool Free(Vector2Int cell) => Grid.CanTakeArea(new GridBound(cell, PlotSize));

    // Whether any building's picture would be drawn over the plot's soil there, whichever side of the plot it stands.
    private static bool LiesClear(Vector2Int cell)
    {
        var soil = SpriteController.Instance.FindGameplaySprite(Constants.ID.FARM_ID)!;
        var foot = GridLayout.CellToWorld(cell) + new GridBound(Vector2Int.Zero, PlotSize).CenterOffset;
        var shown = MapManager.Instance.buildings.Where(building => building.Node.IsShown).ToList();
        for (var x = soil.Bounds.Min.X; x < soil.Bounds.Max.X; x++)
            for (var y = soil.Bounds.Min.Y; y < soil.Bounds.Max.Y; y++)
            {
                var world = foot + new Vector2(x, -y) / Sprite.PixelsPerUnit;
                if (soil.IsSolidAt(new Vector2(x, y)) && shown.Exists(building => building.Figure.Shows(world))) return false;
            }

        return true;
    }
}

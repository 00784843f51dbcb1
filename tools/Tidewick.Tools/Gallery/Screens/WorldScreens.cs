namespace Tidewick.Tools;

/// <summary>The home island, its markers and the placement of a building.</summary>
public static class WorldScreens
{
    [GalleryScreen]
    public static TestGame Island()
    {
        var game = TestGame.LaunchPastOpening();
        game.LookAt(MapFigure.FootOf(game.MapObject(Constants.ID.MAIN_HOUSE_ID)) - Vector2.UnitY * 3);
        return game;
    }

    /// <summary>James in front of the near end of the wreck's long side, the giant turtle behind its far end.</summary>
    [GalleryScreen]
    public static TestGame BesideTheWreck()
    {
        var game = TestGame.LaunchPastOpening();
        var wreck = MapManager.Instance.GetBuildingById("b_20")!;
        var (origin, size) = (wreck.area.position, wreck.area.size);
        game.ClearAround(wreck.CurrentCellPos, range: 8);
        var turtle = CharacterController.Instance.GetCharacter(CharacterName.GiantTurtle)!;
        turtle.Node.SetActive(true);
        game.James.Teleport(GridLayout.CellToWorld(origin + new Vector2Int(size.X - 1, -1)));
        turtle.Teleport(GridLayout.CellToWorld(origin + new Vector2Int(0, size.Y)));
        game.LookAt(wreck.Figure.Foot);
        game.Advance(0.5);
        return game;
    }

    /// <summary>Emma at the back left edge of the kiln's building site and the giant turtle at its back right, both over its sand.</summary>
    [GalleryScreen]
    public static TestGame BehindABuildingSite()
    {
        var game = TestGame.LaunchPastOpening();
        var site = game.Place<BuildingObject>("b_07");
        var (origin, size) = (site.area.position, site.area.size);
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        var turtle = CharacterController.Instance.GetCharacter(CharacterName.GiantTurtle)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == emma || one == turtle);
        emma.Teleport(GridLayout.CellToWorld(origin + new Vector2Int(1, size.Y)));
        turtle.Teleport(GridLayout.CellToWorld(origin + new Vector2Int(size.X, size.Y - 2)));
        game.LookAt(site.Figure.Foot);
        game.Advance(0.6);
        return game;
    }

    /// <summary>After breakfast: Emma up from her seat and on the table's near edge, by its front legs, and James still at his.</summary>
    [GalleryScreen]
    public static TestGame InFrontOfTheTable()
    {
        var game = TestGame.LaunchPastOpening();
        var table = game.Raise<EatingBuilding>(Constants.ID.TABLE_ID);
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == emma || one == game.James);
        table.Eat();
        game.Advance(0.5);
        emma.Teleport(GridLayout.CellToWorld(table.area.position + new Vector2Int(1, 0)));
        game.LookAt(table.Figure.Foot);
        game.Advance(0.5);
        return game;
    }

    /// <summary>The giant turtle at the right corner of the table, behind the end of its top and over the trodden ground round it.</summary>
    [GalleryScreen]
    public static TestGame BesideTheTableEnd()
    {
        var game = TestGame.LaunchPastOpening();
        return AloneBy(game, CharacterName.GiantTurtle, game.Raise<EatingBuilding>(Constants.ID.TABLE_ID), new Vector2(2, 0));
    }

    /// <summary>The small turtle on the table's near edge, gone in under the right end of its top, past its front leg.</summary>
    [GalleryScreen]
    public static TestGame UnderTheTableEnd()
    {
        var game = TestGame.LaunchPastOpening();
        return AloneBy(game, CharacterName.BabyTurtle, game.Raise<EatingBuilding>(Constants.ID.TABLE_ID), new Vector2(1.4f, 0));
    }

    /// <summary>The giant turtle on the right corner of the hut's porch, its feet on the boards and its head behind the end of the walls.</summary>
    [GalleryScreen]
    public static TestGame OnTheHutsPorchCorner()
    {
        var game = TestGame.LaunchPastOpening();
        return AloneBy(game, CharacterName.GiantTurtle, MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!, new Vector2(3, 0));
    }

    // One of the cast alone on the island, at a place in cells from the lowest cell of a building's footprint, the view on the building.
    private static TestGame AloneBy(TestGame game, CharacterName name, GridObject building, Vector2 place)
    {
        var walker = CharacterController.Instance.GetCharacter(name)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == walker);
        walker.Teleport(GridLayout.CellToWorld(building.area.position) + GridLayout.CellToWorld(place));
        game.LookAt(building.Figure.Foot);
        game.Advance(0.5);
        return game;
    }

    /// <summary>Emma on her way to work, drawn standing just behind and to the right of the signpost by the landing.</summary>
    [GalleryScreen]
    public static TestGame BehindTheSignpost()
    {
        var game = TestGame.LaunchPastOpening();
        var wreck = MapFigure.FootOf(game.MapObject("b_20"));
        var sign = Stage.FindAll<GridObject>().Where(one => one.id == "sc_signpost").MinBy(one => Vector2.Distance(one.Node.Position, wreck))!;
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        foreach (var one in CharacterController.Instance.characters) one.Node.SetActive(one == emma);
        emma.Teleport(sign.Node.Position + GridLayout.CellToWorld(new Vector2(0.4f, -0.6f)));
        emma.Body.LiftTo(0.24f);
        game.LookAt(sign.Node.Get<MapFigure>()!.Foot);
        game.Advance(0.6);
        return game;
    }

    [GalleryScreen]
    public static TestGame ZoomedOut() => Zoomed(Island(), TouchInputHelper.Instance.MobileTouchCamera.MaxZoom);

    [GalleryScreen]
    public static TestGame WithoutClouds()
    {
        var game = Zoomed(Island(), 10);
        CloudManager.Instance.SetActive(false);
        game.LookAt(MapFigure.FootOf(game.MapObject("br_1_3")));
        return game;
    }

    [GalleryScreen]
    public static TestGame CloudsParting()
    {
        var game = Island();
        var bridge = game.MapObject("br_1_1").Position;
        game.LookAt(bridge);
        CloudManager.Instance.CheckCloudActive(GridLayout.WorldToCell(bridge), 10);
        game.Advance(0.2);
        return game;
    }

    [GalleryScreen]
    public static TestGame CostBubble() => Bubble(isUnlock: true, new CountObject(Constants.ID.ENERGY_ID, 5));

    [GalleryScreen]
    public static TestGame CostBubbleLacking() => Bubble(isUnlock: true, new CountObject(Constants.ID.GEM_ID, 999));

    [GalleryScreen]
    public static TestGame LevelBubble() => Bubble(isUnlock: false, CountObject.Zero);

    [GalleryScreen]
    public static TestGame LockedNoteAndArrow()
    {
        var game = Island();
        new LockedMineralUI(game.MapObject("r_023").Get<MapFigure>()!).Show("Locked");
        MapManager.Instance.FindSource(Constants.ID.GRILLER_ID);
        game.Advance(1);
        return game;
    }

    /// <summary>Find for stone: the arrow's point rests just over the stones it shows, which stay in sight under it.</summary>
    [GalleryScreen]
    public static TestGame FindStone()
    {
        var game = Island();
        MapManager.Instance.FindSource("m_02");
        game.Advance(1.2);
        return game;
    }

    /// <summary>The arrow over three small stones set beside a journal page and shells, all of them in sight.</summary>
    [GalleryScreen]
    public static TestGame FindSmallThings()
    {
        var game = Island();
        var clearing = game.MakeClearing(4);
        var things = new[] { "r_050", "r_082", "r_060" }.Select((id, at) => game.Place<Mineral>(id, clearing + new Vector2Int(at * 2 - 2, 2 - at * 2))).ToList();
        game.Step();
        ArrowFind.Instance.Show(things[0]);
        game.Advance(1.2);
        return game;
    }

    /// <summary>Find for a pine when the only one James can walk to lies under the fog: the arrow on the fog, and a note naming it.</summary>
    [GalleryScreen]
    public static TestGame FindUnderTheFog()
    {
        var game = Island();
        foreach (var pine in MapManager.Instance.mineralsById["r_034"].ToList()) pine.DeactivateMineral();
        game.PlaceByTheFog("r_034", pine => game.James.CanMoveTo(pine) && !ArrowFind.IsInSight(pine.Figure));
        MapManager.Instance.FindSource("r_034");
        game.Advance(1.2);
        return game;
    }

    /// <summary>Find for grass shows the tuft by Emma that James stands just in front of: he is drawn see-through over it.</summary>
    [GalleryScreen]
    public static TestGame FindBehindJames()
    {
        var game = Island();
        var emma = CharacterController.Instance.GetCharacter(CharacterName.Emma)!;
        var cell = game.MakeClearing(6);
        game.Place<Mineral>("r_020", cell);
        foreach (var (one, at) in new[] { (game.James, cell - Vector2Int.One), (emma, cell + new Vector2Int(2, -2)) })
        {
            one.Teleport(GridLayout.CellToWorld(at));
            one.PlayAnimation(PlayerAnimation.Idle, completeTime: 30);
        }
        game.Step();
        MapManager.Instance.FindSource("m_03");
        game.Advance(1.2);
        return game;
    }

    [GalleryScreen]
    public static TestGame MovingABuilding()
    {
        var game = Island();
        game.Lift(game.MapObject(Constants.ID.STORAGE_HOUSE_ID));
        game.CarryTo(GridLayout.WorldToCell(game.MapObject(Constants.ID.GRILLER_ID).Position));
        game.Release();
        return game;
    }

    /// <summary>A kiln from the building menu, chosen with the view on the fog, then carried back over the fog and dropped there.</summary>
    [GalleryScreen]
    public static TestGame PlacingOverTheFog()
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = 4;
        var fog = MapManager.Instance.zoneData[1];
        game.LookAt(GridLayout.CellToWorld((Vector2Int)fog.anchor));
        game.Click(UIPlay.Instance.buildIcon);
        game.Click(game.Popup<BuildingUI>().Page<TabBuilding>().elements[Constants.ID.KILN_ID]);
        game.Advance(1.2);
        var kiln = BuildingManager.Instance.CurrentObject!;
        game.LookAt(kiln.Figure.Foot);
        var fogged = fog.positionsWithin.Select(cell => (Vector2Int)cell)
            .Where(cell => CloudManager.Instance.GetCloudAtPosition(cell)?.IsLive == true)
            .MinBy(cell => Vector2.Distance(game.ScreenPointOf(cell), Screen.Size / 2));
        game.Press(game.Aim(kiln));
        game.CarryTo(fogged);
        game.Release();
        game.Advance(0.3);
        return game;
    }

    /// <summary>A kiln from the building menu let go with its foot under the move buttons, once the view has brought it up above them.</summary>
    [GalleryScreen]
    public static TestGame PlacingUnderTheButtons()
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = 4;
        game.Click(UIPlay.Instance.buildIcon);
        game.Click(game.Popup<BuildingUI>().Page<TabBuilding>().elements[Constants.ID.KILN_ID]);
        game.Advance(1.2);
        var kiln = BuildingManager.Instance.CurrentObject!;
        game.Press(game.Aim(kiln));
        var (foot, buttons) = (Camera.Main!.WorldToScreen(kiln.Figure.Picture.Bounds.Min), MoveObjectUI.Instance.TrayOnScreen!.Value);
        game.MoveTo(Input.PointerPosition + new Vector2(0, buttons.Center.Y - foot.Y));
        game.Release();
        game.Advance(0.6);
        return game;
    }

    private static TestGame Zoomed(TestGame game, float zoom)
    {
        TouchInputHelper.Instance.MobileTouchCamera.Zoom = zoom;
        game.Step();
        return game;
    }

    private static TestGame Bubble(bool isUnlock, CountObject cost)
    {
        var game = Island();
        new HarvestMineralUI(game.MapObject("r_023").Get<MapFigure>()!, onClick: null).Show(isUnlock, cost, unlockLevel: 12);
        game.Advance(0.3);
        return game;
    }
}

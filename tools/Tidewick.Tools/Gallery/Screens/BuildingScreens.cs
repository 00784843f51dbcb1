/*
 * Builds test games that show one moment each of building, farming or decorating, for the gallery
 * to photograph. Nearly all begin with Settled, directly or through LiftedRipePlot, then place
 * objects and drive them with clicks, drags and skipped time. Many end in Framed, which centres
 * the view. The steps depend on their order, as the pauses give the interface time to respond
 * before the next input. Each method returns its game still running, and the caller disposes of
 * it.
 */
namespace Tidewick.Tools;

/// <summary>Buildings, plots, animals and decorations, with their bubbles and tools.</summary>
public static class BuildingScreens
{
    [GalleryScreen]
    public static TestGame BusyHomestead()
    {
        var game = Settled();
        game.Raise<BuildingObject>("b_02", level: 3);
        game.Raise<BuildingObject>("b_04", level: 2);
        game.Raise<BuildingObject>("b_09");
        game.Place<CraftingBuilding>("b_07");
        game.Raise<BuildingObject>("b_07", level: 2);
        var table = game.Raise<EatingBuilding>("b_10", level: 3);
        foreach (var food in (string[])["t_30", "t_31", "t_32", "t_33", "t_34", "t_35", "t_36", "t_37"]) game.Give(food, 1);
        // These jobs go straight to the data rather than through the interface, so the message
        // that crafting has changed is sent by hand.
        foreach (var job in (string[])["t_01", "t_05", "t_09", "t_30"]) DataWrapperTool.CraftTool(job);
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        game.Minimise(TimeSpan.FromSeconds(70));
        table.Eat();
        return Framed(game, table.Figure.Foot + new Vector2(0, 1.5f));
    }

    [GalleryScreen]
    public static TestGame EnergyCountdown()
    {
        var game = Settled();
        var spring = game.Raise<EnergyBuilding>("b_11");
        game.Click(spring.Timer.Button.Button);
        game.Advance(3);
        game.ClickObject(spring);
        return Framed(game, spring.Figure.Foot);
    }

    [GalleryScreen]
    public static TestGame Windmill()
    {
        var game = Settled();
        // Centred on the middle of the figure, where EnergyCountdown and FieldGate centre on the
        // foot.
        return Framed(game, game.Raise<CraftingBuilding>("b_12").Figure.Middle);
    }

    [GalleryScreen]
    public static TestGame FieldGate()
    {
        var game = Settled();
        var gate = game.Raise<Obstacle>("b_30");
        // Puts James just beside the gate's foot, the point that Framed centres on, so that he is
        // in the picture too.
        game.James.Teleport(gate.Figure.Foot + new Vector2(0.25f, -0.2f));
        return Framed(game, gate.Figure.Foot);
    }

    [GalleryScreen]
    public static TestGame SeedTray()
    {
        var game = Settled();
        game.ClickObject(game.Place<Farm>("b_01"));
        game.Advance(1.2);
        game.Click(PlantingUI.Instance.Seeds[1]);
        game.Advance(0.3);
        return game;
    }

    [GalleryScreen]
    public static TestGame CropCutter()
    {
        var game = Settled();
        Farm[] plots = [game.Place<Farm>("b_01"), game.Place<Farm>("b_01"), game.Place<Farm>("b_01")];
        // The index picks the seed as well, so the three plots get three different crops and the
        // tray must offer at least three seeds.
        foreach (var (seed, plot) in plots.Index())
        {
            game.ClickObject(plot);
            game.Advance(1.2);
            game.Sweep(PlantingUI.Instance.Seeds[seed], plot);
        }

        // Two minutes away let the crops ripen, so that the next click on a plot brings up the
        // harvest tools instead of the seeds.
        game.Minimise(TimeSpan.FromMinutes(2));
        game.ClickObject(plots[0]);
        game.Advance(1.2);
        game.Click(HarvestCropUI.Instance.popupCutter);
        game.Advance(0.3);
        return game;
    }

    /// <summary>A plot with a ripe crop, carried where something already stands: soil and crop both let the red cells show through.</summary>
    [GalleryScreen]
    public static TestGame CarryingASownPlot()
    {
        var game = LiftedRipePlot();
        var griller = game.MapObject(Constants.ID.GRILLER_ID).Position;
        // The view moves before the plot does, so that the cell it is carried to is on screen.
        game.LookAt(griller);
        game.CarryTo(GridLayout.WorldToCell(griller));
        game.Release();
        game.Advance(0.3);
        return game;
    }

    /// <summary>A plot with a ripe crop, lifted over open ground: the crop stands on its soil as it does at rest.</summary>
    [GalleryScreen]
    public static TestGame CarryingASownPlotOverOpenGround()
    {
        var game = LiftedRipePlot();
        // Released without having been carried, so the plot stays above the place it was lifted
        // from.
        game.Release();
        game.Advance(0.3);
        return game;
    }

    /// <summary>
    /// Returns with the plot still held: the caller may carry it first, but has to release it.
    /// </summary>
    private static TestGame LiftedRipePlot()
    {
        var game = Settled();
        var plot = game.Place<Farm>("b_01");
        game.ClickObject(plot);
        game.Advance(1.2);
        game.Sweep(PlantingUI.Instance.Seeds[0], plot);
        game.Minimise(TimeSpan.FromMinutes(2));
        game.LookAt(plot.Figure.Foot);
        game.Lift(plot);
        return game;
    }

    [GalleryScreen]
    public static TestGame AnimalPens()
    {
        var game = Settled();
        var (hen, goat) = (game.Place<Animal>("a_02"), game.Place<Animal>("a_01"));
        // Only the goat is fed and clicked; the hen stays as it was placed, so the picture shows
        // both conditions.
        game.Give(goat.data!.requirement.id, 2);
        game.ClickObject(goat);
        game.Advance(8);
        game.ClickObject(goat);
        // Halfway between the two animals: for (2, 0) and (4, 2) the view centres on (3, 1).
        return Framed(game, (hen.Node.Position + goat.Node.Position) / 2);
    }

    [GalleryScreen]
    public static TestGame MovingADecoration()
    {
        var game = Settled();
        game.Place<Decoration>("d_12");
        var bench = game.Place<Decoration>("d_03");
        game.Lift(bench);
        game.Release();
        return Framed(game, bench.Figure.Foot);
    }

    /// <summary>A torch of one cell, new from the menu, carried out over the sea: its foot stands on its own red cell.</summary>
    [GalleryScreen]
    public static TestGame CarryingATorchOverTheSea()
    {
        var game = Settled();
        var torch = game.StartPlacing<Decoration>("d_02");
        game.Press(game.Aim(torch));
        // Draws the edges in by a quarter of the screen's height, 180 pixels at a height of 720,
        // to keep the torch well inside the picture.
        var inSight = Screen.Rect.Grow(-Screen.Height / 4);
        // Takes the first cell that belongs to no zone and lies in that inner part; if there is
        // none, First throws and the gallery reports the screen as failed.
        game.CarryTo(Surroundings.Cells(torch.CurrentCellPos, 30)
            .First(cell => MapManager.Instance.GetZone(cell) == MapManager.NoZone && inSight.Contains(game.ScreenPointOf(cell))));
        game.Release();
        game.Advance(0.3);
        return game;
    }

    [GalleryScreen]
    public static TestGame SickleOut()
    {
        var game = Settled();
        game.Click(SickleController.Instance.Button);
        game.Advance(0.5);
        return game;
    }

    /// <summary>
    /// The common start, past the opening and at level 10. The level is saved before the restart so
    /// that the restarted game can begin with it.
    /// </summary>
    private static TestGame Settled()
    {
        var game = TestGame.LaunchPastOpening();
        DataWrapperInfo.Level = 10;
        DataController.SaveData();
        game.Restart();
        game.Advance(1);
        return game;
    }

    /// <summary>
    /// Moves the view and then lets 0.6 seconds pass, so it comes last, after whatever the picture
    /// should show.
    /// </summary>
    private static TestGame Framed(TestGame game, Vector2 point)
    {
        game.LookAt(point);
        game.Advance(0.6);
        return game;
    }
}

/*
 * Follows a farm plot from sowing through growth to harvest, and covers what happens when storage
 * is full, the plot is moved, or a saved crop is unknown. Plots are planted through Sow, which
 * opens the seed tray and sweeps a seed over them; time is then passed with Minimise or skipped
 * with gems, and clicks or a sweep of the cutter bring the crop in. Several tests call Restart
 * before their last checks, so that these read the saved state.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class FarmingTests : IDisposable
{
    private const string Wheat = "m_10";

    private readonly TestGame game = TestGame.LaunchPastOpening();

    public FarmingTests() => DataWrapperInfo.Level = 6;

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_drag_sows_three_plots_and_a_minute_later_another_cuts_them()
    {
        Farm[] plots = [game.Place<Farm>("b_01"), game.Place<Farm>("b_01"), game.Place<Farm>("b_01")];
        Sow(seed: 0, plots);
        Assert.False(PlantingUI.IsShowing);
        Assert.Equal(3, DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, "p_01").count);

        (int, CropStage)[] visits = [(24, CropStage.Young), (5, CropStage.Growing), (23, CropStage.Growing), (5, CropStage.Ripe)];
        // The seconds add up to 24, 29, 52 and 57, so the crop turns from Young to Growing between
        // the first two visits and ripens between the last two.
        foreach (var (seconds, stage) in visits)
        {
            game.Minimise(TimeSpan.FromSeconds(seconds));
            Assert.All(plots, plot => Assert.Equal(stage, plot.Stage));
        }

        game.ClickObject(plots[0]);
        game.Advance(1.2);
        var view = Camera.Main!.Node.Position;
        game.Sweep(HarvestCropUI.Instance.popupCutter, plots);
        game.Step();
        // Each plot gives 2 wheat, 6 in all. The camera must not have moved, as the sweep is a
        // drag over the map that could also pan the view.
        Assert.Equal((6, false, view), (game.Stock(Wheat), HarvestCropUI.IsShowing, Camera.Main.Node.Position));

        game.Restart();
        Assert.Equal([false, false, false], MapManager.Instance.farms.Select(plot => plot.HasPlant));
    }

    [Fact]
    public void A_locked_seed_stays_in_the_tray_and_a_plot_being_placed_ignores_taps()
    {
        var plot = game.StartPlacing<Farm>("b_01");
        game.ClickObject(plot);
        Assert.False(PlantingUI.IsShowing);

        game.Click(MoveObjectUI.Instance.buttonYes);
        game.Advance(0.5);
        // Seed 5 is locked at level 6. The tray closes after a successful sowing, so PlantingUI
        // still showing is a sign that the seed was refused.
        Sow(seed: 5, plot);
        Assert.Equal((false, true), (plot.HasPlant, PlantingUI.IsShowing));
    }

    [Fact]
    public void Gems_ripen_a_crop_and_with_no_room_the_whole_crop_is_left_in_a_bag()
    {
        var plot = game.Place<Farm>("b_01");
        Sow(seed: 0, plot);
        game.SetStock(Constants.ID.GEM_ID, 5);
        game.Give("m_01", DataWrapperInfo.MaxInventory);
        game.ClickObject(plot);
        game.Advance(0.4);
        game.Click(plot.plantDetailPanel.ButtonFinish);
        game.Advance(0.3);
        game.ClickObject(plot);
        game.Advance(1.2);
        game.ClickObject(plot);
        game.Restart();

        Assert.Equal((4, 0, false), (game.Stock(Constants.ID.GEM_ID), game.Stock(Wheat), MapManager.Instance.farms[0].HasPlant));
        // The nested Assert.Single demands exactly one bag with one entry, which holds both wheat
        // of the crop.
        var (id, amount) = Assert.Single(Assert.Single(DataWrapperInfo.CurrentMap.loots).items);
        Assert.Equal((Wheat, 2), (id, amount));
    }

    [Fact]
    public void With_no_room_in_the_store_or_on_the_ground_the_crop_stays()
    {
        var plot = game.Place<Farm>("b_01");
        Sow(seed: 0, plot);
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Give("m_01", DataWrapperInfo.MaxInventory);
        // A loot with no items on each of the cells around the plot leaves no ground for a bag,
        // and the full store leaves no other way out.
        foreach (var cell in Surroundings.Cells(plot.CurrentCellPos, 10)) DataWrapperLoot.AddLoot("r_011", [], cell);

        game.ClickObject(plot);
        game.Advance(1.2);
        game.ClickObject(plot);
        Assert.Equal((true, "Not enough space"), (plot.CanHarvest, Notify.Instance.conten.Text));
    }

    [Fact]
    public void A_sown_plot_carried_shows_its_crop_on_its_soil_and_onto_a_building_lets_the_red_cells_show_through_both()
    {
        var plot = game.Place<Farm>("b_01");
        Sow(seed: 0, plot);
        var (soil, crop) = Pictures(plot);
        game.Lift(plot);
        game.CarryTo(World.Home.FreeCell(3));
        Assert.Equal(["green"], MoveMarks);
        Assert.True(crop.DrawsOver(soil), "Carried over green cells, the soil covers the crop");
        Assert.Equal((1f, 1f), (soil.Tint.A, crop.Tint.A));

        // The griller's cell is taken, so both pictures turn partly see-through, and the crop must
        // still be drawn in front.
        game.CarryTo(GridLayout.WorldToCell(game.MapObject(Constants.ID.GRILLER_ID).Position));
        Assert.True(crop.DrawsOver(soil), "Carried over red cells, the soil covers the crop");
        Assert.All([soil, crop], picture => Assert.InRange(picture.Tint.A, 0.3f, 0.6f));

        MoveObjectUI.Instance.No();
        Assert.True(crop.DrawsOver(soil), "Put back, the soil covers the crop");
        Assert.All([soil, crop], picture => Assert.Equal(1, picture.Tint.A));
    }

    [Fact]
    public void A_saved_crop_that_the_tables_do_not_know_frees_its_plot()
    {
        // The id is put straight into the plot's state, and Restart then has to load a plant it
        // cannot look up.
        game.Place<Farm>("b_01").farmState!.plantId = "p_unknown";
        game.Restart();
        Assert.False(MapManager.Instance.farms[0].HasPlant);
    }

    private static string[] MoveMarks => [.. GridBuildSystem.Instance.tempTileMap.Tiles.Values.Select(tile => tile.Name).Distinct()];

    private static (SpriteRenderer Soil, SpriteRenderer Crop) Pictures(Farm plot)
    {
        var drawn = plot.Figure.Holder.FindAll<SpriteRenderer>().Where(picture => picture.Sprite is not null).ToList();
        Assert.True(drawn.Count == 2, $"The plot shows {drawn.Count} pictures");
        return (plot.Figure.Picture, Assert.Single(drawn, picture => picture != plot.Figure.Picture));
    }

    private void Sow(int seed, params Farm[] plots)
    {
        game.ClickObject(plots[0]);
        game.Advance(1.2);
        game.Sweep(PlantingUI.Instance.Seeds[seed], plots);
        game.Step();
    }
}

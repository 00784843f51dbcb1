namespace Tidewick.Game.Tests.Production;

public sealed class DiningTests : IDisposable
{
    private const string Berries = "t_08";
    private const string Coconut = "t_31";

    private readonly TestGame game = TestGame.Launch();
    private readonly EatingUI panel;

    public DiningTests()
    {
        DataWrapperInfo.Level = 5;
        (ConfigWrapperItem.GetToolData(Berries)!.energy, ConfigWrapperItem.GetToolData(Coconut)!.energy) = (5, 8);
        game.Restore(Constants.ID.TABLE_ID);
        game.Give(Berries, 2);
        game.Give(Coconut, 1);
        panel = game.OpenPanel<EatingUI>(Constants.ID.TABLE_ID);
    }

    private (string Berries, string Coconut, string Total) Shown =>
        (Food(Berries).countText.Text, Food(Coconut).countText.Text, panel.textEnergyTotal.Text);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Eating_turns_the_plated_dishes_into_energy_once_even_beyond_the_cap()
    {
        Assert.Equal([Berries, Coconut], panel.foodElements.Where(food => food.IsLive).Select(food => food.ID));
        game.Drag(Food(Berries), panel.slots[3]);
        game.DoubleClick(Food(Coconut));
        Assert.Equal(("x1", "x0", "13"), Shown);

        game.DoubleClick(panel.btnEat);
        game.Advance(1);
        Assert.False(EatingUI.IsShowing);

        game.Restart();
        Assert.Equal((DataWrapperInfo.MaxEnergy + 13, 1, 0), (DataWrapperItem.Energy, game.Stock(Berries), game.Stock(Coconut)));
        Assert.Equal([Berries], DataWrapperItem.GetAllFoodInInventory());
    }

    [Fact]
    public void A_label_is_what_is_owned_less_what_is_plated_and_closing_keeps_nothing()
    {
        foreach (var id in new[] { Berries, Berries, Berries, Coconut }) game.Drag(Food(id), panel.slots[0]);
        game.Give("m_01", 1);
        Assert.Equal(("x0", "x0", "18"), Shown);

        game.Click(panel.slots[0].btnCancel);
        Assert.Equal(("x1", "x0", "13"), Shown);

        game.Click(panel.Frame.CloseButton!);
        game.Advance(0.5);
        game.OpenPanel<EatingUI>(Constants.ID.TABLE_ID);
        Assert.Equal(("x2", "x1", "0"), Shown);
    }

    private FoodElement Food(string id) => panel.foodElements.Single(food => food.ID == id);
}

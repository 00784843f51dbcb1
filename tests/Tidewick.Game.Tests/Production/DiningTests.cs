/*
 * Tests the dining table's panel, where dishes are put on plates and then eaten for energy. Each
 * test begins with the panel open on two berries worth 5 energy apiece and one coconut worth 8,
 * set up by the constructor. Shown reads both labels and the total as one tuple, so a check covers
 * the three together.
 */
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

        // Two quick clicks on Eat must count once: 5 + 8 adds 13 to an energy that was already at
        // MaxEnergy, and the cap does not cut it.
        game.DoubleClick(panel.btnEat);
        game.Advance(1);
        Assert.False(EatingUI.IsShowing);

        game.Restart();
        Assert.Equal((DataWrapperInfo.MaxEnergy + 13, 1, 0), (DataWrapperItem.Energy, game.Stock(Berries), game.Stock(Coconut)));
        // The coconut, down to zero, must drop out of the list.
        Assert.Equal([Berries], DataWrapperItem.GetAllFoodInInventory());
    }

    [Fact]
    public void A_label_is_what_is_owned_less_what_is_plated_and_closing_keeps_nothing()
    {
        // Two berries are owned, so the third drag adds nothing: 5 + 5 + 8 = 18. Dropping on the
        // occupied first plate still fills another one. The unrelated m_01 given next must not
        // upset the labels.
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

    // The advice under the shelf must not ask for a drag that cannot happen: with no dish to spare, or no plate free, it points at
    // Eat, and with nothing cooked at all it points at the dishes, whose details lead to where they are made.
    [Fact]
    public void The_advice_asks_for_a_drag_only_while_a_dish_and_a_plate_are_free()
    {
        const string Plate = "Drag a dish onto a plate, or click it twice.";
        const string Eat = "Click Eat to turn what is on the plates into energy.";
        const string Nothing = "Nothing cooked yet. Click a dish to see where it is made.";
        // Assert.Single also fails when two of the three texts are on screen together.
        string Advice() => Assert.Single(game.ShownTexts, text => text is Plate or Eat or Nothing);
        Assert.Equal(Plate, Advice());

        foreach (var id in new[] { Berries, Berries, Coconut }) game.Drag(Food(id), panel.slots[0]);
        Assert.Equal(Eat, Advice());

        game.Click(panel.slots[1].btnCancel);
        Assert.Equal(Plate, Advice());

        game.Give(Berries, 5);
        while (panel.slots.Exists(plate => !plate.HasFood())) game.Drag(Food(Berries), panel.slots[0]);
        // Seven berries are owned by now and x3 is left over, so four are on plates; with no plate
        // free the advice is Eat although dishes remain.
        Assert.Equal(("x3", Eat), (Food(Berries).countText.Text, Advice()));

        game.Click(panel.Frame.CloseButton!);
        game.Advance(0.5);
        game.SetStock(Berries, 0);
        game.SetStock(Coconut, 0);
        game.OpenPanel<EatingUI>(Constants.ID.TABLE_ID);
        Assert.Equal(Nothing, Advice());

        game.Click(Food(Berries));
        Assert.Contains("Cook more", game.ShownTexts);
    }

    private FoodElement Food(string id) => panel.foodElements.Single(food => food.ID == id);
}

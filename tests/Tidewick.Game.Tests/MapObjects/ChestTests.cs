/*
 * Opens the chest r_002 with a key, by quitting midway and by buying the key, and checks that key,
 * prize and chest are each settled once. The constructor leaves the chest's panel open, so a test
 * only sets its stock of keys and presses the button.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class ChestTests : MineralScenario
{
    private const string Key = "s_001";

    private readonly MineralChest chest;
    private readonly OpenChestPanel panel;

    public ChestTests()
    {
        chest = Game.MapObject("r_002").Get<MineralChest>()!;
        Game.Explore(chest.CurrentCellPos, sparing: chest);
        Game.ClickObject(chest);
        panel = Game.Popup<OpenChestPanel>();
    }

    [Fact]
    public void A_chest_is_paid_once_and_its_prize_is_taken_by_a_click_after_four_seconds()
    {
        // The nine rates add up to 100%.
        Assert.Equal(["20%", "18%", "16%", "14%", "12%", "9%", "6%", "3%", "2%"], panel.elements.Select(row => row.rateText.Text));
        Game.SetStock(Key, 2);
        Game.Click(panel.openChestBtn);
        // A second key is in stock, so this repeated call could pay again; one key must remain.
        panel.OnClickOpen();
        var (prize, amount) = panel.popupOpen.rewards[0];
        var before = Game.Stock(prize);

        Game.Advance(3.1);
        Assert.False(panel.popupOpen.congratulationPanel.Node.IsShown);
        Game.Advance(0.4);
        Assert.True(panel.popupOpen.congratulationPanel.Node.IsShown);
        // At 3.5 seconds the prize is shown, but a click is still ignored; by 4.1 it counts, and
        // only once.
        Game.ClickAt(Screen.Size / 2);
        Assert.Equal(before, Game.Stock(prize));

        Game.Advance(0.6);
        Game.ClickAt(Screen.Size / 2);
        Game.ClickAt(Screen.Size / 2);
        Game.Advance(0.5);
        Assert.Equal((1, before + amount, false, false), (Game.Stock(Key), Game.Stock(prize), chest.IsStanding, OpenChestPanel.IsShowing));
    }

    [Fact]
    public void Quitting_during_the_reveal_keeps_the_prize_and_takes_the_chest()
    {
        Game.SetStock(Key, 1);
        Game.Click(panel.openChestBtn);
        var (prize, amount) = panel.popupOpen.rewards[0];
        var before = Game.Stock(prize);
        // The prize was not yet in stock when read above; the restart has to bring it.
        Restart();

        Assert.Equal((0, before + amount, 1), (Game.Stock(Key), Game.Stock(prize), Mined("r_002")));
        Assert.Null(MineralAt(chest.CurrentCellPos));
    }

    [Fact]
    public void Buying_the_missing_key_opens_the_chest()
    {
        Game.SetStock(Key, 0);
        Game.SetStock(Gems, 500);
        Game.Click(panel.openChestBtn);
        Game.Click(Game.Popup<ResourceMissingSingle>().BuyButton);
        Game.Advance(0.5);

        // The purchase goes straight on to opening, so the bought key is already spent.
        Assert.Equal((true, 0), (panel.popupOpen.IsLive, Game.Stock(Key)));
    }
}

/*
 * Drives the bag, its item cards and the pick-one chest in a launched game, and checks stock,
 * experience and which controls can be used. Page opens the bag if it is not up, clicks a tab and
 * hands back that tab's cells; OpenCard clicks one of those cells, and OpenChest goes through
 * OpenCard to the chest's use button. The tab constants index InventoryUI.groups, so they must
 * follow its order. xUnit builds the class anew for each test case, so no stock carries over from
 * one to the next.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class InventoryTests : IDisposable
{
    private const int Materials = 0;
    private const int Goods = 1;
    private const int Special = 2;
    private const int Island = 3;

    private readonly TestGame game = TestGame.Launch();

    private static InfoInventory Card => InfoInventory.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pages_list_home_items_in_unlock_order_with_locked_ones_grey_or_hidden()
    {
        game.SetStock("m_01", 120);
        DataWrapperInfo.MaxInventory = 150;
        var materials = Page(Materials);
        Assert.Contains("120/150", game.ShownTexts);
        Assert.Equal([true, true, true, false], InventoryUI.Instance.groups.Select(group => group.button.Node.IsShown));

        var levels = materials.Select(cell => ConfigWrapperItem.GetItemUnlockLevel(cell.Id)).ToList();
        Assert.Equal(levels.Order(), levels);
        // The player is still at the starting level, so a cell is grey exactly when its unlock
        // level is above 1.
        Assert.Equal(levels.Select(level => level > 1), materials.Select(cell => cell.icon.IsGrey));

        var goods = Page(Goods);
        Assert.DoesNotContain(goods, cell => ConfigWrapperItem.IsFood(cell.Id));
        // Single finds the cell although it is hidden: the item keeps its place in the list and
        // only its node is not shown.
        Assert.False(goods.Single(cell => cell.Id == "t_lh2").Node.IsShown);
    }

    [Theory]
    [InlineData(5, 4, Materials)]
    [InlineData(100, 2, Island)]
    public void Away_from_home_there_is_a_tab_for_that_islands_items(int island, int tabs, int firstShown)
    {
        // The bag is opened and closed at home first, so the later opening has to change tabs
        // already laid out for home.
        Page(Materials);
        game.Click(InventoryUI.Instance.Frame.CloseButton!);
        game.Advance(0.5);
        game.UnlockIsland(island);
        game.SailTo(island).Click(UIPlay.Instance.bag);
        var groups = game.Popup<InventoryUI>().groups;

        Assert.Equal((tabs, true), (groups.Count(group => group.button.Node.IsShown), groups[firstShown].tab.Node.IsShown));
        // Comparing with a one-element list also fails on an empty page, so this proves that the
        // island tab has items.
        Assert.Equal([island], Page(Island).Select(cell => ConfigWrapperItem.GetMapSpecific(cell.Id)).Distinct());
    }

    /// <summary>
    /// 0.3 s is a tap and takes one; 0.72 s is too long for a tap and too short for the stream, so
    /// nothing goes; 1.22 s has streamed five; 2.0 s with two owned stops at 0, not below it.
    /// </summary>
    [Theory]
    [InlineData(0.3, 10, 9)]
    [InlineData(0.72, 10, 10)]
    [InlineData(1.22, 10, 5)]
    [InlineData(2.0, 2, 0)]
    public void A_tap_exchanges_one_and_a_hold_streams_from_eight_tenths_of_a_second(double heldSeconds, int owned, int left)
    {
        // A rate of 2 makes experience a second count of the items taken: 10 owned and 5 left must
        // give 10.
        ConfigWrapperItem.GetMaterialData("m_01")!.toExp = 2;
        game.SetStock("m_01", owned);
        OpenCard(Materials, "m_01");

        game.Press(TestGame.MiddleOf(Card.buttonExchangeExp));
        game.Advance(heldSeconds);
        game.Release();

        Assert.Equal((left, 2 * (owned - left), left > 0), (game.Stock("m_01"), DataWrapperInfo.Exp, Card.buttonExchangeExp.IsUsable));
    }

    [Fact]
    public void Special_and_locked_items_cannot_be_exchanged_but_can_be_found_and_a_press_elsewhere_closes_the_card()
    {
        OpenCard(Special, "s_001");
        Assert.Contains("Can not exchange", game.ShownTexts);
        Assert.True(TestGame.CanClick(Card.buttonFind));

        // Page clicks a tab, and that is the press elsewhere that closes the special item's card.
        // Cells are in unlock order, so the last one has the highest level.
        var locked = Page(Materials)[^1].Id;
        Assert.False(Card.Node.IsShown);
        // One is put in stock so that the level alone, not an empty stock, holds the exchange
        // back.
        game.Give(locked, 1);
        OpenCard(Materials, locked);
        Assert.Contains(GameUtils.GetTranslateText("unlock_at_level", ConfigWrapperItem.GetItemUnlockLevel(locked)), game.ShownTexts);
        Assert.False(TestGame.CanClick(Card.buttonExchangeExp));
        Assert.True(TestGame.CanClick(Card.buttonFind));
    }

    [Fact]
    public void A_chest_stays_when_closed_and_gives_one_set_when_picked()
    {
        game.Give("pb_01", 2);
        // Index 1 here must match the chest element clicked below, since the final stock is
        // compared with this set.
        var (id, count) = ConfigWrapperItem.GetPickBoxData("pb_01")!.rewards[1].array[0];
        Assert.True(UIPlay.IsNotiInventoryActive);
        game.Click(OpenChest().Frame.CloseButton!);
        game.Advance(0.5);
        Assert.Equal((2, false), (game.Stock("pb_01"), UIPlay.IsNotiInventoryActive));

        var chest = OpenChest();
        Assert.False(TestGame.CanClick(chest.btnPick));
        game.Click(chest.elements[1]);
        game.Click(chest.btnPick);
        // Calls the handler directly, past the button, to prove that a second pick takes no second
        // chest and pays no second set.
        chest.OnClickPick();
        game.Restart();

        Assert.Equal((1, count), (game.Stock("pb_01"), game.Stock(id)));
    }

    [Fact]
    public void An_items_card_goes_as_soon_as_the_grid_scrolls_from_under_it()
    {
        OpenCard(Materials, "m_01");
        Assert.True(Card.IsLive);

        game.Wheel(-3);
        game.Step(2);
        Assert.False(Card.IsLive);
    }

    private Repeater<EleInventoryUI> Page(int tab)
    {
        if (!InventoryUI.IsShowing) game.Click(UIPlay.Instance.bag);
        var group = game.Popup<InventoryUI>().groups[tab];
        game.Click(group.button);
        return group.tab.elements;
    }

    private void OpenCard(int tab, string id)
    {
        // Single throws unless exactly one cell has the id, so a missing or doubled item fails
        // here and not in a later assertion.
        game.Click(Page(tab).Single(cell => cell.Id == id));
        game.Advance(0.2);
    }

    private PickBoxOpen OpenChest()
    {
        OpenCard(Special, "pb_01");
        game.Click(Card.btnUse);
        return game.Popup<PickBoxOpen>();
    }
}

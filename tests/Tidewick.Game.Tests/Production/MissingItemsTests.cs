/*
 * Checks the popups that sell missing items for gems and the item card that shows where to find
 * one. ResourceMissingMultiple takes a list and two callbacks, ResourceMissingSingle one item and
 * one callback; the fields bought and left count the calls, so a callback that runs twice is
 * caught as well as one that never runs. Ask opens the list popup with both counters wired up.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class MissingItemsTests : IDisposable
{
    private const string Gems = Constants.ID.GEM_ID;

    private readonly TestGame game = TestGame.Launch();
    private int bought;
    private int left;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Several_items_cost_the_rounded_sum_and_are_bought_once_there_are_gems_enough()
    {
        // 3 * 1.5 + 1 * 2.2 = 6.7, which the button must show as 7: the sum is rounded, not each
        // item.
        ConfigWrapperItem.GetMaterialData("m_01")!.gemPerOne = 1.5f;
        ConfigWrapperItem.GetToolData("t_02")!.gemPerOne = 2.2f;
        game.SetStock(Gems, 6);
        var popup = Ask(new("m_01", 3), new("t_02", 1));
        Assert.Equal(7, popup.BuyButton.Price);

        // With 6 gems the first call buys nothing and records a demand for gems. The next call
        // comes at once and is ignored although 7 gems are there by then; after 0.6 s the same
        // call buys.
        popup.OnClickBuy();
        game.SetStock(Gems, 7);
        popup.OnClickBuy();
        Assert.Equal((0, "buy_item"), (bought, PlayerPrefController.DemandIAP));

        game.Advance(0.6);
        popup.OnClickBuy();
        Assert.Equal((0, 3, 1), (game.Stock(Gems), game.Stock("m_01"), game.Stock("t_02")));
        Assert.Equal(3, DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, "m_01").count);

        // Gems are refilled so that a repeated purchase could be paid for; the popup must refuse
        // it because it has already sold.
        game.SetStock(Gems, 7);
        popup.OnClickBuy();
        Assert.Equal((1, 0, 7), (bought, left, game.Stock(Gems)));
    }

    [Fact]
    public void Missing_currency_is_not_for_sale_and_Find_leaves_without_buying()
    {
        // One currency in the list is enough to block the whole purchase, even though the material
        // alone could be sold.
        var popup = Ask(new("m_01", 1), new(Constants.ID.COIN_ID, 500));
        Assert.False(TestGame.CanClick(popup.BuyButton));

        game.Click(popup.elements[0].btnFind);

        Assert.Equal((0, 1, false), (bought, left, popup.IsOpen));
    }

    /// <summary>
    /// Two special items at 10 gems cost 20 and leave 80. Four gems asked for are taken from the
    /// 100, not added, so stock and gems left are the same 96.
    /// </summary>
    [Theory]
    [InlineData("s_001", 2, 80, 2, true)]
    [InlineData(Gems, 4, 96, 96, false)]
    public void One_item_is_bought_and_gems_are_only_paid(string id, int amount, int gemsLeft, int stock, bool canFind)
    {
        ConfigWrapperItem.GetSpecialItemData("s_001")!.gemPerOne = 10;
        game.SetStock(Gems, 100);
        ResourceMissingSingle.Instance.Show(id, amount, () => bought++);
        var popup = game.Popup<ResourceMissingSingle>();
        Assert.Equal(canFind, TestGame.CanClick(popup.buttonFind));

        game.Click(popup.BuyButton);
        // A direct second call right after the click must neither pay nor call back again.
        popup.OnClickBuy();

        Assert.Equal((1, gemsLeft, stock), (bought, game.Stock(Gems), game.Stock(id)));
    }

    [Theory]
    [InlineData("m_01", null)]
    [InlineData(Constants.ID.COIN_ID, "find_nowhere_ss_003")]
    [InlineData("ss_004", "find_nowhere")]
    public void The_item_cards_Find_points_the_way_or_says_why_it_cannot(string id, string? saidKey)
    {
        ResourceShowInfo.Instance.Show(id);
        var card = game.Popup<ResourceShowInfo>();

        game.Click(card.buttonFind);
        game.Step(2);

        // Both explanations are looked for, so showing the wrong one fails as surely as showing
        // none.
        var explanations = new[] { "find_nowhere", "find_nowhere_ss_003" }.Select(key => GameUtils.GetTranslateText(key));
        var said = game.ShownTexts.Intersect(explanations);
        Assert.Equal((false, saidKey is null), (card.IsOpen, ArrowFind.Instance.Node.IsShown));
        Assert.Equal(saidKey is null ? [] : [GameUtils.GetTranslateText(saidKey)], said);
    }

    private ResourceMissingMultiple Ask(params CountObject[] missing)
    {
        ResourceMissingMultiple.Instance.Init(missing, () => bought++, onClose: () => left++);
        return game.Popup<ResourceMissingMultiple>();
    }
}

/*
 * Stages the sale offers of the gallery, each in a freshly launched game. The screens pass an
 * action to After, which launches, runs it, advances by 1.8 and returns the game, so an action
 * need only add the waits it needs between its own steps. Hub, DeepSeaAt and Piggy are variants of
 * this for offers shown in several states, and Spend creates gem spending without changing the
 * balance.
 */
namespace Tidewick.Tools;

/// <summary>The sale hub, the flash sales, the deep-sea chain, the piggy bank and the pirate wheel.</summary>
public static class SaleScreens
{
    /// <summary>
    /// The wheel is opened and closed again before the gems are spent. Guidance.None replaces the
    /// Guidance.Offers that the other screens get by default.
    /// </summary>
    [GalleryScreen]
    public static TestGame SaleIcons() => After(game =>
    {
        foreach (var quest in new[] { "q5_01", "q5_05", "q7_09" }) game.FinishQuest(quest);
        game.OpenWheel().OnClickClose();
        Spend(gems: 240);
        game.Advance(4);
    }, Guidance.None);

    [GalleryScreen]
    public static TestGame SaleOfEnergy() => After(game => game.FinishQuest("q5_05"));

    [GalleryScreen]
    public static TestGame SaleOfQuestGems() => Hub(0);

    [GalleryScreen]
    public static TestGame SaleOfGems() => Hub(1);

    [GalleryScreen]
    public static TestGame SaleOfEvent() => Hub(3);

    [GalleryScreen]
    public static TestGame SaleOfDayEnergy() => After(_ => SaleCollectionPanel.Instance.SpawnByCheat(4, "sale_day_energy_t3"));

    [GalleryScreen]
    public static TestGame SaleOfDayGems() => Hub(5);

    [GalleryScreen]
    public static TestGame FlashEnergy() => After(_ => FlashSale.Instance.SpawnOnCheat("flash_energy_2"));

    [GalleryScreen]
    public static TestGame FlashGems() => After(_ => FlashSaleGem.Instance.SpawnOnCheat("flash_sale_gem_3"));

    /// <summary>
    /// Spawns the sale and closes it with no wait between, so the 1.8 in After shows what follows
    /// the closing.
    /// </summary>
    [GalleryScreen]
    public static TestGame FlashLastCall() => After(_ =>
    {
        FlashSale.Instance.SpawnOnCheat("flash_energy_2");
        FlashSale.Instance.OnClickClose();
    });

    [GalleryScreen]
    public static TestGame DeepSea() => DeepSeaAt(0);

    [GalleryScreen]
    public static TestGame DeepSeaEnd() => DeepSeaAt(4);

    [GalleryScreen]
    public static TestGame PiggyTutorial() => Piggy(gemsSpent: 0, explained: false);

    [GalleryScreen]
    public static TestGame PiggyFilling() => Piggy(gemsSpent: 240, explained: true);

    [GalleryScreen]
    public static TestGame PiggyFull() => Piggy(gemsSpent: 600, explained: true);

    [GalleryScreen]
    public static TestGame Wheel() => After(game => game.OpenWheel());

    /// <summary>
    /// Progress is set before the wheel opens. The wait of 6 lets the free spin run before
    /// boxes[4], the fifth box, is clicked.
    /// </summary>
    [GalleryScreen]
    public static TestGame WheelAfterSpin() => After(game =>
    {
        DataWrapperInfo.CurrentMap.wheelState.progress = 23;
        game.Click(game.OpenWheel().btnSpinFree);
        game.Advance(6);
        game.Click(PirateWheel.Instance.boxes[4]);
    });

    /// <summary>
    /// Starts the same set of sales whatever the page, and activates the page last, once the offers
    /// exist. SaleGem goes through CheckActivate, the rest through SpawnByCheat at indexes 0, 2, 3
    /// and 5.
    /// </summary>
    private static TestGame Hub(int page) => After(_ =>
    {
        var hub = SaleCollectionPanel.Instance;
        hub.GetSale<SaleGem>()!.CheckActivate();
        (int, string)[] sales = [(0, "sale_gem_quest_2"), (2, "sale_energy_1"), (3, "sale_halloween_4"), (5, "sale_day_gem_t2")];
        foreach (var (index, pack) in sales) hub.SpawnByCheat(index, pack);
        hub.ActivatePopup(page);
    });

    /// <summary>
    /// The pack index is stored before the quest is finished, so the chain is already at that step
    /// when the quest completes.
    /// </summary>
    private static TestGame DeepSeaAt(int step) => After(game =>
    {
        DataWrapperSaleDeepSea.CurrentPackIndex = step;
        game.FinishQuest("q7_09");
    });

    private static TestGame Piggy(int gemsSpent, bool explained) => After(game =>
    {
        game.FinishQuest("q5_01");
        DataWrapperPiggy.HasShowTut = explained;
        Spend(gemsSpent);
        game.Click(PiggyController.Instance);
        game.Advance(3);
    });

    /// <summary>
    /// Adds first and subtracts second, so the balance never dips below its start: with 50 gems and
    /// a spend of 240 it goes 50, 290, 50. The reverse order would pass through -190. Zero leaves
    /// it as it was.
    /// </summary>
    private static void Spend(int gems)
    {
        DataWrapperItem.Gem += gems;
        DataWrapperItem.Gem -= gems;
    }

    private static TestGame After(Action<TestGame> act, Guidance guidance = Guidance.Offers)
    {
        var game = TestGame.Launch(new TestSetup { Guidance = guidance });
        act(game);
        game.Advance(1.8);
        return game;
    }
}

/*
 * Puts a game into the states shown for the shop, purchases, adverts, the growth fund and daily
 * rewards. Most methods start in Playing, which readies a game at level 15 and runs an opening
 * step. Further steps are chained with Then, which plays 1.2 seconds after each so that what it
 * opened is there for the next click. Longer flows call shorter ones, as Shop leads to Till and
 * Till to a failed or completed purchase, so a change to an early step reaches those built on it.
 */
namespace Tidewick.Tools;

/// <summary>The shop, the local store and adverts, and the offers that are no sales.</summary>
public static class StoreScreens
{
    [GalleryScreen]
    public static TestGame OfferIcons() => Playing(_ => RemoveAdController.Instance.ShowBtn());

    [GalleryScreen]
    public static TestGame Shop() => Playing(_ => ShopPanel.Instance.Show(null));

    // The gem bar's plus, pressed while the energy menu is open, opens the shop in its place.
    [GalleryScreen]
    public static TestGame ShopFromEnergyMenu() =>
        Playing(game => game.Click(UIPlay.Instance.btnAddEnergy)).Then(game => game.Click(UIPlay.Instance.btnAddGem));

    /// <summary>
    /// Buys from the third row. PurchaseFailed and FirstPurchaseMade rely on the store dialog being
    /// open when this returns, as they use it without a null check.
    /// </summary>
    [GalleryScreen]
    public static TestGame Till() => Shop().Then(game => game.GoToTill(ShopPanel.Instance.Rows[2].buyButton));

    [GalleryScreen]
    public static TestGame PurchaseFailed() => Till().Then(game => game.Click(game.Services.Store.Dialog!.DeclineButton));

    [GalleryScreen]
    public static TestGame FirstPurchase() => Playing(_ => PopupFirstIAP.Show(null)).Then(game => game.Click("+100 storage"));

    [GalleryScreen]
    public static TestGame FirstPurchaseMade() => Till().Then(game => game.Click(game.Services.Store.Dialog!.BuyButton));

    [GalleryScreen]
    public static TestGame RemoveAds() => Playing(_ => RemoveAdPanel.Instance.ShowPanel(null, true));

    [GalleryScreen]
    public static TestGame RemoveAdsNotice() => RemoveAds().Then(game => game.Click(RemoveAdPanel.Instance.btnClose));

    [GalleryScreen]
    public static TestGame Advert() => RemoveAds().Then(game => game.Click(RemoveAdPanel.Instance.btnWatchAd));

    [GalleryScreen]
    public static TestGame AdsSuspended() => Advert().Then(game => game.WatchAdvert());

    [GalleryScreen]
    public static TestGame AdsRemoved() => Playing(_ =>
    {
        // The purchase comes before the panel is shown, so the panel opens for a player who has
        // already bought something.
        DataWrapperIAP.BuyIAP("shop_gem_1");
        RemoveAdPanel.Instance.ShowPanel(null, false);
    });

    [GalleryScreen]
    public static TestGame AdvertCorner() => Playing(_ =>
    {
        AdsRelaxController.WatchedToday = 3;
        AdsRelaxPanel.Instance.Show();
    });

    [GalleryScreen]
    public static TestGame AdvertCornerPrize() =>
        AdvertCorner().Then(game => game.Click(AdsRelaxPanel.Instance.watchAdsBtn)).Then(game => game.WatchAdvert());

    [GalleryScreen]
    public static TestGame GrowthFundOffered() => Playing(_ =>
    {
        // Playing leaves the level at 15, so this lowers it before the offer is opened.
        DataWrapperInfo.Level = 9;
        GrowthPackController.Instance.OnClickIcon();
    });

    [GalleryScreen]
    public static TestGame GrowthFundBought() => Playing(_ =>
    {
        DataWrapperInfo.Level = 20;
        DataWrapperIAP.BuyIAP("growth_pack_2");
        GrowthPackController.Instance.OpenByCheat("growth_pack_2");
        // The claim is followed by 5.4 seconds of play: 1.2 from Playing's own step, 3 from the
        // step below and 1.2 after that.
        GrowthPackPanel.Instance.elements[0].OnClickClaim();
    }).Then(game => game.Advance(3));

    [GalleryScreen]
    public static TestGame DailyRewards() => Playing(game =>
    {
        // The first reward is claimed before the clock moves on a day. The other way round, the
        // claim and the panel would fall on the same day.
        DailyRewardState.Claim(0);
        TimeManager.alterTime += Utils.SecondsPerDay;
        game.Advance(1.5);
        DailyRewardPanel.Instance.Show();
    });

    [GalleryScreen]
    public static TestGame DailyPet() =>
        DailyRewards().Then(game => game.Click(DailyRewardPanel.Instance.btnInfo)).Then(game => game.Advance(1));

    // The quest that starts the calendar also brings a level: its card comes first, and the calendar once the card is closed.
    [GalleryScreen]
    public static TestGame LevelUpBeforeDailyRewards()
    {
        const int level = 4;
        // Playing is not used here because it marks this same quest completed, and the quest has
        // to be open for ForceCompleteQuest.
        var game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });
        var quest = DailyRewardController.Data!.questID;
        game.SkipToLevel(level);
        game.OpenQuests(quest);
        // Leaves the player one point short of the level, so even a single point of experience
        // from the quest is enough to level up.
        DataWrapperInfo.Exp = ConfigWrapperLevel.GetLevelData(level)!.expNeed - 1;
        // The empty step only plays another 1.2 seconds, making 2.4 after the quest is completed.
        return game.Then(_ => QuestPanel.Instance.ForceCompleteQuest(quest)).Then(_ => { });
    }

    [GalleryScreen]
    public static TestGame DailyRewardsAfterLevelUp() =>
        LevelUpBeforeDailyRewards().Then(game => game.ClickAt(Screen.Size / 2)).Then(game => game.Advance(2));

    /// <summary>
    /// Level and quests are set before Restart, and the opening step runs after it. Panel instances
    /// therefore belong inside the step, where they are looked up in the restarted game.
    /// </summary>
    private static TestGame Playing(Action<TestGame> open)
    {
        var game = TestGame.Launch();
        game.SkipToLevel(15);
        game.MarkQuestCompleted(FirstIAPIcon.UNLOCK_QUEST);
        game.MarkQuestCompleted(DailyRewardController.Data!.questID);
        game.Restart();
        return game.Then(open);
    }

    private static TestGame Then(this TestGame game, Action<TestGame> step)
    {
        step(game);
        game.Advance(1.2);
        return game;
    }
}

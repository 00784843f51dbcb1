/*
 * Checks when full-screen adverts may play and how the offer to remove them comes before them. The
 * constructor brings every test to the same point, an advert loaded and the level just high
 * enough; MeetTheOffer then opens the settings, which the offer interrupts, and VisitShop makes
 * the trip to the shop and back. Waiting is done by moving TimeManager's clock.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class RemoveAdsTests : SaleTest
{
    public RemoveAdsTests()
    {
        Game.SkipToLevel(14);
        // With an advert ready, the closed gate below can be put down to level 14 alone. Level 15
        // then opens it.
        Game.WaitUntil(AdsController.Instance.IsInterstitialAdsReady);
        Assert.False(Gate.IsAdFullActive());
        DataWrapperInfo.Level = 15;
    }

    private static RemoveAdController Gate => RemoveAdController.Instance;

    private static float HudOpacity => UIHolder.Instance.canvasGroup.Alpha;

    [Fact]
    public void Watching_one_advert_buys_an_hour_of_peace()
    {
        var panel = MeetTheOffer();
        Game.Click("Remove ads for 60 m");
        Game.WatchAdvert();
        Game.Advance(0.6);
        Assert.Equal((true, false), (panel.countDownText.Node.IsShown, panel.btnWatchAd.Node.IsShown));

        Game.Click(panel.btnClose);
        Game.Advance(0.5);
        // The settings that the offer held back open once it is closed.
        Assert.Equal((1, true, false), (HudOpacity, SettingPanel.IsShowing, Gate.btnStatus.Node.IsShown));
        // The hour is 3600 seconds: 3590 plus the second or so already played falls short, and ten
        // more pass it.
        TimeManager.alterTime += 3590;
        Assert.False(Gate.IsAdFullActive());
        TimeManager.alterTime += 10;
        Assert.Equal((true, false), (Gate.IsAdFullActive(), Gate.IsPopupFirst()));
    }

    [Fact]
    public void Refusing_plays_the_advert_and_later_ones_come_unannounced_until_the_next_day()
    {
        Game.Click(MeetTheOffer().btnClose);
        Game.Advance(0.3);
        Game.Click("OK");
        Game.WatchAdvert();
        Assert.False(RemoveAdPanel.IsShowing);

        // Puts the clock exactly 1800 seconds after the last advert. If that was at 1000 and it is
        // now 1030, 1770 is added. The gate is still closed at 1800 and opens at 1801.
        TimeManager.alterTime += AdsController.LastAdvertTime + 1800 - TimeManager.UnixTimeNow;
        Assert.False(Gate.IsAdFullActive());
        TimeManager.alterTime++;
        AdvertBreak.Offer("building");
        Game.WatchAdvert();
        Assert.Equal((2, false), (DataController.Instance.gameData.totalAdsFullWatched, RemoveAdPanel.IsShowing));

        TimeManager.alterTime += Utils.SecondsPerDay;
        Assert.True(Gate.IsPopupFirst());
    }

    [Fact]
    public void The_offer_comes_back_from_the_shop_and_any_purchase_ends_it()
    {
        var panel = MeetTheOffer();
        VisitShop(panel, _ => { });
        Assert.True(TestGame.CanClick(panel.btnWatchAd));

        VisitShop(panel, shop => Game.Buy(shop.Rows[0].buyButton));
        Game.Click(panel.btnConfirm);
        Game.Advance(0.7);

        Assert.Equal((1, false, false, false), (HudOpacity, RemoveAdPanel.IsShowing, Gate.Node.IsShown, Gate.IsAdFullActive()));
    }

    [Fact]
    public void A_voyage_waits_for_the_offer_which_waits_for_the_shop_even_by_way_of_the_first_purchase_gift()
    {
        var hasSailed = false;
        Game.FinishQuest(FirstIAPIcon.UNLOCK_QUEST);
        AdvertBreak.Before("popup_map", () => hasSailed = true);
        var panel = Game.Popup<RemoveAdPanel>();
        VisitShop(panel, shop =>
        {
            // The gift leads back to the shop, and the offer underneath must stay blocked
            // throughout.
            Tap(shop.btnFirstIAP);
            Game.Click("Go to the shop");
            Game.Advance(1);
            Assert.False(TestGame.CanClick(panel.btnWatchAd));
        });

        Tap(panel.btnClose);
        Assert.False(hasSailed);
        Game.Click("OK");
        Assert.True(hasSailed);
    }

    private RemoveAdPanel MeetTheOffer()
    {
        Game.OpenSettings();
        Assert.Equal(0, HudOpacity);
        return Game.Popup<RemoveAdPanel>();
    }

    /// <summary>
    /// The visit must end with the shop open, because its close button is clicked afterwards.
    /// </summary>
    private void VisitShop(RemoveAdPanel panel, Action<ShopPanel> visit)
    {
        Game.Click(panel.btnBuyIAP);
        Game.Advance(0.6);
        visit(ShopPanel.Instance);
        Game.Click(ShopPanel.Instance.Frame.CloseButton!);
        Game.Advance(0.7);
    }
}

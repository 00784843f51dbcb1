namespace Tidewick.Game.Tests.Monetisation;

public sealed class RemoveAdsTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });

    public RemoveAdsTests()
    {
        game.SkipToLevel(14);
        game.WaitUntil(AdsController.Instance.IsInterstitialAdsReady);
        Assert.False(Gate.IsAdFullActive());
        DataWrapperInfo.Level = 15;
    }

    private static RemoveAdController Gate => RemoveAdController.Instance;

    private static float HudOpacity => UIHolder.Instance.canvasGroup.Alpha;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Watching_one_advert_buys_an_hour_of_peace()
    {
        var panel = MeetTheOffer();
        game.Click("Remove ads for 60 m");
        game.WatchAdvert();
        game.Advance(0.6);
        Assert.Equal((true, false), (panel.countDownText.Node.IsShown, panel.btnWatchAd.Node.IsShown));

        game.Click(panel.btnClose);
        game.Advance(0.5);
        Assert.Equal((1, true, false), (HudOpacity, SettingPanel.IsShowing, Gate.btnStatus.Node.IsShown));
        TimeManager.alterTime += 3590;
        Assert.False(Gate.IsAdFullActive());
        TimeManager.alterTime += 10;
        Assert.Equal((true, false), (Gate.IsAdFullActive(), Gate.IsPopupFirst()));
    }

    [Fact]
    public void Refusing_plays_the_advert_and_later_ones_come_unannounced_until_the_next_day()
    {
        game.Click(MeetTheOffer().btnClose);
        game.Advance(0.3);
        game.Click("OK");
        game.WatchAdvert();
        Assert.False(RemoveAdPanel.IsShowing);

        TimeManager.alterTime += AdsController.LastAdvertTime + 600 - TimeManager.UnixTimeNow;
        Assert.False(Gate.IsAdFullActive());
        TimeManager.alterTime++;
        AdvertBreak.Offer("building");
        game.WatchAdvert();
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

        VisitShop(panel, shop => game.Buy(shop.Rows[0].buyButton));
        game.Click(panel.btnConfirm);
        game.Advance(0.7);

        Assert.Equal((1, false, false, false), (HudOpacity, RemoveAdPanel.IsShowing, Gate.Node.IsShown, Gate.IsAdFullActive()));
    }

    private RemoveAdPanel MeetTheOffer()
    {
        game.OpenSettings();
        Assert.Equal(0, HudOpacity);
        return game.Popup<RemoveAdPanel>();
    }

    private void VisitShop(RemoveAdPanel panel, Action<ShopPanel> visit)
    {
        game.Click(panel.btnBuyIAP);
        game.Advance(0.6);
        visit(ShopPanel.Instance);
        game.Click(ShopPanel.Instance.Frame.CloseButton!);
        game.Advance(0.7);
    }
}

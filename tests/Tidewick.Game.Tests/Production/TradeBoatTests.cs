/*
 * Plays the trade boat inside a launched game and checks what deliveries, gems and the clock do to
 * it. xUnit makes a new instance for each test, so the field launches a fresh game, the
 * constructor then moors the boat, and Dispose ends the game. The tests open the panel, deliver to
 * its slots or click them, and compare stock, order board and berth with what they expect. Slots
 * and board share their index: slot 2 shows orders[2], and once that is served the first waiting
 * order, orders[4], takes its place.
 */
namespace Tidewick.Game.Tests.Production;

public sealed class TradeBoatTests : IDisposable
{
    private const string Gems = Constants.ID.GEM_ID;
    private const string Coins = Constants.ID.COIN_ID;

    private readonly TestGame game = TestGame.Launch();

    public TradeBoatTests() => game.MoorBoat();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_starter_orders_open_four_boxes_and_send_the_boat_away_until_the_next_cycle()
    {
        var coins = game.Stock(Coins);
        var panel = game.OpenBoat();
        Assert.DoesNotContain(panel.requestTrades, slot => slot.btnRefresh.Node.IsShown);

        var boxesAt = new List<int>();
        for (var delivery = 1; delivery <= 10; delivery++)
        {
            game.Deliver(panel.requestTrades[0]);
            // Four slots stay filled while orders last, then empty one by one: after delivery 6
            // four orders are left, after 7 three, after 10 none.
            Assert.Equal(Math.Min(4, 10 - delivery), panel.requestTrades.Count(slot => slot.Node.IsShown));
            if (!panel.popupGift.Node.IsShown) continue;
            boxesAt.Add(delivery);
            game.Advance(3.1);
            game.ClickAt(TestGame.MiddleOf(panel));
        }

        Assert.Equal([4, 6, 8, 10], boxesAt);
        // The gain must equal the four boxes exactly, so this also fails if a box pays twice or a
        // delivery adds coins of its own.
        Assert.Equal(boxesAt.Sum(BoxCoins), game.Stock(Coins) - coins);
        Assert.Equal(OrderSourceObject.Berth.Away, game.Boat.State);

        // Moving the start of the cycle back by its full length ends the cycle without playing
        // through it; the second that follows lets the game notice.
        game.OrderBoard.initTimeStamp -= TradeBoard.CycleSeconds;
        game.Advance(1);
        Assert.Equal((OrderSourceObject.Berth.Moored, 0), (game.Boat.State, panel.CompletedCount));
        Assert.All(panel.imageRewardBoxes, box => Assert.True(box.Node.IsShown));
    }

    [Fact]
    public void A_box_left_unopened_at_quitting_is_paid_once()
    {
        var coins = game.Stock(Coins);
        var panel = game.OpenBoat();
        // The same slot can be served four times because the next order moves into it. The fourth
        // delivery earns the first box, which is still unopened when the game restarts.
        for (var delivery = 0; delivery < 4; delivery++) game.Deliver(panel.requestTrades[1]);

        game.Restart();

        Assert.Equal((4, BoxCoins(4)), (game.OrderBoard.CompleteCount, game.Stock(Coins) - coins));
    }

    [Fact]
    public void Gems_pay_for_what_is_missing_now_and_a_double_tap_does_not_buy_the_next_order()
    {
        game.OrderBoard.orders[2].requirement = new CountObject("m_01", 5);
        ConfigWrapperItem.GetMaterialData("m_01")!.gemPerOne = 1.5f;
        var waiting = game.OrderBoard.orders[4];
        game.SetStock(Gems, 100);
        var slot = game.OpenBoat().requestTrades[2];
        // Handed over after the panel has opened, so the price must be worked out at the click: 3
        // missing at 1.5 gems is 4.5, charged as 5, which leaves 95. The price for all five would
        // have been 7.5. The two in stock are used up as well.
        game.Give("m_01", 2);

        game.Click(slot.btnGem);
        game.Click(slot.btnGem);

        Assert.Equal((95, 0, 1), (game.Stock(Gems), game.Stock("m_01"), game.OrderBoard.CompleteCount));
        Assert.Same(waiting, game.OrderBoard.orders[2]);
    }

    // Both clicks of a double click made during a slow frame reach the panel late, the second after the gem button's lock has run
    // out on the clock; it was made before the next order moved in, and does not buy it.
    [Fact]
    public void A_double_tap_made_during_a_slow_frame_does_not_buy_the_next_order()
    {
        game.OrderBoard.orders[2].requirement = new CountObject("m_01", 5);
        // The next order gets the same price of 5 gems, so that buying it by mistake would show as
        // 90 gems instead of 95.
        game.OrderBoard.orders[4].requirement = new CountObject("m_01", 5);
        ConfigWrapperItem.GetMaterialData("m_01")!.gemPerOne = 1;
        var waiting = game.OrderBoard.orders[4];
        game.SetStock(Gems, 100);
        var slot = game.OpenBoat().requestTrades[2];

        game.ClickDuringSlowFrame(TestGame.MiddleOf(slot.btnGem), frameSeconds: 0.7, slowFrames: 3, clicks: 2);

        Assert.Equal((95, 1), (game.Stock(Gems), game.OrderBoard.CompleteCount));
        Assert.Same(waiting, game.OrderBoard.orders[2]);
        // Shows that the slot is not blocked for good: a click made after this pause buys the
        // order that moved in, taking 95 gems to 90.
        game.Advance(0.6);
        game.Click(slot.btnGem);
        Assert.Equal((90, 2), (game.Stock(Gems), game.OrderBoard.CompleteCount));
    }

    [Fact]
    public void A_quest_about_the_boat_counts_each_delivery_once_whether_paid_with_goods_or_gems()
    {
        const string quest = "q14_08";
        game.OpenQuests(quest);
        game.OrderBoard.orders[1].requirement = new CountObject("m_01", 5);
        game.SetStock(Gems, 100);
        var panel = game.OpenBoat();

        game.Deliver(panel.requestTrades[0]);
        Assert.Equal(1, DataWrapperQuest.GetQuestState(quest)!.progress);
        game.Advance(0.3);
        game.Click(panel.requestTrades[1].btnGem);
        Assert.Equal(2, DataWrapperQuest.GetQuestState(quest)!.progress);
    }

    [Fact]
    public void Calling_the_boat_back_is_charged_once_at_the_floored_price()
    {
        game.SetStock(Gems, 10);
        game.SendBoatAway(secondsLeft: 1000);
        game.ClickObject(game.Boat);
        var popup = game.Popup<TradeBoatWaitUI>();

        game.Click(popup.RecallButton);
        // Calls the popup directly after the click, so the button's own state cannot hold the
        // second request back. One recall costs 3 of the 10 gems; a second charge would leave 4.
        popup.OnClickEnd();

        Assert.Equal((7, OrderSourceObject.Berth.Moored), (game.Stock(Gems), game.Boat.State));
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 3, 3, 4], game.OrderBoard.orders.Select(ClassOf));
    }

    [Fact]
    public void A_swapped_order_is_locked_for_half_an_hour_and_the_boat_ignores_it()
    {
        // The starter orders show no refresh button, as the first test checks, so the board is
        // renewed to get orders that can be swapped.
        TradeBoard.Renew(TradeBoard.HomeBoard);
        var order = game.OrderBoard.orders[1];
        var swapped = order.id;
        var slot = game.OpenBoat().requestTrades[1];

        game.Click(slot.btnRefresh);
        // A swap changes the order object in place, so this adds the goods of the new order. The
        // tick still stays hidden, because a locked order does not count even when its goods are
        // in stock.
        DataWrapperItem.AddItem(order.requirement);
        Assert.Contains("Refresh later\n30m 00s", game.ShownTexts);
        Assert.NotEqual(swapped, order.id);
        Assert.False(game.Boat.tickIcon.Node.IsShown);

        // Half an hour is 1800 seconds; one more puts the order just past its lock.
        order.timeStampRefresh -= 1801;
        game.Advance(0.5);
        Assert.True(slot.CanGive && game.Boat.tickIcon.Node.IsShown);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    public void The_tick_over_the_boat_by_an_edge_of_the_view_stays_whole_on_screen_below_the_top_bar(int across, int up)
    {
        DataWrapperItem.AddItem(game.OrderBoard.orders[0].requirement);
        game.Advance(0.5);
        var figure = game.Boat.Node.Get<MapFigure>()!;
        // Converts the bar's height from canvas units to screen pixels, less half a pixel so that
        // rounding does not fail the test.
        var topBar = UIPlay.TopBarHeight * Screen.Height / Canvas.ReferenceSize.Y - 0.5f;
        // Reach is how far the boat lies from the middle of the view, in half views: 0.95 is just
        // inside the edge, 1.5 well outside. Upwards the steps are smaller because the top bar
        // covers part of the view, so at 0.85 the tick must already be gone although the boat's
        // foot is still within the camera's view.
        foreach (var (reach, kept) in new[] { (up == 0 ? 0.7f : 0.6f, true), (up == 0 ? 0.95f : 0.7f, true), (up == 0 ? 1.5f : 0.85f, false) })
        {
            var halfView = Camera.Main!.View.Size / 2;
            game.LookAt(figure.Foot - new Vector2(across * halfView.X * reach, up * halfView.Y * reach));
            game.Advance(0.3);
            // Checks the setup, not the tick: without the boat in view, a tick kept on screen
            // would prove nothing.
            Assert.True(!kept || Camera.Main!.View.Contains(figure.Foot), $"The boat is out of sight at {reach}.");
            var box = game.Boat.tickIcon.Node.Find<Shape>()!.Node.Box.OnScreen;
            if (kept) Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height - topBar, $"{box} is cut off at {reach}.");
            else Assert.False(box.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height - topBar)), $"{box} is left behind at {reach}.");
        }
    }

    [Fact]
    public void A_short_board_shows_what_it_has_and_an_order_leads_to_its_source()
    {
        // Leaves orders 0 and 1 of the ten, fewer than the four slots, so the last two slots must
        // hide instead of reading past the end of the list.
        game.OrderBoard.orders.RemoveRange(2, 8);
        var panel = game.OpenBoat();
        Assert.Equal([true, true, false, false], panel.requestTrades.Select(slot => slot.Node.IsShown));

        game.Click(panel.requestTrades[1]);
        game.Click(panel.popupInfo.iconFind);

        Assert.False(panel.IsOpen);
    }

    private static int ClassOf(OrderState order) => ConfigWrapperOrder.GetOrderData(order.id)!.level;

    /// <summary>
    /// Reads the box's coins from the reward named after its delivery count, such as os_1_4 for the
    /// first box. Single makes the test fail if a box holds no coins or lists them twice.
    /// </summary>
    private static int BoxCoins(int deliveries) =>
        ConfigWrapperOrder.GetOrderRewardData($"os_1_{deliveries}")!.rewards.Single(reward => reward.id == Coins).countObscured;
}

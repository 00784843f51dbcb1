/*
 * Checks that rewards on display reach the player's stock once, whether the popup is closed,
 * replaced, hidden, paused over or torn down. The interruption theory opens a popup through Open,
 * which returns the gems owed, disturbs it in one of four ways and compares the stock after a
 * restart. The other tests drive RewardPanel, PopupGift and PopupGiftInfo directly and follow the
 * running total of gems, where a list is mostly 7 gems, so 14 means two lists were paid.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class RewardTests : HudTest
{
    private static CountObject[] Gems => [new(Gem, 7)];

    /// <summary>
    /// Crosses four popups with four ways to interrupt them, giving 16 cases.
    /// </summary>
    public static IEnumerable<object[]> Interruptions =>
        from popup in "panel gift level island".Split() from way in "pause crash quit leave".Split() select new object[] { popup, way };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_reward_on_show_arrives_exactly_once_however_it_is_interrupted(string popup, string way)
    {
        var owed = Open(popup);
        game.Advance(0.5);
        Assert.Equal(0, game.Stock(Gem));

        // The way "quit" has no case here because the restart below is itself the interruption.
        switch (way)
        {
            case "pause": PauseAndClaim(owed); break;
            case "crash": CrashAfterPause(); break;
            case "leave": ReloadIsland(); break;
        }

        // The stock is read only after a reload, so a reward that was paid but not saved fails,
        // and so does one paid again on start.
        game.Restart();

        Assert.Equal(owed, game.Stock(Gem));
    }

    [Fact]
    public void The_panel_merges_its_list_pays_once_and_leaves_the_callers_records_alone()
    {
        CountObject[] rewards = [new("m_24", 3), new(Gem, 5), new("m_24", 2), new("g_odd", 1)];
        var closes = 0;
        RewardPanel.Instance.Show(() => closes++, "test", "ingame", rewards);
        var panel = game.Popup<RewardPanel>();
        // The two m_24 entries, 3 and 2, share one cell reading x5, which leaves three cells for
        // four records.
        Assert.Equal(["x5", "x5", "x1"], panel.elementHolder.Cells.Select(cell => cell.textQuantity.Text));

        game.Click(panel.closeBtn);
        // A second click on the same spot while the panel is closing must neither pay again nor
        // run the callback twice.
        game.ClickAt(TestGame.MiddleOf(panel.closeBtn));
        game.Advance(1);

        // g_odd is displayed but adds nothing to the stock, and the caller's first record still
        // says 3 although its cell said 5.
        Assert.Equal((5, 5, 0, 1, 3), (game.Stock("m_24"), game.Stock(Gem), game.Stock("g_odd"), closes, rewards[0].countObscured));
    }

    [Fact]
    public void Showing_the_panel_again_settles_the_earlier_list_and_survives_a_close_under_way()
    {
        var closes = 0;
        var panel = RewardPanel.Instance;
        panel.Show(() => closes++, "test", "ingame", Gems);
        panel.Show(null, "test", "ingame", new CountObject(Coin, 10));
        // Set after the second Show, so it concerns the coins alone; the first list was already
        // paid when it was replaced.
        panel.ShouldAddItemOnClose = false;
        Assert.Equal((7, 1), (game.Stock(Gem), closes));

        game.Click(game.Popup<RewardPanel>().closeBtn);
        // Comes while the close is still under way: the panel has to stay open with the new gems,
        // and the coins stay unpaid.
        panel.Show(null, "test", "ingame", Gems);
        game.Advance(1);
        Assert.Equal((7, 0), (game.Stock(Gem), game.Stock(Coin)));

        game.Click(panel.closeBtn);
        // 7 + 7: the earlier ShouldAddItemOnClose = false does not carry over to the list shown
        // after it.
        Assert.Equal(14, game.Stock(Gem));
    }

    [Fact]
    public void A_panel_of_rewards_only_to_show_still_records_its_payment_once_when_the_game_is_paused()
    {
        var (panel, recorded) = (RewardPanel.Instance, 0);
        panel.Show(null, "test", "ingame", new CountObject("g_wheel_2", 1));
        panel.WhenPaid(() => recorded++);
        game.Minimise(TimeSpan.FromSeconds(1));
        Assert.Equal(1, recorded);

        game.Click(panel.closeBtn);
        // A new list must not run the callback registered for the earlier one, so the count stays
        // at 1.
        panel.Show(null, "test", "ingame", Gems);
        Assert.Equal(1, recorded);
    }

    [Fact]
    public void A_gift_ignores_clicks_while_it_opens_then_pays_and_closes()
    {
        var continued = 0;
        var gift = UIHolder.Instance.Node.AddChild(new PopupGift(() => continued++));
        gift.Init(Gems, boxId: 99, "test");
        game.Advance(2);
        ClickAnywhere();
        // Two seconds in, the click is ignored; at 3.5 seconds the same click pays and closes.
        Assert.Equal(0, game.Stock(Gem));

        game.Advance(1.5);
        ClickAnywhere();

        Assert.Equal((7, 1, false), (game.Stock(Gem), continued, gift.Node.IsActive));
        Assert.Contains(game.Log, line => line.Text == "Gift was closed suddenly.");
    }

    [Fact]
    public void A_gift_that_is_replaced_or_hidden_with_its_host_is_paid_and_does_not_come_back()
    {
        var host = UIHolder.Instance.Node.AddChild(new Node().Fill());
        var gift = host.AddChild(new PopupGift());
        // Hiding a gift that has had no Init yet must pay nothing.
        host.SetActive(false);
        host.SetActive(true);
        Assert.Equal(0, game.Stock(Gem));

        gift.Init(Gems, 0, "test");
        // Replacing the first list pays it (7), hiding the host pays the second (14), and a list
        // given under the hidden host is paid as well (21).
        gift.Init(Gems, 1, "test");
        Assert.Equal(7, game.Stock(Gem));

        host.SetActive(false);
        Assert.Equal(14, game.Stock(Gem));

        gift.Init(Gems, 2, "test");
        host.SetActive(true);
        Assert.Equal((21, false), (game.Stock(Gem), gift.Node.IsShown));
    }

    [Fact]
    public void The_preview_waits_for_its_icons_grants_nothing_and_goes_at_the_next_press()
    {
        var bubble = UIHolder.Instance.Node.AddChild(new PopupGiftInfo());
        bubble.Init([new(Gem, 7), new("no_such_icon", 2)], Hud.gemIcon);
        Assert.False(bubble.Node.IsActive);

        // The bubble stays inactive until a frame has passed, and an icon that does not exist must
        // not keep its quantity from being shown.
        game.Step();
        Assert.Equal(["7", "2"], bubble.Node.FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text));

        game.Press(Screen.Size / 2);
        Assert.Equal((false, 0), (bubble.Node.IsActive, game.Stock(Gem)));
    }

    /// <summary>
    /// Opens the popup and returns the gems it owes, read from the configuration for the level and
    /// the island so that the expectation follows the data.
    /// </summary>
    private static int Open(string popup)
    {
        switch (popup)
        {
            case "panel":
                RewardPanel.Instance.Show(null, "test", "ingame", Gems);
                return 7;
            case "gift":
                UIHolder.Instance.Node.AddChild(new PopupGift()).Init(Gems, 0, "test");
                return 7;
            case "level":
                GainLevel();
                return GemsOfLevel(2);
            default:
                MapCompletePanel.Instance.Show();
                return ConfigWrapperMap.GetMapDataById(1)!.rewards.Single(reward => reward.id == Gem).countObscured;
        }
    }

    /// <summary>
    /// The pause alone has to pay; the claim that follows must add nothing, which the caller checks
    /// after its restart.
    /// </summary>
    private void PauseAndClaim(int owed)
    {
        game.Minimise(TimeSpan.FromSeconds(1));
        Assert.Equal(owed, game.Stock(Gem));

        game.Advance(2);
        if (game.ShownTexts.Contains("Claim")) game.Click("Claim");
        else ClickAnywhere();
        game.Advance(1);
    }

    // Nothing but the pause itself may have written the rewards down.
    private void CrashAfterPause()
    {
        game.Minimise(TimeSpan.FromSeconds(1), thenSeconds: 0);
        game.Reboot();
        game.WaitForIsland();
    }

    /// <summary>
    /// Loads the home island again with the popup still open, so that it goes away without having
    /// been closed.
    /// </summary>
    private void ReloadIsland()
    {
        SceneController.Instance.LoadScene(Constants.SceneName.HOME_MAP);
        game.WaitForIsland();
    }
}

/*
 * Checks the HUD's counters, refill line, dots and buttons against the data behind them. Most
 * tests write through the data wrappers or give items, advance the game's clock and compare the
 * shown text, because gains count up with a delay while losses and forced refreshes show at once.
 * Others restart the game to see what is kept, or follow a button through the popups that it
 * opens.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class MainHudTests : HudTest
{
    [Fact]
    public void Spent_energy_shows_at_once_with_a_countdown_and_a_gain_counts_up_after_a_second()
    {
        var most = DataWrapperInfo.MaxEnergy;
        DataWrapperItem.Energy = 30;
        Assert.Equal($"30/{most}", Hud.textEnergy.Text);

        DataWrapperItem.Energy = 50;
        // The gain of 20 stays hidden through the first second; two seconds after it the count is
        // halfway from 30 to 50, at 40.
        game.Advance(0.95);
        Assert.Equal($"30/{most}", Hud.textEnergy.Text);

        game.Advance(1.05);
        Assert.Equal($"40/{most}", Hud.textEnergy.Text);
        Assert.Contains(game.ShownTexts, text => text.StartsWith("01m 5"));
    }

    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void A_toast_leaves_the_line_under_the_energy_bar_readable(int width, int height)
    {
        game.Resize(width, height);
        // Energy above the cap keeps the line under the bar on show, which the toast must then
        // leave free.
        DataWrapperItem.Energy = DataWrapperInfo.MaxEnergy + 20;
        game.Advance(4);
        Notify.Say("Can not find path yet");
        game.Advance(1);

        Assert.True(Hud.panelEnergyCountDown.Node.IsShown);
        Assert.False(Notify.Instance.conten.Node.Parent!.Box.OnScreen.Overlaps(Hud.panelEnergyCountDown.Node.Box.OnScreen));
    }

    [Fact]
    public void Energy_that_rewards_put_over_the_cap_is_told_as_such_and_the_refill_starts_afresh_once_it_is_spent_below()
    {
        var most = DataWrapperInfo.MaxEnergy;
        DataWrapperItem.Energy = most - 10;
        // Lets the refill run part of its way, so that the full cooldown found later proves that
        // it was reset.
        game.Advance(50, frameSeconds: 0.25);
        game.Give(Energy, 16);
        for (var counted = 0.0; counted < 3; counted += 0.25)
        {
            game.Advance(0.25);
            // The surplus is taken from the number shown, not from the stock, as the two differ
            // during the count. When the bar reads two over the cap, the line must say Full +2; at
            // or below the cap it must not say Full, and a hidden line passes as well.
            var over = ShownEnergy() - most;
            Assert.True(over > 0 ? Refill() == $"Full +{over}" : Refill()?.StartsWith("Full", StringComparison.Ordinal) != true, $"{Hud.textEnergy.Text} beside {Refill()}");
        }
        Assert.Equal(($"{most + 6}/{most}", "Full +6"), (Hud.textEnergy.Text, Refill()));

        game.Advance(30, frameSeconds: 0.25);
        // Above the cap, thirty seconds bring no energy and leave the cooldown at its full length.
        Assert.Equal((most + 6, Constants.Value.ENERGY_REFILL_TIME), (DataWrapperItem.Energy, DataWrapperInfo.EnergyCoolDown));
        // Ten spent from six over leaves four under the cap. The refill then starts from its whole
        // two minutes; had it gone on from the 50 seconds run before, the line would show little
        // more than one minute.
        DataWrapperItem.RemoveItem(Energy, 10);
        game.Advance(1.1);
        Assert.StartsWith("01m 5", Refill());

        // With the 1.1 seconds before, this makes 120.1, enough for one refill: from four under
        // the cap to three under.
        game.Advance(119, frameSeconds: 0.25);
        Assert.Equal(most - 3, DataWrapperItem.Energy);
        // Three more fill the bar exactly to the cap, where the line disappears and Refill gives
        // null.
        game.Give(Energy, 3);
        game.Advance(5);
        Assert.Equal(($"{most}/{most}", null), (Hud.textEnergy.Text, Refill()));

        static string? Refill() => Hud.panelEnergyCountDown.Node.IsShown ? Hud.textEnergyCountdown.PlainText : null;
        static int ShownEnergy() => int.Parse(Hud.textEnergy.Text.Split("/")[0], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_loss_during_a_count_up_is_not_overwritten_by_it()
    {
        game.Give(Gem, 30);
        game.Advance(2.5);
        DataWrapperItem.Gem = 2;
        // Long enough for the count towards the gained gems to have ended, had the loss not
        // stopped it.
        game.Advance(3);

        Assert.Equal("2", Hud.textCurrency.Text);
    }

    [Theory]
    [InlineData("energy")]
    [InlineData("gems")]
    [InlineData("storage")]
    public void A_number_refreshed_at_once_stops_the_count_up_that_was_running(string counter)
    {
        // With room for 100, a count of 40 stays under the four fifths from which the text carries
        // colour tags, so the part before the slash is a bare number.
        DataWrapperInfo.MaxInventory = 100;
        // A function rather than a string, so that each assertion reads the label anew.
        Func<string> shown = counter switch
        {
            "energy" => () => Hud.textEnergy.Text,
            "gems" => () => Hud.textCurrency.Text,
            _ => () => Hud.textQuantity.Text,
        };
        Set(10);
        Set(40);
        // Without the true argument the refresh counts up, so 40 must not be reached yet after two
        // seconds.
        MessageManager.Send(VekMessageType.OnDataChange);
        game.Advance(2);
        Assert.NotEqual("40", shown().Split('/')[0]);

        Set(5);
        MessageManager.Send(VekMessageType.OnDataChange, true);
        // Gives the old count time to run on; if it were still alive, it would overwrite the 5.
        game.Advance(4);
        Assert.Equal("5", shown().Split('/')[0]);

        void Set(int value)
        {
            if (counter == "energy") DataWrapperItem.Energy = value;
            else if (counter == "gems") DataWrapperItem.Gem = value;
            else DataWrapperItem.InventoryCount = value;
        }
    }

    // A button swells as something lands in it, and the row it stands in may swell with it: what the bubbles over the map keep
    // clear of is the corner at rest, so that none of them hops.
    [Fact]
    public void What_the_buttons_in_a_bottom_corner_cover_stays_as_at_rest_while_they_bounce()
    {
        game.Step();
        var (left, right) = Hud.BottomCornersOnScreen();
        var storage = Hud.bag.Node.Box.OnScreen;
        Assert.True(right!.Value.Contains(storage.Min) && right.Value.Contains(storage.Max), $"The corner at {right} leaves out {storage}.");
        Assert.True(left!.Value.Contains(Hud.btnMap.Node.Box.OnScreen.Center));

        Hud.bag.Node.Scale = new Vector2(1.3f);
        Hud.bag.Node.Parent!.Scale = new Vector2(1.1f, 1.2f);
        var (_, bouncing) = Hud.BottomCornersOnScreen();
        // Makes sure that the scaling changed the button's box, as an unchanged corner would prove
        // nothing otherwise.
        Assert.NotEqual(storage, Hud.bag.Node.Box.OnScreen);
        // Adds up how far the two opposite corners have moved, so a shift and a change of size
        // both count.
        Assert.InRange(Vector2.Distance(bouncing!.Value.Min, right.Value.Min) + Vector2.Distance(bouncing.Value.Max, right.Value.Max), 0, 0.01f);
    }

    [Fact]
    public void The_experience_bar_fills_the_old_level_before_it_shows_the_new()
    {
        GainLevel();
        DataWrapperInfo.AddExp(3);
        // Two seconds in, the bar is still filling level 1, though the data already stand at level
        // 2 with 3 points.
        game.Advance(2);
        Assert.Equal("1", Hud.textLevel.Text);

        game.Advance(3);
        Assert.Equal(("2", $"3/{ConfigWrapperLevel.GetLevelData(2)!.expNeed}"), (Hud.textLevel.Text, Hud.textExp.Text));
    }

    [Theory]
    [InlineData(79, "79/100", false)]
    [InlineData(80, "<color=red>80</color>/100", true)]
    public void Storage_warns_from_four_fifths(int count, string text, bool hasBar)
    {
        (DataWrapperInfo.MaxInventory, DataWrapperItem.InventoryCount) = (100, count);
        MessageManager.Send(VekMessageType.OnDataChange, true);

        Assert.Equal((text, hasBar), (Hud.textQuantity.Text, Hud.sliderQuantity.Node.IsActive));
    }

    [Fact]
    public void Dots_come_with_a_new_day_and_a_pick_box_and_outlast_a_restart_until_they_are_answered()
    {
        // The pick box brings the dot on the storage, and the day spent minimised the one on the
        // energy.
        game.Give("pb_01", 1);
        game.Minimise(TimeSpan.FromDays(1));
        game.Restart();
        Assert.True(Hud.notiEnergy.Node.IsActive && Hud.notiInventory.Node.IsActive);

        game.Click(Hud.btnAddEnergy);
        // Opening the energy menu answers its dot, and the second restart shows that the answer
        // was kept.
        game.Restart();
        Assert.False(Hud.notiEnergy.Node.IsActive);
    }

    [Fact]
    public void A_chosen_avatar_shows_on_the_hud_and_survives_a_restart()
    {
        game.Click(Hud.btnProfile);
        game.Click(game.Popup<ProfilePopup>().btnAvatar);
        var choices = game.Popup<PanelAvatar>().elements;
        game.Click(choices[3]);
        Assert.Equal((false, true, false), (choices[0].Node.IsActive, choices[3].tick.Node.IsActive, choices[1].tick.Node.IsActive));
        AssertThirdAvatar();
        game.Step(2);
        Assert.Equal(("3", 1), (game.Services.Backend.Operator.Property("avatar"), AvatarReports()));
        // Choosing the same avatar again is reported again, so the count goes to two.
        game.Click(choices[3]);
        game.Step(2);
        Assert.Equal(2, AvatarReports());

        game.Restart();
        AssertThirdAvatar();

        // Compares by reference, which relies on Assets.Sprite giving the same object for the same
        // key.
        static void AssertThirdAvatar() => Assert.Same(Assets.Sprite("Icons/avatar_3"), Hud.btnProfile.Node.Find<Image>()!.Sprite);

        int AvatarReports() => game.Services.Backend.Journal.To("/api/user/set").Count(entry => entry.Body == "{\"avatar\":\"3\"}");
    }

    [Fact]
    public void The_sign_in_is_offered_after_its_own_quest_and_only_once()
    {
        // The neighbouring quest must not bring up the offer; q12_03 does so the first time and
        // not when it is finished again.
        game.FinishQuest("q12_02");
        Assert.False(LoginPanel.IsShowing);

        game.FinishQuest("q12_03");
        game.Click(game.Popup<LoginPanel>().Frame.CloseButton!);
        game.FinishQuest("q12_03");
        Assert.False(LoginPanel.IsShowing);
    }

    [Fact]
    public void The_gem_button_leads_through_a_running_sale_to_the_shop_and_then_straight_there()
    {
        game.FinishQuest("q6_08");
        game.Click(Hud.btnAddGem);
        game.Click(game.Popup<SaleCollectionPanel>().Frame.CloseButton!);
        // Closing the sale leads on to the shop without another click on the gem button.
        game.Popup<ShopPanel>().OnClickClose();
        game.Advance(1);

        game.Click(Hud.btnAddGem);
        Assert.Equal((true, false), (ShopPanel.IsShowing, SaleCollectionPanel.IsShowing));
    }

    // The shop, and a gem sale shown on the way to it, take the place of the trays that the HUD had open, so that neither lies
    // under them nor is left over when they close.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gem_button_puts_away_the_energy_menu_and_the_top_menu_row(bool isGemSaleOn)
    {
        if (isGemSaleOn) game.FinishQuest("q6_08");
        var topMenu = Stage.FindAll<ButtonExpandTop>().Single();
        game.Click(Hud.btnAddEnergy);
        game.Popup<BuildingUI>();
        game.Click(topMenu.btnExpand);
        // The row must be open first, or finding it hidden later would prove nothing.
        Assert.True(topMenu.btnMail.Node.IsShown);

        game.Click(Hud.btnAddGem);
        game.Advance(0.5);
        // With the sale on, the click stops at the sale and the shop is not open yet; otherwise
        // the shop opens directly.
        Assert.Equal((isGemSaleOn, !isGemSaleOn), (SaleCollectionPanel.IsShowing, ShopPanel.IsShowing));
        Assert.Equal((false, false), (BuildingUI.IsShowing, topMenu.btnMail.Node.IsShown));

        // Closing the sale opens the shop, so from here both cases end by closing the shop.
        if (isGemSaleOn) game.Click(game.Popup<SaleCollectionPanel>().Frame.CloseButton!);
        game.Popup<ShopPanel>().OnClickClose();
        game.Advance(1);
        // The trays must not return with the HUD, which is fully visible again.
        Assert.Equal((false, false, 1f), (BuildingUI.IsShowing, topMenu.btnMail.Node.IsShown, Hud.canvasGroup.Alpha));
    }
}

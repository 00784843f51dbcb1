/*
 * Works through the settings and the panels around them: language, gift codes, profile, rating,
 * feedback and invitations. Each test starts its own game, clicks its way to a panel and checks
 * texts, stock, clipboard or opened addresses, often again after a restart to show that a choice
 * was saved. Gift code tests share OpenGiftCode and Redeem. A successful code pays in two steps:
 * the reward appears after about three seconds, and a tap then collects it.
 */
namespace Tidewick.Game.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void The_settings_show_the_device_and_their_switches_hold_over_a_restart()
    {
        using var game = TestGame.Launch();
        var settings = game.OpenSettings();
        Assert.Equal(("test-device", "1.0.0t0", true), (settings.textId.Text, settings.textVersion.Text, settings.loginIcon.IsLive));
        Assert.Equal([true, false, false, true], Slashes(settings));

        game.Click(settings.btnCopy);
        game.Advance(1.3);
        Assert.Equal(("test-device", true), (game.Device.Clipboard, settings.btnCopy.copyNoti.IsShown));
        // The notice is still up 1.3 seconds after copying and gone at 1.6.
        game.Advance(0.3);
        Assert.False(settings.btnCopy.copyNoti.IsShown);

        // One click on each switch turns all four values round. The expected list is the exact
        // opposite of the first, so a switch that fell back to its default after the restart would
        // be noticed.
        Array.ForEach(["Music", "Sounds", "Reminders", "Vibration"], game.Click);
        Assert.Equal([false, true, true, false], Slashes(settings));
        game.Restart();
        Assert.Equal([false, true, true, false], Slashes(game.OpenSettings()));
    }

    [Fact]
    public void A_window_opened_over_the_settings_hides_them_and_gives_them_back_as_it_closes()
    {
        using var game = TestGame.Launch();
        var settings = game.OpenSettings();
        game.Click("Language");
        game.Advance(0.5);
        var language = game.Popup<LanguagePanel>();
        // The settings stay open behind the language window but are fully transparent, so the two
        // titles never show through each other.
        Assert.Equal((0, 1), (Inherited.At(settings.Frame.Title.Node).Alpha, Inherited.At(language.Frame.Title.Node).Alpha));

        game.Click(language.Frame.CloseButton!);
        game.Advance(0.5);
        Assert.Equal(1, Inherited.At(settings.Frame.Title.Node).Alpha);
        game.Click(settings.btnCopy);
    }

    [Fact]
    public void The_language_changes_at_OK_and_stays()
    {
        using var game = TestGame.Launch();
        var settings = game.OpenSettings();
        game.Click("Language");
        game.Click(game.Popup<LanguagePanel>().items["Vietnamese (vi)"]);
        // Picking a language changes nothing by itself; the title turns Vietnamese after OK.
        Assert.Equal("Settings", settings.Frame.Title.Text);

        game.Click("OK");
        game.Advance(0.5);
        Assert.Equal("Cài đặt", settings.Frame.Title.Text);

        game.Restart();
        Assert.Equal("Cài đặt", game.OpenSettings().Frame.Title.Text);
    }

    [Theory]
    [InlineData(null, "there are no texts")]
    [InlineData("""{"a": "{1} và {0}", "b": "Có"}""", null)]
    [InlineData("""{"a": "{1} và {0}"}""", "there is no text \"b\"")]
    [InlineData("""{"a": "{0} và {0}", "b": "Có"}""", "\"a\" has the placeholders [{0}] and not [{0} {1}]")]
    [InlineData("""{"a": "{0} {1}", "b": "Có", "c": ""}""", "\"c\" translates nothing")]
    public void A_translation_must_match_the_English_texts(string? vietnamese, string? problem)
    {
        using var game = TestGame.Blank();
        Assets.OverrideText("Text/en", """{"a": "{0} and {1}", "b": "Yes"}""");
        // Null stands for a language without any texts, the first case.
        Assets.OverrideText("Text/vi", vietnamese);

        // A case without a problem expects an empty list; the others expect exactly one message,
        // so a second complaint about the same text fails too.
        Assert.Equal(problem is null ? [] : [$"content/text/vi: {problem}"], new LanguagesCheck().Problems());
    }

    [Fact]
    public void A_gift_code_warns_refuses_and_pays()
    {
        using var game = TestGame.Launch();
        var gems = DataWrapperItem.Gem;
        var panel = OpenGiftCode(game);

        // An empty code brings up the warning beside the field and no Retry button, so it does not
        // go through Refuse.
        Redeem(game, panel, "");
        Assert.True(panel.textWarning.IsLive);
        Refuse("   ", "Type a code first");
        Refuse("EARLYBIRD", "This gift code has been used up");
        Refuse("BOGUS123", "This gift code does not exist");
        Redeem(game, panel, "WELCOME");
        // A tap this soon must not pay: the gems are compared before the reward has had its three
        // seconds.
        game.ClickAt(Screen.Size / 2);
        Assert.Equal(gems, DataWrapperItem.Gem);

        game.Advance(3);
        game.ClickAt(Screen.Size / 2);
        game.Advance(0.4);
        // Collecting the reward adds twenty gems and also closes the gift code panel, which is why
        // it is opened again for the last refusal.
        Assert.Equal((gems + 20, false), (DataWrapperItem.Gem, GiftCodePanel.IsShowing));
        game.Click("Gift code");
        game.Popup<GiftCodePanel>();
        Refuse("WELCOME", "You have already used this gift code");

        // Redeems a code that must fail, then clicks Retry so that the panel is ready for the next
        // code.
        void Refuse(string code, string reason)
        {
            Redeem(game, panel, code);
            Assert.Contains(reason, game.ShownTexts);
            game.Click("Retry");
        }
    }

    // The panel puts a refusal in the player's words; the log keeps the server's own as an error, as it does every redemption
    // that fails.
    [Fact]
    public void A_refused_gift_code_is_told_on_the_panel_and_logged_as_an_error_in_the_servers_words()
    {
        using var game = TestGame.Launch();
        var panel = OpenGiftCode(game);
        foreach (var (code, refusal, shown) in new[]
        {
            ("BOGUS123", "This giftcode does not exist", "This gift code does not exist"),
            ("EARLYBIRD", "This giftcode out of quota", "This gift code has been used up"),
        })
        {
            // Cleared in each round, so that the error logged for the first code cannot pass for
            // the second one's.
            game.Log.Clear();
            Redeem(game, panel, code);
            Assert.Contains(shown, game.ShownTexts);
            Assert.Contains(game.Log, entry => entry.Level >= LogLevel.Error && entry.Text.Contains(refusal, StringComparison.Ordinal));
            game.Click("Retry");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_empty_code_warning_goes_as_soon_as_the_field_holds_text(bool pasted)
    {
        using var game = TestGame.Launch();
        var panel = OpenGiftCode(game);
        Redeem(game, panel, "");
        game.Click(panel.inputField);
        // Backspace in an empty field is a key press that changes no text, so the warning has to
        // stay.
        game.PressKey(Key.Backspace);
        Assert.True(panel.textWarning.IsLive);

        // Set in both cases, but read just when the text is pasted.
        game.Device.Clipboard = "WELCOME";
        if (pasted) game.PressKey(Key.Paste);
        else game.TypeOn("W");
        Assert.False(panel.textWarning.IsLive);
    }

    [Fact]
    public void A_code_typed_after_a_refusal_is_redeemed_rather_than_wiped_by_the_retry()
    {
        using var game = TestGame.Launch();
        var gems = DataWrapperItem.Gem;
        var panel = OpenGiftCode(game);
        Redeem(game, panel, "EARLYBIRD");
        // The refusal is showing and Retry is on offer; the test leaves it alone and goes back to
        // the field.
        Assert.True(TestGame.CanClick(panel.retryBtn));

        game.Click(panel.inputField);
        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Backspace);
        game.Type(panel.inputField, "WELCOME");
        // Typing has taken the Retry button away and kept the new code, so the next click on
        // redeem sends WELCOME.
        Assert.Equal((false, "WELCOME"), (panel.retryBtn.Node.IsShown, panel.inputField.Text));

        game.Click(panel.redeemBtn);
        game.Advance(3.2);
        game.ClickAt(Screen.Size / 2);
        game.Advance(0.4);
        Assert.Equal(gems + 20, DataWrapperItem.Gem);
    }

    [Fact]
    public void A_long_code_stops_at_thirty_letters_says_so_and_stays_readable()
    {
        using var game = TestGame.Launch();
        LongTyping.StopsAndStaysReadable(game, OpenGiftCode(game).inputField, 30);
    }

    [Fact]
    public void Gifts_that_the_backend_grants_after_their_panels_have_gone_are_still_paid()
    {
        using var game = TestGame.Launch();
        // The gift code panel is taken from its Instance and shown directly, so that it and the
        // mailbox are open together.
        var (box, panel, gems) = (game.OpenMailbox(), GiftCodePanel.Instance, DataWrapperItem.Gem);
        game.Click(box.Rows.Single(row => row.Data.title == "Name the trade boat"));
        panel.Show();
        (box.inputField.Text, panel.inputField.Text) = ("Puffin", "WELCOME");

        // Both requests are sent by the buttons' own Click and the panels destroyed before another
        // frame is stepped, so the answers arrive when neither panel is left to receive them.
        box.btnSubmit.Click();
        panel.redeemBtn.Click();
        box.Node.Destroy();
        panel.Node.Destroy();
        game.Step(3);

        // Ten gems for the mail's answer and twenty for the code, each paid once.
        Assert.Equal(gems + 10 + 20, DataWrapperItem.Gem);
    }

    [Fact]
    public void The_profile_cleans_the_name_and_greys_unvisited_islands()
    {
        using var game = TestGame.Launch();
        game.Click(UIPlay.Instance.btnProfile);
        var profile = game.Popup<ProfilePopup>();
        profile.inputFieldName.Text = "";
        // The bar is dropped from the name and the letters on either side are joined, giving ab
        // when the profile is opened again.
        game.Type(profile.inputFieldName, "a|b");
        game.Click(profile.Frame.CloseButton!);
        game.Advance(0.4);

        game.Click(UIPlay.Instance.btnProfile);
        Assert.Equal("ab", game.Popup<ProfilePopup>().inputFieldName.Text);
        // The first island is in colour because the player is on it; the next two have not been
        // visited.
        Assert.Equal([false, true, true], profile.mapElements.Take(3).Select(island => island.Picture.IsGrey));
        game.Click(profile.btnAvatar);
        game.Popup<PanelAvatar>();
    }

    [Fact]
    public void A_full_name_says_so_as_it_refuses_more_letters_and_stops_saying_so_once_shorter()
    {
        using var game = TestGame.Launch();
        game.Click(UIPlay.Instance.btnProfile);
        var field = game.Popup<ProfilePopup>().inputFieldName;
        game.Click(field);
        game.PressKey(Key.SelectAll);
        // Exactly twenty letters, which all fit. The count does not show for a full field alone,
        // but once a letter has been refused.
        game.TypeOn("Captain Marigold Sea");
        Assert.DoesNotContain("20/20", game.ShownTexts);

        game.TypeOn("brook");
        Assert.Equal("Captain Marigold Sea", field.Text);
        Assert.Contains("20/20", game.ShownTexts);
        // Nineteen letters are left, so the count goes.
        game.PressKey(Key.Backspace);
        Assert.DoesNotContain("20/20", game.ShownTexts);
        // The a fills the twentieth place again and the b is refused, so the name is unchanged and
        // the count is back until Return ends the editing.
        game.TypeOn("ab");
        game.PressKey(Key.Return);
        Assert.Equal(("Captain Marigold Sea", false), (PlayerPrefController.PlayerName, game.ShownTexts.Contains("20/20")));
    }

    // It straddled the field's lower border in small print. Now it stands just over the field's right end, clear of the border,
    // the name and the portrait above, as large as a window of that size may show text. It also stood squeezed against the swap
    // arrows that hang below the portrait's corner, outside its box.
    [Theory]
    [InlineData(1280, 720, 16, "en")]
    [InlineData(1024, 768, 14, "en")]
    [InlineData(1280, 720, 16, "vi")]
    [InlineData(1024, 768, 14, "vi")]
    public void A_full_names_count_stands_clear_of_the_fields_border_and_of_the_portrait(int width, int height, float smallest, string language)
    {
        // Free space in screen pixels that must lie between the count and each picture of the
        // portrait.
        const float Clearance = 6;
        using var game = TestGame.Launch(new TestSetup { Language = language });
        game.Resize(width, height);
        game.Click(UIPlay.Instance.btnProfile);
        var profile = game.Popup<ProfilePopup>();
        var field = profile.inputFieldName;
        game.Click(field);
        game.PressKey(Key.SelectAll);
        // Twenty-five letters, five more than fit, because the count shows once letters are
        // refused.
        game.TypeOn("Captain Marigold Seabrook");
        game.Advance(0.4);

        var count = field.Node.FindAll<Label>().Single(label => label.Text == "20/20");
        var (words, box) = (count.WordsOnScreen, field.Node.Box.OnScreen);
        // Screen y grows upwards here, so the count's lowest point must be higher than the field's
        // top edge, and its sides must stay within the field's.
        Assert.True(words.Min.Y > box.Max.Y && words.Max.X <= box.Max.X && words.Min.X >= box.Min.X,
            $"The count at {words} is not over the right end of the field at {box}.");
        var portrait = profile.btnAvatar.Node.Box.OnScreen;
        Assert.False(portrait.Overlaps(words), $"The count at {words} is on the portrait at {portrait}.");
        // The right edges may differ by one pixel and two per cent of the field's width: 7 pixels
        // for a field 300 wide.
        Assert.Equal(box.Max.X, words.Max.X, 1 + box.Width * 0.02f);
        // Goes through the pictures one by one, since some of them reach beyond the portrait's own
        // box, which was checked above.
        foreach (var picture in profile.btnAvatar.Node.FindAll<Image>().Where(picture => picture.Node.IsShown))
        {
            var drawn = picture.Node.Box.OnScreen;
            Assert.False(drawn.Grow(Clearance).Overlaps(words), $"The count at {words} is squeezed against a picture of the portrait at {drawn}.");
        }
        // The font size in screen pixels, scaled by the field's height on screen over its own
        // height. There is just a lower limit.
        Assert.InRange(count.FittedSize * box.Height / field.Node.Box.Size.Y, smallest, float.MaxValue);
    }

    // The preferences have just been written, so the name waits the longest; frames of a second each are a machine under load.
    [Fact]
    public void A_name_confirmed_in_the_profile_outlives_a_kill_six_seconds_later_on_a_slow_machine()
    {
        using var game = TestGame.Launch();
        game.Click(UIPlay.Instance.btnProfile);
        Assert.True(Preferences.HasUnsaved);
        // The name is typed right after a save has finished, so its own save has to wait for its
        // full turn.
        game.WaitUntil(() => !Preferences.HasUnsaved);

        var field = game.Popup<ProfilePopup>().inputFieldName;
        game.Click(field);
        game.PressKey(Key.SelectAll);
        game.TypeOn("Marlow");
        game.PressKey(Key.Return);
        Assert.Equal(("Marlow", false), (field.Text, field.IsEditing));
        // Six frames of one second: a save that counted frames instead of time would not be
        // written before the reboot.
        game.Step(6, frameSeconds: 1);
        game.Reboot();
        game.WaitForIsland();

        game.Click(UIPlay.Instance.btnProfile);
        Assert.Equal("Marlow", game.Popup<ProfilePopup>().inputFieldName.Text);
    }

    [Fact]
    public void The_rating_is_asked_for_again_after_backing_out_and_never_after_rating()
    {
        using var game = TestGame.Launch();
        game.SkipToLevel(20);
        // Completing this quest does not bring up the question, even at level 20.
        Assert.False(IsAskedAfter("q1_01"));

        Assert.True(IsAskedAfter("q6_11"));
        game.Click("Could be better");
        // Closing the feedback panel without writing counts as backing out, so the next quest may
        // ask again.
        game.Click(game.Popup<FeedbackPanel>().Frame.CloseButton!);

        Assert.True(IsAskedAfter("q11_09"));
        game.Click("Rate Tidewick");
        Assert.Equal(GameSettings.Current.StorePageUrl, game.Device.LastOpenedAddress);
        Assert.False(IsAskedAfter("q15_10"));

        // Completes the quest through the quest panel, gives the rating half a second to open, and
        // tells whether it did.
        bool IsAskedAfter(string questId)
        {
            game.OpenQuests(questId);
            QuestPanel.Instance.ForceCompleteQuest(questId);
            game.Advance(0.5);
            return RatePanel.IsShowing;
        }
    }

    [Fact]
    public void Feedback_starts_an_encoded_mail_and_the_invitation_shows_the_backends_figures()
    {
        using var game = TestGame.Launch();
        var invite = game.OpenFromMenu<InviteFriendPanel>(menu => menu.btnInvite);
        Assert.Matches("^[A-Z0-9]+$", invite.textInviteCode.Text);
        Assert.Equal(0, invite.sliderProgress.Value);

        game.Click(invite.Frame.CloseButton!);
        game.Advance(0.5);
        // Set before the panel is opened again, so that it loads the new figure.
        game.Services.Backend.Operator.Answer("/api/user/inviteCount", "2");
        invite = game.OpenFromMenu<InviteFriendPanel>(menu => menu.btnInvite);
        // Two invited friends fill 0.4 of the bar, so five would fill it.
        Assert.Equal(0.4f, invite.sliderProgress.Value);
        game.Click(invite.boxes[3]);
        game.Step(3);
        Assert.Contains("15", game.ShownTexts);

        FeedbackPanel.Instance.Show();
        game.Popup<FeedbackPanel>();
        game.Click("Write to us");
        // Checks the start of the address, up to the login line. Spaces, colons and line breaks
        // have to arrive as %20, %3A and %0A.
        Assert.StartsWith(
            "mailto:feedback@tidewick.example?subject=Tidewick%20Feedback&body=Id%20%3Atest-device%0AFbid%3A%20Not_Logged_In_Device%0A",
            game.Device.LastOpenedAddress);
    }

    [Fact]
    public void Without_a_browser_an_address_goes_to_the_clipboard_and_the_invite_link_always_does()
    {
        using var game = TestGame.Launch();
        game.Device.CanOpenAddresses = false;
        PrivacySetting.Instance.Show();
        game.Popup<PrivacySetting>();
        game.Click("Privacy policy");
        Assert.Equal(GameSettings.Current.PrivacyPolicyUrl, game.Device.Clipboard);
        Assert.Contains(GameUtils.GetTranslateText("link_copied", GameSettings.Current.PrivacyPolicyUrl), game.ShownTexts);

        FeedbackPanel.Instance.Show();
        game.Popup<FeedbackPanel>();
        game.Click("Write to us");
        Assert.Equal(GameSettings.Current.FeedbackAddress, game.Device.Clipboard);

        // Addresses can be opened again, so finding the invitation on the clipboard below is not
        // the fallback at work.
        game.Device.CanOpenAddresses = true;
        game.DismissEverything();
        var invite = game.OpenFromMenu<InviteFriendPanel>(menu => menu.btnInvite);
        game.Click("Invite");
        game.Step(3);
        // The link may write the code in another letter case than the panel does.
        Assert.EndsWith(invite.textInviteCode.Text, game.Device.Clipboard, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(GameUtils.GetTranslateText("invite_link_copied", game.Device.Clipboard), game.ShownTexts);
    }

    /// <summary>
    /// Goes by way of the settings, which stay open underneath, so the panel can be reopened with
    /// another click on Gift code.
    /// </summary>
    private static GiftCodePanel OpenGiftCode(TestGame game)
    {
        game.OpenSettings();
        game.Click("Gift code");
        return game.Popup<GiftCodePanel>();
    }

    /// <summary>
    /// Waits 0.2 seconds, enough for a refusal to show but well short of the three seconds a reward
    /// needs.
    /// </summary>
    private static void Redeem(TestGame game, GiftCodePanel panel, string code)
    {
        game.Type(panel.inputField, code);
        game.Click(panel.redeemBtn);
        game.Advance(0.2);
    }

    /// <summary>
    /// Music, sound, reminders, vibration, in the order the expected lists use. The values are read
    /// when the result is enumerated, so compare it before changing a switch.
    /// </summary>
    private static IEnumerable<bool> Slashes(SettingPanel settings) =>
        new[] { settings.slashMusic, settings.slashSound, settings.slashNoti, settings.slashVibration }.Select(slash => slash.IsLive);
}

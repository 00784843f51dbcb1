/*
 * Plays the mailbox through a launched game: mail is read, claimed, answered and deleted, and the
 * corner menu's badge and hand are followed along the way. Tests act by clicking, set the
 * backend's replies where they want trouble, and read the outcome from the panel and from the
 * player's stock in DataWrapperItem. Select and Answer work on MailBoxPanel.Instance, so the
 * mailbox has to be open before they are called. After a click, game time must be advanced before
 * the next step can rely on what the click opens or closes.
 */
namespace Tidewick.Game.Tests.Services;

public sealed class MailboxTests
{
    /// <summary>
    /// Played once before the claim and once after it, as 24 frames of 0.25 seconds each, so the
    /// reboot comes well after both.
    /// </summary>
    private const double SaveSeconds = 6;

    /// <summary>
    /// Shows the hint and later completes it, so both calls must pass the same id.
    /// </summary>
    private const int UnusedHintId = 99;

    [Fact]
    public void Mail_is_read_claimed_answered_and_deleted_until_the_box_is_empty()
    {
        using var game = TestGame.Launch();
        var (energy, gems) = (DataWrapperItem.Energy, DataWrapperItem.Gem);
        var box = game.OpenMailbox();
        Assert.Equal("4/1/2027", box.Rows.First().textDate.Text);

        Select(game, "Welcome ashore!");
        game.Click(box.btnDelete);
        Confirm(game);
        // Five rows after one deletion: the box starts with six.
        Assert.Equal((5, false, false), (box.Rows.Count(), box.btnDelete.IsLive, box.panelEmpty.IsShown));

        Select(game, "A picnic basket");
        Assert.False(box.rewardsTaken.IsLive);
        game.Click(box.btnClaim);
        // Pressed after the basket has been claimed by itself: the ten energy below shows that the
        // basket is not paid a second time.
        game.Click(box.btnClaimAll);
        Assert.Equal((energy + 10, gems + 5), (DataWrapperItem.Energy, DataWrapperItem.Gem));
        Assert.Equal((false, true, true), (box.btnClaim.IsLive, box.btnDelete.IsLive, box.rewardsTaken.IsLive));

        // An empty answer is turned down and leaves the mail open, so the same mail can be
        // answered properly on the next line.
        Answer(game, "Name the trade boat", "", "Please write an answer first");
        // The right answer pays a reward instead of showing a reply, so null makes Answer return
        // straight after submitting. The wait and the tap in the middle of the screen then collect
        // the reward.
        Answer(game, "Name the trade boat", "Puffin", reply: null);
        game.Advance(3.2);
        game.ClickAt(Screen.Size / 2);
        // Fifteen gems are the five from the claims above and ten for the answer.
        Assert.Equal((gems + 15, true), (DataWrapperItem.Gem, box.rewardsTaken.IsLive));
        Answer(game, "How is island life?", "Sunny", "Thank you! Your answer is on its way.");

        Select(game, "The Island Gazette");
        game.Click(box.btnOpenLink);
        Assert.Equal("https://tidewick.example/news", game.Device.LastOpenedAddress);
        game.Click(box.btnDeleteRead);
        Confirm(game);
        Assert.Equal((1, false), (box.Rows.Count(), box.panelEmpty.IsShown));

        game.Restart();
        // The same total as before the restart: the rewards were kept and none was paid again.
        Assert.Equal(gems + 15, DataWrapperItem.Gem);
        box = game.OpenMailbox();
        // No mail is selected in this run, yet the last one goes with the read ones and the box
        // ends up empty.
        game.Click(box.btnDeleteRead);
        Confirm(game);
        Assert.Equal((true, false, false), (box.panelEmpty.IsShown, box.btnDeleteRead.Interactable, box.btnClaimAll.Interactable));

        game.Click(box.Frame.CloseButton!);
        game.Advance(0.5);
        Assert.False(Menu().badgeExpand.IsLive);
    }

    [Fact]
    public void A_claimed_reward_is_saved_at_once_and_its_mail_stays_used()
    {
        using var game = TestGame.Launch();
        var (box, energy) = (game.OpenMailbox(), DataWrapperItem.Energy);
        game.Advance(SaveSeconds, frameSeconds: 0.25);
        Select(game, "A picnic basket");
        game.Click(box.btnClaim);
        game.Advance(SaveSeconds, frameSeconds: 0.25);

        game.Reboot();
        // The panel found before the reboot belongs to the earlier run, so the box is opened and
        // looked up again once the island is there.
        box = game.WaitForIsland().OpenMailbox();
        Select(game, "A picnic basket");

        Assert.Equal((energy + 10, false, true, true),
            (DataWrapperItem.Energy, box.btnClaim.IsLive, box.btnDelete.IsLive, box.rewardsTaken.IsLive));
    }

    [Fact]
    public void An_unreadable_list_and_count_are_an_empty_mailbox()
    {
        using var game = TestGame.Launch();
        // HTML where the game expects mail data: the box has to open as an empty one.
        game.Services.Backend.Operator.Answer("/api/mail", "<html>");

        var box = game.OpenMailbox();
        // The badge is still live while the box is open; it is checked again after the box has
        // closed.
        Assert.Equal((true, true), (box.panelEmpty.IsShown, Menu().badgeExpand.IsLive));
        game.Click(box.Frame.CloseButton!);
        game.Advance(0.5);

        Assert.False(Menu().badgeExpand.IsLive);
    }

    [Fact]
    public void A_skipped_advert_keeps_the_mail_and_a_watched_one_doubles_it()
    {
        using var game = TestGame.Launch();
        // The doubled claim needs an advert that is ready to show, so the test waits here and
        // again after the skipped one.
        game.WaitUntil(() => AdsController.Instance.IsRewardVideoAdsReady());
        var (box, gems) = (game.OpenMailbox(), DataWrapperItem.Gem);
        Select(game, "Message in a bottle");

        game.Click(box.btnClaimX2);
        game.Advance(0.5);
        game.Click(game.Services.Adverts.Showing!.SkipButton);
        game.WaitUntil(() => AdsController.Instance.IsRewardVideoAdsReady());
        // Skipping must not even send the request that uses up the mail, or the second try would
        // have nothing left to claim.
        Assert.Empty(game.Services.Backend.Journal.To("/api/mail/use"));

        game.Click(box.btnClaimX2);
        game.WatchAdvert();
        game.Advance(0.5);
        // Ten gems are the mail's own five, doubled.
        Assert.Equal((gems + 10, false, true), (DataWrapperItem.Gem, box.btnClaimX2.IsLive, box.btnDelete.IsLive));
    }

    [Fact]
    public void A_claim_that_does_not_reach_the_backend_stays_open()
    {
        using var game = TestGame.Launch();
        var (box, energy) = (game.OpenMailbox(), DataWrapperItem.Energy);
        Select(game, "A picnic basket");

        // The backend answers, but with a refusal: no energy is paid and the mail can still be
        // claimed, which the offline try below depends on.
        game.Services.Backend.Operator.Answer("/api/mail/use", "0");
        game.Click(box.btnClaim);
        game.Advance(0.5);
        Assert.Equal((energy, true, false), (DataWrapperItem.Energy, box.btnClaim.IsLive, box.btnDelete.IsLive));

        game.Device.IsOnline = false;
        game.Click(box.btnClaim);
        game.Advance(0.4);
        Assert.Contains(GameUtils.GetTranslateText("internet_simple"), game.ShownTexts);
    }

    [Fact]
    public void A_broken_reward_counts_as_none_and_only_web_links_open()
    {
        using var game = TestGame.Launch();
        // The first mail's reward is JSON that breaks off, the second one's link is a mail address
        // and no web page.
        game.Services.Backend.Operator.Answer("/api/mail/all", """
            [{"id": "a", "title": "Broken", "type": 2, "reward": "[{"},
             {"id": "b", "title": "Trap", "type": 3, "link": "mailto:x@y.example"}]
            """);
        var box = game.OpenMailbox();

        Select(game, "Broken");
        Assert.False(box.btnClaim.IsLive);
        Select(game, "Trap");
        game.Click(box.btnOpenLink);
        // Still null because nothing has been opened since the launch.
        Assert.Null(game.Device.LastOpenedAddress);
    }

    [Fact]
    public void A_level_brings_mail_and_the_hand_points_at_it_while_nothing_else_points_until_the_box_is_opened()
    {
        using var game = TestGame.Launch();
        game.Step(3);
        // Waiting mail lights the badge at once, but at the starting level the hand does not show
        // yet.
        Assert.Equal((true, false), (Menu().badgeExpand.IsLive, Menu().hand.IsShown));

        game.SkipToLevel(7);
        game.Step(4);
        Assert.True(Menu().hand.IsShown);

        ArrowFind.Instance.Show(new Vector2Int(0, 0));
        game.Step(2);
        // Looks at the pictures and not at the hand's node: while the arrow points at the island,
        // no picture of the hand may be live.
        Assert.False(IsHandDrawn());
        // Six seconds later the arrow no longer holds the hand back.
        game.Advance(6);
        Assert.True(IsHandDrawn());

        Assert.Equal("Lucky seven", game.OpenMailbox().Rows.First().textTitle.Text);
        // Eleven hours pass, but the box has been opened, so the hand stays away.
        game.Restart(TimeSpan.FromHours(11));
        game.Step(3);
        Assert.False(Menu().hand.IsShown);
    }

    // Seen in play: with mail waiting, the building menu's hand on the kiln's card showed beside the corner menu's hand, and on
    // the island the mail hand beside the hint's on Build. One hand shows at a time: in a window only its own, and otherwise a
    // hint's before the mail's; each comes back once what stood before it has gone.
    [Fact]
    public void One_hand_shows_at_a_time_a_windows_before_a_hints_and_a_hints_before_the_mails()
    {
        using var game = TestGame.Launch();
        game.SkipToLevel(7);
        // The kiln's unlocking quest has to be done before the building menu points a hand at the
        // kiln's card.
        game.MarkQuestCompleted(ConfigWrapperBuilding.GetBuildingData(Constants.ID.KILN_ID, 1)!.unlockQuest);
        game.Step(4);
        // Comparing whole lists checks the number of hands as well as their place: a second hand
        // anywhere adds an entry and fails.
        Assert.Equal([Menu().hand], HandsDrawn(Menu().hand));

        var hint = PassiveTutorialObject.ShowOn(UnusedHintId, UIPlay.Instance.bag)!;
        game.Step(4);
        Assert.Equal([hint.Node], HandsDrawn(Menu().hand, hint.Node));

        // A toast is no window: the hint's hand stays while it shows.
        Notify.Say("place_taken");
        game.Step(4);
        Assert.Equal([hint.Node], HandsDrawn(Menu().hand, hint.Node));

        game.Click(UIPlay.Instance.buildIcon);
        game.Advance(0.5);
        var kiln = BuildingUI.Instance.Page<TabBuilding>().elements[Constants.ID.KILN_ID].Node;
        Assert.Equal([kiln], HandsDrawn(Menu().hand, hint.Node, kiln));

        game.Click(BuildingUI.Instance.buttonClose);
        game.Advance(0.5);
        Assert.Equal([hint.Node], HandsDrawn(Menu().hand, hint.Node, kiln));

        DataWrapperTutorialDialog.CompletePassiveTutorial(UnusedHintId);
        game.Step(4);
        // The hint's node is no longer among the holders, so a hand left behind there would be
        // listed as null and fail.
        Assert.Equal([Menu().hand], HandsDrawn(Menu().hand, kiln));
    }

    [Fact]
    public void The_top_menu_folds_away_once_it_has_opened_a_popup_and_the_island_is_clear_after_it()
    {
        using var game = TestGame.Launch();
        // Each entry opens a popup by way of the top menu, so one loop can check that the menu
        // folds for all three.
        Func<Popup>[] opens = [game.OpenMailbox, game.OpenSettings, () => game.OpenFromMenu<InviteFriendPanel>(menu => menu.btnInvite)];
        foreach (var open in opens)
        {
            var popup = open();
            Assert.False(Menu().btnSetting.Node.IsShown);
            game.Click(popup.Frame.CloseButton!);
            game.Advance(0.5);
            // The bag lies on the island's own screen, so being able to click it shows that
            // nothing is left covering it.
            Assert.True(TestGame.CanClick(UIPlay.Instance.bag));
        }
    }

    // The widest letters, more of them than an answer takes: the line keeps thirty, says so, and keeps them readable in a small window.
    [Fact]
    public void A_long_answer_stops_at_thirty_letters_says_so_and_stays_readable()
    {
        using var game = TestGame.Launch();
        game.OpenMailbox();
        Select(game, "Name the trade boat");
        LongTyping.StopsAndStaysReadable(game, MailBoxPanel.Instance.inputField, 30);
    }

    /// <summary>
    /// Searches the stage at each call, so it also finds the new menu after a restart. Single
    /// throws unless there is exactly one.
    /// </summary>
    private static ButtonExpandTop Menu() => Stage.FindAll<ButtonExpandTop>().Single();

    private static bool IsHandDrawn() => Menu().hand.FindAll<Image>().Any(picture => picture.IsLive);

    // Which of these hold a hand that is drawn, with one entry for each hand on the screen: null for a hand in none of them.
    private static List<Node?> HandsDrawn(params Node[] holders) =>
    [
        .. Stage.FindAll<Image>().Where(picture => picture.IsLive && picture.Sprite?.Key == "Ui/hand")
            .Select(picture => holders.FirstOrDefault(picture.Node.IsWithin)),
    ];

    /// <summary>
    /// Finds the row by its exact title; a title that is missing or appears twice throws.
    /// </summary>
    private static void Select(TestGame game, string title) =>
        game.Click(MailBoxPanel.Instance.Rows.Single(row => row.Data.title == title));

    /// <summary>
    /// The first wait lets the question open before Delete is clicked, the second lets it close
    /// before the caller's next click.
    /// </summary>
    private static void Confirm(TestGame game)
    {
        game.Advance(0.4);
        game.Click("Delete");
        game.Advance(0.4);
    }

    /// <summary>
    /// Submits an answer to the mail with this title. With a reply, the text must be on screen and
    /// its message is closed with OK; with null, whatever follows is left to the caller.
    /// </summary>
    private static void Answer(TestGame game, string title, string answer, string? reply)
    {
        Select(game, title);
        game.Type(MailBoxPanel.Instance.inputField, answer);
        game.Click(MailBoxPanel.Instance.btnSubmit);
        game.Advance(0.4);
        if (reply is null) return;

        Assert.Contains(reply, game.ShownTexts);
        game.Click("OK");
        game.Advance(0.4);
    }
}

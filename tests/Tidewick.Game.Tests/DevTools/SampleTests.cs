/*
 * Opens the developer samples in a test game and works them by clicks, typing and keys as a person
 * would. LaunchSamples starts on the main sample and OpenSample moves on to another. Results are
 * read from the shown texts, the game's log or the journal of requests that the test backend
 * received. Answers arrive as game time passes, so a check has to follow an Advance, Step or
 * WaitUntil long enough for them.
 */
using Samples = Tidewick.Game.DevTools.Samples;

namespace Tidewick.Game.Tests.DevTools;

public sealed class SampleTests
{
    [Theory]
    [InlineData(false, "Nothing Update")]
    [InlineData(true, "Get Update Error: Out of order")]
    public void The_main_sample_logs_in_whatever_the_update_check_says(bool failsCheck, string outcome)
    {
        // The failure is set up while the game boots, because the main sample makes its update
        // check as it starts.
        using var game = TestGame.LaunchSamples(booting =>
        {
            if (failsCheck) booting.Services.Backend.Operator.Fail("/api/app/getUpdate");
        });

        // The expected texts need only be among those shown. The login is expected in both rows,
        // so a failed check must not stop it.
        Assert.Superset(new HashSet<string> { "Kelto Logged", outcome, "DeviceId: test-device" }, game.ShownTexts.ToHashSet());
    }

    [Fact]
    public void A_posted_score_comes_back_on_the_board_and_a_word_sends_nothing()
    {
        using var game = TestGame.LaunchSamples();
        game.OpenSample("Leaderboard");
        var board = Stage.Find<Samples.LeaderboardController>()!;
        game.Type(board.inputScore, "many");
        // Clearing the journal after the scene has opened keeps the requests made by opening it
        // out of the check below.
        game.Services.Backend.Journal.Clear();
        game.Click("Post score");
        game.Step(10);
        Assert.DoesNotContain(game.Services.Backend.Journal.Entries, entry => entry.Url.Contains("leaderboard"));

        // The score lies just under the largest int, 2147483647, so it still fits one, and it must
        // come back with all its digits.
        board.inputScore.Text = "2123456789";
        game.Click("Post score");
        game.WaitUntil(() => board.txtLeaderboard.Text.Contains(" - 2123456789"));
        game.OpenSample("Back");
        game.WaitUntil(() => game.ShownTexts.Contains("Kelto Logged"));
    }

    [Fact]
    public void The_notification_arrives_after_ten_seconds()
    {
        const string arrived = "Test notification: Your Text";
        using var game = TestGame.LaunchSamples();
        game.OpenSample("Notification");
        // Nine seconds and then one more pin the arrival to the tenth second from both sides.
        game.Advance(9);
        Assert.DoesNotContain(arrived, game.ShownTexts);
        game.Advance(1);
        Assert.Contains(arrived, game.ShownTexts);
        Assert.Equal("demo_notification", Assert.Single(game.Services.Cloud.Notifications.Scheduled).ChannelId);
    }

    [Fact]
    public void The_advert_sample_shows_a_picture_a_rewarded_video_and_an_icon()
    {
        using var game = TestGame.LaunchSamples();
        game.OpenSample("Adverts");
        game.WaitUntil(Kelto.Ads.CustomAdsController.Instance!.IsRewardVideoAdsReady);
        game.Click("Interstitial");
        game.Advance(0.5);
        var picture = Stage.Find<Kelto.Ads.KeltoInterstitialAds>()!;
        // Half a second in, the countdown still shows 5 and the close button is dead.
        Assert.Equal(("5", false), (picture.countDownText.Text, picture.closeBtn.IsLive));
        // A click on the picture itself counts as following the advert. It gives the one "Click
        // Ad: " line and the one report with act 2 expected below, so the clicks that close the
        // adverts must add none.
        game.ClickAt(Screen.Size / 2);
        game.Advance(5);
        game.Click(picture.closeBtn);
        game.Click("Rewarded video");
        // Long enough for the video to play out, so the log can show the reward as well as the
        // closing.
        game.Advance(16);
        game.Click(Stage.Find<Kelto.Ads.KeltoVideoAds>()!.Node.FindAll<Button>().Last(TestGame.CanClick));
        game.Advance(1);

        Assert.Superset(new HashSet<string> { "User nhan thuong", "Video Ad closed" }, game.Log.Select(line => line.Text).ToHashSet());
        Assert.Single(game.Log, line => line.Text.StartsWith("Click Ad: "));
        Assert.Single(game.Services.Backend.Journal.To("/api/ads/interact"), report => report.Body.Contains("\"act\":2"));
        Assert.True(TestGame.CanClick(Stage.Find<Kelto.Ads.KeltoAdsIcon>()!.iconBackground));
        var creatives = Kelto.Models.AdsItem.AdsFolder;
        Assert.Equal("adinhouse", Path.GetFileName(creatives));
        Assert.Contains(Path.Combine(creatives, "puffin-landscape.png"), Directory.GetFiles(creatives));
    }

    [Fact]
    public void The_backend_answers_every_call_and_every_key()
    {
        using var game = TestGame.LaunchSamples();
        game.OpenSample("Others");
        game.Click("Make every call");
        foreach (var key in (Key[])[Key.Backspace, Key.Escape, Key.S, Key.C, Key.E]) Press(key);
        // The event ends between the fifth key and Return, so the earlier calls meet it running
        // and the last one meets it over.
        game.Services.Backend.Operator.EndEvent("level7");
        Press(Key.Return);
        game.Advance(3);

        string[] answers =
        [
            "name: ", "Time: ", "Gift code result: ", "Active TriggerPoint level7 success", "Mail Count: ", "Read mail '", "Inivte Count: ",
            "Update Score Leaderboard Success", "Event Progress ", "Done Quest: quest_1 - 1s", "Duration: 2", "Claim reward succeeded",
            "Claim reward failed",
        ];
        // Only the start of each line is compared, since what follows can vary with the answer.
        Assert.All(answers, answer => Assert.Contains(game.Log, line => line.Text.StartsWith(answer, StringComparison.Ordinal)));

        void Press(Key key)
        {
            game.PressKey(key);
            // Gives each key's call time to be answered before the next key is pressed.
            game.Advance(1.1);
        }
    }
}

/*
 * Plays the game against a local backend and checks what passes between them, from configuration
 * and login to events, mail, gifts, updates, server time and replacement saves. A test usually
 * launches a game, prepares answers or faults through the backend's Operator, drives the game,
 * then reads the requests from the Journal or the errors from the analytics events. Answers reach
 * the game over later frames, so it has to be stepped before anything is checked. A replacement
 * save is offered in the receiveData property, looked for at login and withdrawn by a write to
 * /api/user/set.
 */
using System.Text.Json.Nodes;
using Kelto.Core;
using Kelto.Mails;
using Tidewick.Backend;

namespace Tidewick.Game.Tests.Services;

public sealed class BackendGlueTests
{
    [Theory]
    [InlineData(false, "Production")]
    [InlineData(true, "Development")]
    public void A_fresh_game_configures_logs_in_and_reports_where_the_player_is(bool tester, string environment)
    {
        using var game = TestGame.Launch(new TestSetup { Tester = tester });
        game.Step(3);
        var backend = game.Services.Backend;

        Assert.Contains((LogLevel.Info, $"Kelto Environment: {environment}"), game.Log);
        Assert.Equal(tester, KeltoController.isTester);
        // Assert.Single returns the one match, so this line checks both that the configuration was
        // asked for once and how its address ends.
        Assert.EndsWith("platform=1", Assert.Single(backend.Journal.To("/api/config")).Url);
        var login = Assert.Single(backend.Journal.To("/api/auth/sdk/login"));
        // The journal's body reads as JSON although the request is sent as MessagePack, so the
        // fields of the login can be counted.
        Assert.Equal(("application/x-msgpack", 13), (login.ContentType, JsonNode.Parse(login.Body)!.AsArray().Count));
        Assert.Contains("\"1.2.1.2\"", login.Body);
        Assert.Single(backend.Journal.To("/api/user/properties?fields=receiveData"));
        Assert.Equal("MAP_1", backend.Operator.Property("scene"));
        string pushToken = backend.Operator.Property("fcmToken") ?? "";
        Assert.NotEmpty(pushToken);
        Assert.DoesNotContain(game.Log, line => line.Text.Contains(pushToken));
        Assert.Contains(backend.Journal.Events, logged => logged["counterType"] == "scene_active" && logged["MAP_1"] == "1");
        Assert.All(backend.Journal.Entries, entry => Assert.Equal(200, entry.Status));
    }

    [Fact]
    public void Leaving_reports_the_session_the_progress_and_the_queued_events()
    {
        using var game = TestGame.Launch();
        var backend = game.Services.Backend;
        KeltoController.Instance.LogSpendGem(1, "boat", 3);
        game.Advance(1);
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Single(backend.Journal.Events, logged => logged["sourceDetail"] == "boat");
        game.Advance(5);
        game.Minimise(TimeSpan.FromMinutes(1));
        // Each of the two trips to the background adds two scene writes. Taking the last four
        // leaves out whatever was written at launch.
        Assert.Equal(["", "MAP_1", "", "MAP_1"], ScenesWritten(backend)[^4..]);
        var gems = DataWrapperItem.Gem;

        game.Quit();

        // Three reports are expected, in step with the two trips away and the quit, and only the
        // first ends in True. The split keeps the text after the last equals sign.
        Assert.Equal(
            ["True", "False", "False"], backend.Journal.To("/api/analytic/log/sessiontime").Select(entry => entry.Url.Split('=')[^1]));
        Assert.Equal(("", $"{gems}"), (backend.Operator.Property("scene"), backend.Operator.CustomData("gem")));
    }

    [Fact]
    public void A_refused_token_is_logged_and_the_mailbox_fills_after_the_new_login()
    {
        using var game = TestGame.Launch();
        game.Advance(1);
        // Revoked once the game has logged in, so the next request carries a token that is
        // refused. That request is the mailbox's, which therefore opens empty; the refusal brings
        // a second login, and the next opening has rows.
        game.Services.Backend.Operator.RevokeTokens();
        var box = game.OpenMailbox();
        Assert.Empty(box.Rows);
        game.Click(box.Frame.CloseButton!);
        game.Advance(0.4);

        Assert.Matches("401.*Unauthorized", Assert.Single(ApiErrors(game)));
        Assert.Equal(2, game.Services.Backend.Journal.To("/api/auth").Count);
        Assert.NotEmpty(game.OpenMailbox().Rows);
    }

    [Fact]
    public void Maintenance_and_a_stopped_backend_are_logged_and_the_game_plays_on()
    {
        using var game = TestGame.Launch();
        game.Advance(1);
        game.Services.Backend.Operator.MaintenanceMessage = "Back soon";

        game.Click(game.OpenMailbox().Frame.CloseButton!);
        game.Advance(0.4);
        game.Services.Backend.Dispose();
        // Both callbacks are null, so a request that fails must get by without them.
        KeltoController.Instance.GetUpdate(null, null);
        game.Advance(0.2);

        // A dot does not match a line break, so each of the three errors must sit on its own line
        // in this order, and a fourth would break the match.
        Assert.Matches("^.*600.*Back soon.*\n.*403.*Kelto is not Init.*\n.*502.*Connection Error.*$", string.Join('\n', ApiErrors(game)));
        Assert.Equal((false, true), (KeltoCore.Instance.IsLoggedIn, game.OpenSettings().IsOpen));
    }

    [Fact]
    public void A_local_backend_that_cannot_start_is_said_once_and_the_game_plays_on_by_the_device_clock()
    {
        var folder = new GameFolder(Directory.CreateTempSubdirectory("tidewick-").FullName);
        // A folder takes the place of the database file, so the backend cannot open it and fails
        // to start.
        Directory.CreateDirectory(Path.Combine(folder.Services, "backend.db"));
        using (var game = TestGame.Launch(new TestSetup { Folder = folder.Root }))
        {
            string[] captions = ["Playing Offline", "Retry", "Play On"];
            // Filtering the captions by what is shown proves that two are there and also that
            // "Retry" is not.
            Assert.Equal(["Playing Offline", "Play On"], captions.Where(game.ShownTexts.Contains));
            game.Click("Play On");
            game.Minimise(TimeSpan.FromHours(1), thenSeconds: 4);

            Assert.DoesNotContain("Connection Error", game.ShownTexts);
            Assert.DoesNotContain("Playing Offline", game.ShownTexts);
            // After an hour in the background the game's time must agree with the device clock to
            // within two seconds either way.
            Assert.InRange(TimeManager.UnixTimeNow - game.Clock.GetUtcNow().ToUnixTimeSeconds(), -2, 2);
            Assert.Contains(game.Log, line => line is (LogLevel.Error, var text) && text.Contains("backend.db"));
        }
        // Comes after the using block, so the game has been disposed of before its folder is
        // removed.
        Directory.Delete(folder.Root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replacement_save_is_taken_once_and_survives_a_restart(bool withdrawalIsLost)
    {
        using var game = TestGame.Launch();
        var controls = game.Services.Backend.Operator;
        var save = new GameData { level = 5, tutorials = [DataController.FirstKeptTutorial], maps = [DataWrapperInfo.CurrentMap] };
        controls.SetReceiveData(RecordJson.ToJson(save));

        game.Quit();
        // This route is the one that withdraws the offer. With it failing, the save is still taken
        // but the offer stays on the backend, where the next login finds it again.
        if (withdrawalIsLost) controls.Fail("/api/user/set");
        game.Reboot();
        game.WaitUntil(() => Stage.Active.Name == "Reset");
        game.WaitForIsland();
        Assert.Equal((5, withdrawalIsLost), (DataWrapperInfo.Level, controls.Property("receiveData") != ""));
        controls.Mend("/api/user/set");

        // Level 6 tells the player's own progress from the offered save. Were the leftover offer
        // taken a second time, the level would fall back to 5.
        DataWrapperInfo.Level = 6;
        DataController.SaveData();
        game.Restart();
        game.Advance(2);
        Assert.Equal((6, ""), (DataWrapperInfo.Level, controls.Property("receiveData")));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"level":9,"maps":[{"id":2}]}""")]
    public void A_replacement_save_that_cannot_be_played_leaves_the_local_one(string offer)
    {
        using var game = TestGame.Launch();
        // One offer is not JSON at all; the other parses but holds only island 2. Its level 9 must
        // not reach the player, who stays at level 1 on the home island.
        game.Services.Backend.Operator.SetReceiveData(offer);
        game.Restart();
        game.Advance(2);
        Assert.Equal((1, "MAP_1"), (DataWrapperInfo.Level, Stage.Active.Name));
    }

    [Fact]
    public void Logging_in_again_while_a_replacement_waits_for_the_home_island_takes_it_once()
    {
        using var game = TestGame.Launch();
        var backend = game.Services.Backend;
        game.UnlockIsland(2);
        game.SailTo(2);
        // The player is on island 2 now, so the home island is loaded by its id; the current map
        // would be the wrong one for the offer.
        var home = DataController.Instance.LoadMapData(1);
        var save = new GameData { level = 5, tutorials = [DataController.FirstKeptTutorial], maps = [home] };
        backend.Operator.SetReceiveData(RecordJson.ToJson(save));
        // Each refused mail request leads to a new login. Together with the login at launch that
        // makes three looks at the same offer, all before the player is home to take it.
        for (var login = 0; login < 2; login++)
        {
            backend.Operator.RevokeTokens();
            KeltoMailBox.GetMailNumber(_ => { });
            game.Step(3);
        }

        Assert.Equal(3, backend.Journal.To("/api/user/properties?fields=receiveData").Count);
        game.SailTo(1);
        game.WaitUntil(() => Stage.Active.Name == "Reset");
        game.WaitForIsland();
        game.Advance(3);

        // Three logins saw the offer, yet one withdrawal shows that it was taken once.
        Assert.Equal((5, 1), (DataWrapperInfo.Level, Withdrawals(backend)));
    }

    [Fact]
    public void Gifts_become_packs_and_a_malformed_one_is_an_error()
    {
        using var game = TestGame.Launch();
        Assert.Equal(["ss_001 20", "ss_000 40,ss_003 200"], [Redeem("WELCOME"), Redeem("HIGHTIDE")]);
        // The malformed gifts are a list holding null, a list that breaks off, an empty object and
        // an object with items but no amounts. The last has its quotes escaped beforehand, because
        // the gift is placed inside a JSON string.
        foreach (var gift in new[] { "[null]", "[oops", "{}", """{\"items\":[\"ss_001\"]}""" })
        {
            game.Services.Backend.Operator.Answer("/api/giftcode", "{\"result\":{\"gift\":\"" + gift + "\"}}");
            Assert.Equal("Server error!", Redeem("ANY"));
        }

        string Redeem(string code)
        {
            // Success and failure both append to this text, so a second answer would show as extra
            // text and not be lost.
            var outcome = "";
            KeltoController.Instance.RedeemGiftCode(
                code, pack => outcome += string.Join(
                    ',', pack.items.Zip(pack.amounts, (id, count) => $"{id} {count}")), error => outcome += error);
            game.Step(2);
            return outcome;
        }
    }

    [Fact]
    public void Only_a_forced_update_is_passed_on_and_the_first_funnel_step_counts_once()
    {
        using var game = TestGame.Launch();
        var (backend, answers) = (game.Services.Backend, new List<string>());
        // The rounds offer no update, an optional one and a forced one. The optional one must call
        // neither callback, so three rounds give two answers. The funnel step is logged in each
        // round but must reach the backend once.
        foreach (var update in new[] { null, new AppUpdate(0, "2.0.0", "optional", ""), new AppUpdate(1, "2.0.0", "forced", "") })
        {
            backend.Operator.Update = update;
            KeltoController.Instance.GetUpdate(found => answers.Add(found.message), () => answers.Add("none"));
            KeltoController.Instance.LogFunnel("start");
            game.Step(2);
        }

        Assert.Equal(["none", "forced"], answers);
        Assert.Single(backend.Journal.Events, logged => logged["actionName"] == "start");
    }

    /// <summary>
    /// In the first case 10:00 at two hours ahead of UTC is 08:00 UTC, and the "u" format writes
    /// that with a trailing Z.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":"2027-03-05T10:00:00+02:00"}""", "2027-03-05 08:00:00Z")]
    [InlineData(200, """{"data":"soon","msg":"Clock broke"}""", "Clock broke")]
    [InlineData(200, """{"msg":"Clock broke"}""", "No data from server")]
    [InlineData(200, "<html>", "Server error!")]
    [InlineData(503, "", "HTTP/1.1 503 Service Unavailable")]
    public void The_server_time_always_gets_one_answer(int status, string body, string expected)
    {
        using var game = TestGame.Launch();
        game.Services.Backend.Operator.Answer("/getUTCTime", body, status);
        // Both callbacks add to this one list, so the check fails if neither is called, if both
        // are, or if one is called twice.
        var answers = new List<string>();
        KeltoController.Instance.GetServerTime(time => answers.Add($"{time:u}"), answers.Add);
        game.Step(2);
        Assert.Equal([expected], answers);
    }

    /// <summary>
    /// Writes with no body or no scene turn into null, which OfType drops, so only writes that
    /// carry a scene remain, in journal order.
    /// </summary>
    private static string[] ScenesWritten(LocalBackend backend) =>
    [
        .. backend.Journal.To("/api/user/set")
            .Select(entry => entry.Body.Length > 0 ? JsonNode.Parse(entry.Body)?["scene"]?.GetValue<string>() : null)
            .OfType<string>(),
    ];

    private static int Withdrawals(LocalBackend backend) =>
        backend.Journal.To("/api/user/set").Count(entry => entry.Body.Contains("\"receiveData\""));

    private static IEnumerable<string> ApiErrors(TestGame game) =>
        game.Services.Cloud.Analytics.Events.Where(line => line.StartsWith("API_error"));
}

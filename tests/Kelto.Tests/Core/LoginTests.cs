/*
 * Checks how a device logs in, gets its configuration, retries after failures and keeps players
 * apart, by driving the core through a Client and scripting the backend's answers with
 * client.Operator. A test sets up the fault first, then calls LogIn, Init or a service, moves time
 * on with Advance, and reads the outcome from the core, the journal or the login count. Pauses
 * between logins are checked by LoginsAt, which turns a list of moments into the number of logins
 * made by each. The client is disposed at the end of each test, so no test builds on another's
 * login.
 */
using System.Text.Json.Nodes;
using Kelto.Models.Mediations;

namespace Kelto.Tests;

public sealed class LoginTests
{
    [Theory]
    [InlineData(false, "/api/auth/sdk/login", "application/x-msgpack")]
    [InlineData(true, "/api/auth/login", "application/json")]
    public void A_device_logs_in_and_takes_the_servers_time(bool json, string route, string contentType)
    {
        using var client = new Client(json: json);
        // The backend's clock is set 90 seconds ahead, so a client that kept to its own clock
        // would show up in the comparisons below.
        client.Operator.ClockOffset = TimeSpan.FromSeconds(90);
        Assert.Null(client.Core.UserId);

        client.LogIn();

        var login = Assert.Single(client.Journal.To(route));
        Assert.Equal((contentType, "game.tidewick"), (login.ContentType, login.PackageName));
        Assert.Contains("\"1.2.1.2\"", login.Body);
        Assert.Equal(("user-1", true, true), (client.Core.UserId, client.Core.IsNewUser, client.Core.IsAllowTracking));
        // The offset may come out up to a second short of the 90 set above, but not beyond it.
        Assert.InRange((client.Core.GetServerUtcTime() - Time.UtcNow).TotalSeconds, 89, 90);
        Assert.Equal(client.Operator.UtcNow, client.Ask<DateTime>((done, _) => KeltoTime.GetUTCTime(done)));
        // The single entry belongs to the GetUTCTime call above, so neither the login nor
        // GetServerUtcTime used this route.
        var time = Assert.Single(client.Journal.To("/api/time/utctime"));
        Assert.Equal(("GET", "application/json", "game.tidewick"), (time.Method, time.ContentType, time.PackageName));
        // The same device logs in a second time and is no longer new, because the backend kept the
        // user from the first login.
        Assert.False(client.LogIn().Core.IsNewUser);
    }

    [Fact]
    public void A_configuration_asked_for_offline_comes_later_and_is_applied_in_full()
    {
        using var client = new Client();
        string[] roles = ["game", "keltoProd", "keltoDev", "sso", "ads", "keltoAnalytic", "keltoSessionTime"];
        var domains = string.Join(',', roles.Select(role => $"\"{role}\":\"http://{role}.test\""));
        client.Operator.Answer("/api/config", """{"environment":1,"eventTypes":{"level_log":0},"domains":{""" + domains + "}}");
        client.Device.IsOnline = false;
        ConfigResponse? config = null;

        client.Core.GetConfig(answer => config = answer, "a&b");
        // Five seconds offline bring no answer at all, not even the fallback; the request waits
        // and completes within two seconds of the network's return.
        client.Advance(5);
        Assert.Null(config);
        client.Device.IsOnline = true;
        client.Advance(2);

        // One entry means nothing was sent while offline. The device id a&b arrives as a%26b,
        // since a bare ampersand would begin a new query parameter.
        Assert.Equal("/api/config?appId=test%20app&deviceId=a%26b&platform=1", Assert.Single(client.Journal.Entries).Url);
        Assert.Equal(["level_log"], client.Core.EventTypes.Keys);
        client.Core.SetEnvironment(config!.environment);
        // Environment 1 from the answer selects the keltoDev host for the game, while the
        // configuration domain stays on the backend that was asked. Switching to Production
        // afterwards needs no new request, because the domains were stored with the answer.
        Assert.Equal(("http://keltoDev.test", client.Backend.Origin), (DomainHelper.domainGame, DomainHelper.domainKeltoConfig));
        client.Core.SetEnvironment(Environment.Production);
        Assert.Equal(("http://game.test", "http://sso.test"), (DomainHelper.domainGame, DomainHelper.domainSSO));
    }

    /// <summary>
    /// The cases are unreadable text, domains that lack most roles, and a readable body under a
    /// failing status. Both readable bodies say environment 1, so a result of Production can only
    /// be the fallback.
    /// </summary>
    [Theory]
    [InlineData(200, "garbage")]
    [InlineData(200, """{"environment":1,"domains":{"game":"http://game.test"}}""")]
    [InlineData(503, """{"environment":1}""")]
    public void A_configuration_that_cannot_be_used_gives_the_fallback(int status, string body)
    {
        using var client = new Client();
        client.Operator.Answer("/api/config", body, status);
        Assert.Equal(Environment.Production, client.Ask<ConfigResponse>((done, _) => client.Core.GetConfig(done)).environment);
    }

    /// <summary>
    /// A cut connection and an unreadable success are worth trying again, so they reach three
    /// attempts with the first included. A 400 is final and ends after one.
    /// </summary>
    [Theory]
    [InlineData("cut off", 3)]
    [InlineData("garbage", 3)]
    [InlineData("refused", 1)]
    public void A_failed_login_is_retried_within_its_budget_unless_it_was_refused(string fault, int attempts)
    {
        using var client = new Client();
        if (fault == "cut off") client.Operator.CutOff("/api/auth");
        else client.Operator.Answer("/api/auth", "nonsense", fault == "refused" ? 400 : 200);
        client.Core.loginRetry = 3;

        client.Core.Init();
        // Nine seconds is just short of the first pause of ten, so a retry that came too early
        // would be counted here.
        client.Advance(9);
        Assert.Equal(1, client.Logins);
        client.Advance(60);

        Assert.Equal((attempts, false), (client.Logins, client.Core.IsLoggedIn));
    }

    /// <summary>
    /// Unlike the 400 in the test above, a 401 from the login route is retried in the same way as a
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(401)]
    public void A_login_the_backend_fails_is_retried_after_a_pause_that_doubles_up_to_five_minutes_and_begins_again_after_a_success(
        int status)
    {
        using var client = new Client();
        client.Operator.Fail("/api/auth", status);
        // A budget of zero does not mean no retries: eight failed attempts follow below and the
        // client still goes on.
        client.Core.loginRetry = 0;

        // The first attempt is made at once. The pauses then run 10, 20, 40, 80 and 160 seconds,
        // and the next is held at 300 instead of 320. The moments below lie two seconds either
        // side of each retry: one login at 8 seconds, two at 12.
        client.Core.Init();

        // Attempts at 0, 10, 30, 70, 150, 310, 610 and 910 seconds.
        Assert.Equal(
            [1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8],
            LoginsAt(client, 8, 12, 28, 32, 68, 72, 148, 152, 308, 312, 608, 612, 908, 912));
        client.Operator.Mend("/api/auth");
        // The last count was taken at 912 seconds, two after the attempt at 910, so 300 more
        // seconds reach the ninth attempt, due at 1210.
        client.Advance(300);
        Assert.Equal((9, true), (client.Logins, client.Core.IsLoggedIn));

        client.Operator.RevokeTokens();
        client.Operator.Fail("/api/auth", status);
        // The refused request is what starts the new login, so this call has to come before the
        // counting.
        Assert.Equal("401 Unauthorized", client.Outcome((done, fail) => KeltoMailBox.GetMailCount(_ => done(), fail)));
        // The tenth attempt is made at once and the eleventh after ten seconds, not 300, which
        // shows that the success in between reset the pause.
        Assert.Equal([10, 10, 11], LoginsAt(client, 0, 9, 11));
    }

    [Fact]
    public void A_failing_relogin_waits_a_second_doubling_to_five_minutes_and_a_second_init_adds_no_watcher()
    {
        using var client = new Client().LogIn();
        // This Init logs in again, so the count stands at two before anything fails. A second
        // watcher left running would add attempts to the counts below.
        client.Core.Init();
        client.Settle();
        client.Operator.RevokeTokens();
        client.Operator.Fail("/api/auth", 500);

        // The events give the client something to send with its revoked token, and the refusal
        // sets off the relogin.
        for (var n = 0; n < 10; n++) KeltoAnalytics.LogEvent("tick", [new("n", n)]);
        // Small steps stop within 0.05 seconds of the third login, so the moments below are
        // measured from that attempt. The loop gives up after five seconds.
        for (var waited = 0; client.Logins == 2 && waited < 100; waited++) client.Advance(0.05);

        // Attempts at 0, 1, 3, 7, 15, ... 511 and 811 seconds.
        Assert.Equal([3, 3, 4, 4, 5, 5, 6, 6, 12, 12, 13], LoginsAt(client, 0.5, 0.9, 1.4, 2.8, 3.4, 6.6, 7.4, 14, 515, 808, 815));
        // Logins 3 to 13 all failed, which makes eleven, so each failed attempt is reported once.
        Assert.Equal(11, client.Failures.Count(failure => failure.Item1 == 500));
    }

    [Fact]
    public void Players_are_kept_apart_by_their_device()
    {
        using var client = new Client().LogIn();
        KeltoUser.SetUserProperties([new Property(PropertyPreset.name, "Ann")]);
        var mail = client.Ask<MailBoxItem[]?>((done, fail) => KeltoMailBox.GetMails(done, "en", fail))![0];

        // Init with another device id switches the player on the running core. The mail id fetched
        // above still belongs to the first player.
        client.Core.Init("device-2");
        client.Settle();

        Assert.Null(client.Ask<UserProperties>(KeltoUser.GetProperties).name);
        // A success would read "ok"; "200" is the error callback given a reply whose status was
        // fine, so the other player's mail cannot be used.
        Assert.Equal("200", client.Outcome((done, fail) => KeltoMailBox.UseMail(mail.id, done, fail)));
    }

    [Fact]
    public void A_tester_reports_its_set_up_and_the_log_shows_no_secret()
    {
        using var client = new Client();
        (client.Operator.Tester, client.Core.logRuntime) = (true, true);
        // The blanks around the key must be gone in the report checked below.
        client.Core.SetMAXInfo(new MAXInfo(" secret-key ", "1", [new("unit", MAXAdFormat.Rewarded)]));
        // The quote inside the token is escaped in JSON, so a mask that stopped at the first quote
        // character would leave the rest of the token in the log.
        KeltoUser.SetUserProperties([new Property(PropertyPreset.fcmToken, "a\"secret-token")]);

        client.LogIn();

        var report = JsonNode.Parse(Assert.Single(client.Journal.To("/api/tester")).Body)!;
        Assert.Equal(
            """{"sdkKey":"secret-key","sdkVersion":"1","adUnits":[{"adUnitId":"unit","adFormat":5}]}""", report["maxInfo"]!.ToJsonString());
        Assert.Contains(client.Lines, line => line.Contains("\"fcmToken\":\"***\""));
        // The word "secret" occurs in both the key and the push token, so one search covers the
        // two; the access token is looked for by its value.
        Assert.DoesNotContain(client.Lines, line => line.Contains("secret") || line.Contains(client.Core.GetAccessToken()));
    }

    [Theory]
    [InlineData(3, 3, "id")]
    [InlineData(7, 6, null)]
    public void The_attribution_id_is_asked_for_six_times_at_most(int readyAt, int expectedAsks, string? stored)
    {
        using var client = new Client().LogIn();
        var asks = 0;
        // The function throws until call number readyAt. Ready at the third call, it is asked
        // three times and its id is stored; ready at the seventh, it is given up after six and
        // nothing is stored.
        client.Core.SetFunctionGetAdjustId(() => ++asks >= readyAt ? "id" : throw new InvalidOperationException());
        client.Advance(300);
        Assert.Equal((expectedAsks, stored), (asks, client.Operator.Property("keltoid")));
    }

    [Fact]
    public void Without_a_core_nothing_happens_and_a_decoy_serves_until_the_first_real_one()
    {
        using var client = new Client();
        client.Core.Node.Destroy();
        KeltoAnalytics.LevelLog("1", LevelTrackingStatus.start, "", "", "");
        KeltoAnalytics.LevelLogForMiniGame("dice", "1", LevelTrackingStatus.start, "", "", "", "1");
        KeltoAnalytics.TaskQuestLog("1", "q", 1, TaskQuestStatus.start, "", "", "");
        Assert.False(KeltoLevelDuration.GetInstance().Exist("1") || KeltoTaskQuestDuration.GetInstance().Exist("q"));
        Assert.False(KeltoLevelMiniGameDuration.GetInstance().Exist(KeltoLevelMiniGameDuration.GetKey("dice", "1")));
        // The success callback is turned into an error too, so an empty list proves that neither
        // callback ran.
        Assert.Empty(client.ErrorsOf(fail => KeltoMailBox.GetMailCount(_ => fail(0, "answered"), fail)));

        // Reading Instance with no core present creates the decoy, and reading it again returns
        // the same one, so the warning is written once.
        var decoy = KeltoCore.Instance;
        Assert.Same(decoy, KeltoCore.Instance);
        // Order matters here: the first real core replaces the decoy, and the second finds a real
        // one in place and is destroyed.
        var (first, second) = (Stage.Lasting.Add(new KeltoCore()), Stage.Lasting.Add(new KeltoCore()));

        Assert.Single(client.Lines, line => line.StartsWith("Kelto is NOT set up!!!"));
        Assert.True(decoy.IsDestroyed && second.IsDestroyed);
        Assert.Same(first, KeltoMonoBehaviour.GetInstance());
    }

    /// <summary>How many logins were asked for by each moment, in seconds from now.</summary>
    private static int[] LoginsAt(Client client, params double[] moments)
    {
        var (now, counts) = (0.0, new List<int>());
        foreach (var moment in moments)
        {
            // Moments count from the call and must ascend, because only the difference is
            // advanced: 8 and 12 advance by 8, then by 4. A moment of 0 counts what is already
            // there.
            client.Advance(moment - now);
            now = moment;
            counts.Add(client.Logins);
        }
        return [.. counts];
    }
}

/*
 * Follows single requests from the service call to the callback, through network faults, size and
 * time limits, refused tokens, maintenance and malformed bodies. Most tests log in, script a fault
 * on the backend, and then read the outcome as text, often through Count, which asks for the mail
 * count. Failures are also gathered in client.Failures, so a test can check both what the caller
 * was told and what the failure event reported. Logging in has to come before the fault where the
 * fault would stop the login as well.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kelto.Tests;

public sealed class PipelineTests
{
    /// <summary>
    /// The path that GetMailCount asks for. Faults set on it leave the login route working.
    /// </summary>
    private const string Route = "/api/mail/count/all";

    [Theory]
    [InlineData("offline", "504 Network is not available")]
    [InlineData("stopped", "502 Connection Error")]
    [InlineData("cut off", "502 Connection Error")]
    [InlineData("error", "418 Out of order")]
    [InlineData("garbled error", "503 HTTP/1.1 503 Service Unavailable")]
    [InlineData("too long", "200 The reply is longer than 4194304 bytes")]
    [InlineData("endless", "200 The reply is longer than 4194304 bytes")]
    public void A_failure_reaches_the_event_and_the_caller(string fault, string expected)
    {
        using var client = new Client().LogIn();
        // Created for each case but started only for "endless"; the using closes the port when the
        // case ends.
        using var endless = new TcpListener(IPAddress.Loopback, 0);
        switch (fault)
        {
            case "offline": client.Device.IsOnline = false; break;
            // Disposing the backend after the login leaves nothing listening at the address the
            // client still uses.
            case "stopped": client.Backend.Dispose(); break;
            case "cut off": client.Operator.CutOff(Route); break;
            case "error": client.Operator.Fail(Route, 418); break;
            // One byte over the limit: 4 << 20 is 4194304, and the padding brings the text to
            // 4194305. The text is still a valid number, so only its length can be refused.
            case "too long": client.Operator.Answer(Route, "7".PadRight((4 << 20) + 1)); break;
            // The client is pointed at the raw listener only now, after logging in at the real
            // backend. This reply announces no length, so the limit must be applied while reading.
            case "endless": DomainHelper.UseOrigin(AnswerForever(endless)); break;
            // An HTML page carries no error message that can be read, so the status line takes its
            // place in the expected text.
            default: client.Operator.Answer(Route, "<html>", 503); break;
        }

        Assert.Equal(expected, Count(client));
        Assert.Single(client.Failures);
    }

    [Fact]
    public void A_reply_as_long_as_allowed_is_read()
    {
        using var client = new Client().LogIn();
        // Exactly 4194304 bytes, the longest reply accepted. The trailing spaces do not stop it
        // from being read as 7.
        client.Operator.Answer(Route, "7".PadRight(4 << 20));
        Assert.Equal(7, client.Ask<long>(KeltoMailBox.GetMailCount));
    }

    [Fact]
    public void A_late_answer_times_out_while_frames_go_on()
    {
        using var client = new Client(stepped: false);
        // The answer is a minute away and the time-out is one second, so only the time-out can end
        // this request.
        client.Operator.Delay("/api/config", TimeSpan.FromMinutes(1));
        client.Core.requestTimeOut = 1;
        var answered = false;

        // The core's time-out holds for every request, whatever the service asked for.
        var waited = Stopwatch.StartNew();
        client.Core.GetConfig(_ => answered = true);
        // Frames go on while the request is pending: this returns with the callback still not
        // called.
        client.Advance(1);
        Assert.False(answered);
        // Each look settles the client first, to give the callback a chance to run. The 30 seconds
        // only keep a failing test from hanging.
        Assert.True(SpinWait.SpinUntil(StepAndLook, TimeSpan.FromSeconds(30)));

        Assert.Equal([(502L, "Connection Error")], client.Failures);
        Assert.InRange(waited.Elapsed.TotalSeconds, 0.9, 3.5);

        bool StepAndLook()
        {
            client.Settle();
            return answered;
        }
    }

    [Fact]
    public void A_refused_token_is_reported_and_replaced()
    {
        using var client = new Client().LogIn();
        client.Operator.RevokeTokens();
        // The refused request is not sent again by itself. Its caller gets the 401, a new login
        // follows, and the next call succeeds, so the order of the two calls matters.
        Assert.Equal(["401 Unauthorized", "ok"], [Count(client), Count(client)]);
        Assert.Equal(2, client.Logins);
    }

    [Fact]
    public void Maintenance_logs_out_and_starts_no_login()
    {
        using var client = new Client().LogIn();
        var notices = new List<string>();
        KeltoMonoBehaviour.OnMaintain += notices.Add;
        // Set after the login, so that the first request to meet maintenance is the mail count.
        client.Operator.MaintenanceMessage = "Back soon";

        // The first call brings the notice under code 600 and logs the player out. The second is
        // then refused as not initialised, and the login count stays at one.
        Assert.Equal(["600 Back soon", "403 Kelto is not Init"], [Count(client), Count(client)]);
        Assert.Equal(["Back soon"], notices);
        Assert.Equal(1, client.Logins);
    }

    [Fact]
    public void A_callback_that_throws_and_a_time_that_is_none_end_in_the_error_callback()
    {
        using var client = new Client().LogIn();
        // An exception thrown by the caller's own success callback comes back through the error
        // callback as code 500 with the exception's message.
        Assert.Equal(
            ["500 Oops"], client.ErrorsOf(fail => KeltoMailBox.GetMailCount(_ => throw new InvalidOperationException("Oops"), fail)));

        // The reply succeeds but is no time, which must give one error even though no success
        // callback was passed.
        client.Operator.Answer("/api/time", "noon");
        Assert.Single(client.ErrorsOf(fail => KeltoTime.GetUTCTime(null, error => fail(0, error))));
    }

    [Fact]
    public void A_form_is_sent_as_multipart_and_its_refusal_is_reported()
    {
        using var client = new Client();
        Assert.Equal("403 Not Logged", Upload());
        client.LogIn().Operator.Answer("/api/bugs", "1");
        Assert.Equal("ok", Upload());
        Assert.StartsWith("multipart/form-data; boundary=", client.Journal.To("/api/bugs")[0].ContentType);
        client.Operator.Fail("/api/bugs", 401);
        // The tuple is evaluated from left to right, so the login count is read after the refused
        // upload has brought about the second login.
        Assert.Equal(("401 Unauthorized", 2), (Upload(), client.Logins));

        // Runs the form coroutine directly on the core and builds a new form for each call. Before
        // a login it ends in 403.
        string Upload() => client.Outcome((done, fail) => client.Core.StartRoutine(client.Core.SendMultiPartFormData<string>(
            new MultipartFormDataContent { { new StringContent("It broke"), "bug" } }, new RequestInfo(KeltoBug.LogBugUrl, "POST"), true,
            _ => done(), fail)));
    }

    [Theory]
    [InlineData("/api/user/set", "{broken", 400)]
    [InlineData("/api/user/set", "[1]", 400)]
    [InlineData("/api/analytic/log/eventbatch", "[7]", 400)]
    [InlineData("/api/auth/sdk/login", "[]", 400)]
    [InlineData("/api/leaderboard/update", """{"score":"many"}""", 400)]
    [InlineData("/api/sdk/ranking/leaderboard/nope?rankingType=2&score=1", "", 404)]
    [InlineData("/api/admin", "", 404)]
    public void The_backend_refuses_what_is_malformed(string route, string body, long status)
    {
        using var client = new Client().LogIn();
        // The request is put together by hand, so that bodies of the wrong shape reach the backend
        // as written: a list where an object belongs, or a score that is a word.
        var request = new RequestInfo(client.Backend.Origin + route, "POST");
        request.SetBodyText(body);
        // No callbacks are passed, so the failure event is the only place where the status can be
        // read.
        client.Core.StartRoutine(client.Core.SendRequest<string>(request, null, null, forceAuthen: true));
        client.Settle();
        Assert.Equal(status, Assert.Single(client.Failures).Item1);
    }

    // Sends a success and a body that never ends, for as long as the other side reads.
    private static string AnswerForever(TcpListener listener)
    {
        // The listener was created with port 0, and LocalEndpoint shows the port really assigned
        // only after Start.
        listener.Start();
        // The reply is written in the background, because the address must be returned before
        // anyone can connect.
        _ = Task.Run(async () =>
        {
            using var socket = await listener.AcceptTcpClientAsync();
            var stream = socket.GetStream();
            // With no Content-Length and with Connection: close, the body lasts until the
            // connection ends, so the reader cannot tell its size in advance.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"u8.ToArray());
            var chunk = new byte[64 << 10];
            Array.Fill(chunk, (byte)'7');
            try
            {
                while (true) await stream.WriteAsync(chunk);
            }
            catch (IOException)
            {
                // The reader has had enough.
            }
        });
        return $"http://{listener.LocalEndpoint}";
    }

    private static string Count(Client client) => client.Outcome((done, fail) => KeltoMailBox.GetMailCount(_ => done(), fail));
}

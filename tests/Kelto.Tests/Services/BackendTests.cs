using System.Net;

namespace Kelto.Tests;

public sealed class BackendTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Used_mail_stays_used_when_the_backend_starts_again()
    {
        using (StartOnFile())
        {
            var mail = Mails()[1];
            Assert.Equal("ok", client.Outcome((done, fail) => KeltoMailBox.UseMail(mail.id, done, fail)));
        }

        using (StartOnFile()) Assert.Equal([false, true], Mails().Take(2).Select(mail => mail.used));
    }

    [Fact]
    public void An_oversized_body_is_refused_and_the_journal_keeps_only_the_latest()
    {
        client.LogIn();
        KeltoUser.SetCustomData(new() { ["huge"] = new string('x', 5 << 20) });
        client.Settle();
        Assert.Single(client.Failures);
        Assert.Null(client.Operator.CustomData("huge"));

        for (var i = 0; i < Journal.Capacity; i++)
        {
            KeltoUser.GetInviteCount(null);
            client.Launch.Step(0);
        }
        Assert.Equal((Journal.Capacity, 0), (client.Journal.Entries.Count, client.Logins));
    }

    [Fact]
    public async Task A_request_sent_before_the_server_starts_waits_on_the_open_port_and_is_answered_once_it_has()
    {
        using var port = LoopbackPort.Open();
        using var http = new HttpClient();
        var early = http.GetAsync(port.Origin + "/getUTCTime");
        Assert.NotSame(early, await Task.WhenAny(early, Task.Delay(300)));

        using var backend = LocalBackend.Start(new BackendOptions { UtcNow = () => client.Clock.GetUtcNow().UtcDateTime, Port = port });

        Assert.Equal((port.Origin, HttpStatusCode.OK), (backend.Origin, (await early).StatusCode));
        Assert.Equal("/getUTCTime", Assert.Single(backend.Journal.Entries).Url);
    }

    [Fact]
    public void What_a_starting_server_asks_itself_is_kept_out_of_the_journal()
    {
        var options = new BackendOptions { UtcNow = () => client.Clock.GetUtcNow().UtcDateTime, DatabasePath = DataFolder.PathOf("backend.db") };
        LocalBackend.Start(options).Dispose();

        using var again = LocalBackend.Start(options);
        Assert.Empty(again.Journal.Entries);
    }

    [Theory]
    [InlineData("GET", "/getUTCTime", 200, "")]
    [InlineData("GET", "/GETutctime/", 200, "")]
    [InlineData("POST", "/getUTCTime", 404, "No such route")]
    [InlineData("GET", "/api/mail/read/7", 401, "Unauthorized")]
    [InlineData("GET", "/api/mail/read/7/", 401, "Unauthorized")]
    [InlineData("GET", "/api/mail/read/", 404, "No such route")]
    [InlineData("GET", "/api/mail/read/7/8", 404, "No such route")]
    [InlineData("GET", "/bundles/pack%20one.bin", 200, "packed")]
    [InlineData("HEAD", "/Bundles/pack%20one.bin", 200, "")]
    [InlineData("GET", "/bundles/pack%2Fone.bin", 404, "No such file")]
    [InlineData("GET", "/", 404, "No such route")]
    public async Task A_request_finds_its_route_by_method_and_path_and_whatever_none_matches_is_refused(
        string method, string path, int status, string answer)
    {
        var bundles = Directory.CreateTempSubdirectory("bundles-");
        File.WriteAllText(Path.Combine(bundles.FullName, "pack one.bin"), "packed");
        var options = new BackendOptions { UtcNow = () => client.Clock.GetUtcNow().UtcDateTime, BundleFolder = bundles.FullName };
        using var backend = LocalBackend.Start(options);
        using var http = new HttpClient();

        using var reply = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), backend.Origin + path));
        var text = await reply.Content.ReadAsStringAsync();

        Assert.Equal(status, (int)reply.StatusCode);
        Assert.Contains(answer, text);
        bundles.Delete(recursive: true);
    }

    private LocalBackend StartOnFile()
    {
        var backend = LocalBackend.Start(new BackendOptions
        {
            UtcNow = () => client.Clock.GetUtcNow().UtcDateTime,
            DatabasePath = DataFolder.PathOf("backend.db"),
        });
        Assert.StartsWith("http://127.0.0.1:", backend.Origin);
        DomainHelper.UseOrigin(backend.Origin);
        client.LogIn();
        return backend;
    }

    private MailBoxItem[] Mails() => client.Ask<MailBoxItem[]?>((done, fail) => KeltoMailBox.GetMails(done, "en", fail))!;
}

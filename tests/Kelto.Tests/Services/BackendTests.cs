/*
 * Checks the local backend itself: what survives a restart, what the journal keeps, how a request
 * finds its route and which bodies are refused. The shared client brings a backend of its own, and
 * StartOnFile starts another on a database file and points the client to it. Disposing that
 * backend and calling StartOnFile again is a restart on the same data. Tests of routes and raw
 * bytes use a plain HttpClient, so that they control exactly what is sent.
 */
using System.Net;
using Tidewick.Backend.Storage;

namespace Kelto.Tests;

public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory case, so this client and its
    /// backend are not shared between them.
    /// </summary>
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Used_mail_stays_used_when_the_backend_starts_again()
    {
        // The block disposes the first backend before the second opens the same file.
        using (StartOnFile())
        {
            // The second mail is used and the first left alone, so the check after the restart
            // sees one of each and not merely a list that is all used.
            var mail = Mails()[1];
            Assert.Equal("ok", client.Outcome((done, fail) => KeltoMailBox.UseMail(mail.id, done, fail)));
        }

        using (StartOnFile()) Assert.Equal([false, true], Mails().Take(2).Select(mail => mail.used));
    }

    [Fact]
    public void A_database_damaged_past_its_first_page_is_set_aside_and_the_backend_begins_afresh()
    {
        // One mail is used first, so that a fresh start can be told from data that survived. The
        // backend is disposed before the file is overwritten.
        using (StartOnFile()) Assert.Equal("ok", client.Outcome((done, fail) => KeltoMailBox.UseMail(Mails()[1].id, done, fail)));
        var path = DataFolder.PathOf("backend.db");
        using (var file = File.OpenWrite(path))
        {
            // The first 4096 bytes stay intact, so the file still begins like a database and the
            // damage lies further in. The length does not change, because exactly the remaining
            // bytes are overwritten.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, (int)file.Length - 4096).ToArray());
        }

        using (StartOnFile()) Assert.Equal([false, false], Mails().Take(2).Select(mail => mail.used));
        // The damaged file is kept under a new name, not deleted.
        Assert.True(File.Exists(path + ".damaged"));
    }

    // On a full disk the answers still come, so the game can play on and say why nothing is saved.
    [Fact]
    public void A_journal_entry_the_disk_has_no_room_for_is_lost_alone()
    {
        using var database = new Database(DataFolder.PathOf("backend.db"));
        // Stands in for a full disk: SQLite does not set this limit below the pages already in
        // use, so the file keeps its tables but cannot grow.
        database.Query($"PRAGMA max_page_count = 1", row => row.GetInt64(0));
        var journal = new Journal(database);

        // A body of 64 KiB needs new pages, so it cannot be stored. Add must swallow that failure,
        // or the request being journalled would fail with it.
        journal.Add(DateTime.UtcNow, new JournalEntry("GET", "/api/config", "", "", new string('x', 64 << 10), 200));

        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void An_oversized_body_is_refused_and_the_journal_keeps_only_the_latest()
    {
        client.LogIn();
        // The text alone is 5242880 characters, too long for the backend. The refusal must be
        // reported once and leave nothing stored.
        KeltoUser.SetCustomData(new() { ["huge"] = new string('x', 5 << 20) });
        client.Settle();
        Assert.Single(client.Failures);
        Assert.Null(client.Operator.CustomData("huge"));

        // Capacity further requests push out all that came before. The login falls out of the
        // journal as well, which is why the login count ends at zero.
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
        // Not awaited, because nothing answers yet: the port is open, so the connection is
        // accepted into its queue and the request waits there.
        var early = http.GetAsync(port.Origin + "/getUTCTime");
        // WhenAny returns whichever task ends first. Getting the delay back shows that the request
        // was still waiting after 300 milliseconds.
        Assert.NotSame(early, await Task.WhenAny(early, Task.Delay(300)));

        // The server takes over the port that is already open. Opening a new one would lose the
        // waiting request.
        using var backend = LocalBackend.Start(new BackendOptions { UtcNow = () => client.Clock.GetUtcNow().UtcDateTime, Port = port });

        Assert.Equal((port.Origin, HttpStatusCode.OK), (backend.Origin, (await early).StatusCode));
        Assert.Equal("/getUTCTime", Assert.Single(backend.Journal.Entries).Url);
    }

    [Fact]
    public void What_a_starting_server_asks_itself_is_kept_out_of_the_journal()
    {
        var options = new BackendOptions { UtcNow = () => client.Clock.GetUtcNow().UtcDateTime, DatabasePath = DataFolder.PathOf("backend.db") };
        // The first start is only there to write to the file. The second reads the same database,
        // so requests that either server made to itself would show up in its journal.
        LocalBackend.Start(options).Dispose();

        using var again = LocalBackend.Start(options);
        Assert.Empty(again.Journal.Entries);
    }

    /// <summary>
    /// Letter case and a closing slash do not matter, but the method and the number of segments do.
    /// A 401 for /api/mail/read/7 shows that the route was found and wants a login, while a missing
    /// id or an extra segment gives 404. An encoded slash does not act as a folder separator.
    /// </summary>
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
        // The space in the name means the file is found only if %20 in the path is decoded.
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

    // A body is written as UTF-8 text in which %XX stands for one raw byte.
    [Theory]
    [InlineData("/api/auth/login", "application/json", """{"deviceId":"ab%FF%FEcd","appId":"a","version":"1"}""", 400)]
    [InlineData("/api/auth/login", "application/json", """{"deviceId":"cut short %E1%BA"}""", 400)]
    [InlineData("/api/auth/login", "application/json", """{"deviceId":"overlong %C0%AF"}""", 400)]
    [InlineData("/api/auth/login", "application/json", """{"deviceId":"surrogate %ED%A0%80"}""", 400)]
    [InlineData("/api/user/set", "application/json", """{"na%FFme":"v"}""", 400)]
    [InlineData("/api/user/set/custom/data", "application/json", """{"level":"%80"}""", 400)]
    [InlineData("/api/mail/delete", "application/json", """["1%FF"]""", 400)]
    [InlineData("/api/app/getUpdate", "application/json", """{"version":"1.%FF"}""", 400)]
    [InlineData("/api/auth/sdk/login", "application/x-msgpack", "%9D%A1x%A4ab%FF%FE%C0%C0%C0%C0%C0%C0%C0%C0%C0%C0%C0", 400)]
    [InlineData("/api/user/set", "application/x-msgpack", "%81%A1k%91%81%A2v%FF", 400)]
    [InlineData("/api/auth/login", "application/json", """{"deviceId":"thiết bị","appId":"a","version":"1"}""", 200)]
    [InlineData("/api/auth/sdk/login", "application/x-msgpack", "%9D%A1x%A4%C4%91%C3%A1%C0%C0%C0%C0%C0%C0%C0%C0%C0%C0%C0", 200)]
    public async Task A_body_whose_text_is_not_utf8_is_refused_as_malformed_and_journalled(
        string path, string contentType, string body, int status)
    {
        using var http = new HttpClient();
        // The bytes go out as they are. A string content would encode the text again and could not
        // carry broken UTF-8.
        using var content = new ByteArrayContent(BytesOf(body)) { Headers = { { "Content-Type", contentType } } };

        // No token is sent, so the 400 from routes such as /api/user/set is given without any
        // login.
        using var reply = await http.PostAsync(client.Backend.Origin + path, content);

        Assert.Equal(status, (int)reply.StatusCode);
        // The wording is checked because some of these bodies also lack fields, and a refusal for
        // that reason must not pass.
        if (status == 400) Assert.Contains("not UTF-8", await reply.Content.ReadAsStringAsync());
        // A refused request is journalled too, with the status it was given.
        Assert.Equal(status, Assert.Single(client.Journal.To(path)).Status);
    }

    /// <summary>
    /// Starts a backend on the shared database path and logs the client in there. The origin must
    /// be switched before the login, or the login would go to the client's own backend. The caller
    /// owns the result and must dispose it before starting another on the file.
    /// </summary>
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

    /// <summary>
    /// The capturing group makes Split keep the escapes as parts: ab%FFcd gives ab, %FF and cd. An
    /// escape becomes the one byte it names and the rest is encoded as UTF-8. Only upper-case hex
    /// digits are recognised.
    /// </summary>
    private static byte[] BytesOf(string body) =>
    [
        .. System.Text.RegularExpressions.Regex.Split(body, "(%[0-9A-F]{2})").SelectMany(part => part.StartsWith('%')
            ? [Convert.ToByte(part[1..], 16)]
            : System.Text.Encoding.UTF8.GetBytes(part)),
    ];
}

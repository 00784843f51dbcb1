/*
 * Answers the requests around a client's start. Both login routes end in LogIn, which registers
 * the device, sets up a new player with a first property and mail, and issues a token; they differ
 * in how they read the request and encode the reply. Config, login and update take their switches
 * from the operator's controls. The routes are anonymous except /api/time/utctime.
 */
using System.Buffers;
using MessagePack;

namespace Tidewick.Backend.Routes;

/// <summary>What a client asks as it starts: configuration, login, the time and whether there is an update.</summary>
internal sealed class StartRoutes(Database database, Players players, Operator controls)
{
    private const int LoginMembers = 13;
    private const int LogBatchSize = 10;
    private const int SecondsBetweenScores = 20;
    private const int SecondsBetweenPlayTimeEvents = 0;

    public void Map(Api api)
    {
        api.Get("/api/config", _ => Config(), anonymous: true);
        api.Post("/api/auth/login", JsonLogin, anonymous: true);
        api.Post("/api/auth/sdk/login", PackedLogin, anonymous: true);
        api.Post("/api/app/getUpdate", Update, anonymous: true);
        // The "s" format writes no time zone, so the Z is added by hand and is true only while
        // call.Now is in UTC.
        api.Get(
            "/getUTCTime", call => Reply.Json(new { code = "200", success = true, data = $"{call.Now:s}Z", msg = "" }), anonymous: true);
        api.Get("/api/time/utctime", call => Reply.Text(call.Now.Ticks));
    }

    private Reply Config() =>
        Reply.Json(
            new { environment = controls.Tester ? 1 : 0, data = "", enableLogError = false, eventTypes = new { }, domains = new { } });

    private Reply JsonLogin(Call call)
    {
        var (token, userId, isNew) = LogIn(call, call.Member<string>("deviceId"));
        return Reply.Json(new
        {
            accessToken = token,
            utcTime = call.Now.Ticks,
            userId,
            logBatchSize = LogBatchSize,
            delayTimeSendScore = SecondsBetweenScores,
            delaySendTimePlay = SecondsBetweenPlayTimeEvents,
            isTest = controls.Tester,
            isNew,
            allowTracking = true,
        });
    }

    private Reply PackedLogin(Call call)
    {
        // Only the second member is used, but the array must have at least 13. A null, object or
        // array in the device's place is refused too.
        if (call.Body is not (JsonArray { Count: >= LoginMembers } and [_, JsonValue device, ..]))
            throw Refusal.Malformed($"A login is an array of {LoginMembers} members");

        var (token, userId, isNew) = LogIn(call, device.ToString());
        var bytes = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(bytes);
        // The reader gets values by position, without names: the count must equal the writes
        // below, and their order matches the members in JsonLogin.
        writer.WriteArrayHeader(9);
        writer.Write(token);
        writer.Write(call.Now.Ticks);
        writer.Write(userId);
        writer.Write(LogBatchSize);
        writer.Write(SecondsBetweenScores);
        writer.Write(SecondsBetweenPlayTimeEvents);
        writer.Write(controls.Tester);
        writer.Write(isNew);
        writer.Write(true); // Tracking is allowed.
        // The writer holds back its last bytes until flushed, so WrittenSpan must be read after
        // this.
        writer.Flush();
        return new Reply(200, Reply.MessagePack, bytes.WrittenSpan.ToArray());
    }

    private (string Token, string UserId, bool IsNew) LogIn(Call call, string device)
    {
        // Clients sending the same blank device would otherwise all share one player.
        if (string.IsNullOrWhiteSpace(device)) throw Refusal.Malformed("deviceId is empty");
        var (player, isNew) = players.Register(device);
        // A known device skips this, so logging in again does not overwrite its stored value.
        if (isNew)
        {
            players.Merge(player, Shelf.Properties, new JsonObject { ["receiveData"] = "" });
            new MailRoutes(database).Deliver(player, triggerPoint: "", call.Now);
        }
        return (players.IssueToken(player), Players.UserId(player), isNew);
    }

    private Reply Update(Call call)
    {
        // A version needs two to four numeric parts: "1.2" parses, "7" does not.
        if (!Version.TryParse(call.Member<string>("version"), out var installed)) throw Refusal.Malformed("version is not a version");
        // Parts compare as numbers, so 1.10 is newer than 1.9. An equal or newer installed version
        // gets the empty reply, as does a backend with no update set.
        return controls.Update is { } update && Version.Parse(update.Version) > installed
            ? Reply.Json(new { forceUpdate = update.ForceUpdate, version = update.Version, message = update.Message, link = update.Link })
            : Reply.Empty;
    }
}

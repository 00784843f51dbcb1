using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tidewick.Backend.Http;

/// <summary>Maps routes and wraps each in what all share: the operator's faults, the token check, a transaction and the journal.</summary>
internal sealed class Api(Database database, Operator controls, Journal journal)
{
    private const int Maintenance = 600;
    private const string Bearer = "Bearer ";

    /// <summary>Marks the request the server sends itself as it starts, which the journal leaves out.</summary>
    internal const string WarmUpHeader = "X-Warm-Up";

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Players players = new(database);
    private readonly RouteTable routes = new();

    /// <summary>Answers a request with the route it matches.</summary>
    public RequestDelegate Serve => routes.Serve;

    public void Get(string pattern, Func<Call, Reply> route, bool anonymous = false) =>
        routes.Add(HttpMethods.Get, pattern, Endpoint(route, anonymous));

    public void Post(string pattern, Func<Call, Reply> route, bool anonymous = false) =>
        routes.Add(HttpMethods.Post, pattern, Endpoint(route, anonymous));

    /// <summary>Serves the files that lie directly in a folder.</summary>
    public void Files(string path, string? folder)
    {
        var route = Endpoint(call => ReadFile(folder, call.Segment("name")), anonymous: true);
        routes.Add(HttpMethods.Get, path + "/{name}", route);
        routes.Add(HttpMethods.Head, path + "/{name}", route);
    }

    public void RefuseTheRest() => routes.Fallback(Endpoint(_ => throw Refusal.NotFound("route"), anonymous: true));

    // The name is only ever compared with the folder's listing, so no name can lead out of it.
    private static Reply ReadFile(string? folder, string name)
    {
        string? file = Directory.Exists(folder) ? Directory.EnumerateFiles(folder).FirstOrDefault(f => Path.GetFileName(f) == name) : null;
        return new Reply(200, Reply.Binary, []) { File = new FileInfo(file ?? throw Refusal.NotFound("file")) };
    }

    // Plain request delegates: binding typed handlers would compile code for every route at every start.
    private RequestDelegate Endpoint(Func<Call, Reply> route, bool anonymous) => async context =>
    {
        var fault = controls.FaultFor(context.Request.Path.Value ?? "");
        await Task.Delay(fault.Delay, context.RequestAborted);

        JsonNode? body = null;
        Reply reply;
        try
        {
            body = await RequestBody.Read(context.Request);
            reply = fault.Reply ?? Run(route, context.Request, body, anonymous);
        }
        catch (Refusal refusal)
        {
            reply = refusal.Reply;
        }

        if (!context.Request.Headers.ContainsKey(WarmUpHeader)) Record(context, body, reply);
        await Send(context.Response, reply, fault.CutOff);
    };

    private Reply Run(Func<Call, Reply> route, HttpRequest request, JsonNode? body, bool anonymous)
    {
        if (controls.MaintenanceMessage is { } message && request.Path.StartsWithSegments("/api")) throw new Refusal(Maintenance, message);
        return database.InTransaction(() => route(new Call(request, body, anonymous ? 0 : Authenticate(request), controls.UtcNow)));
    }

    private long Authenticate(HttpRequest request)
    {
        string header = request.Headers.Authorization.ToString();
        long? player = header.StartsWith(Bearer, StringComparison.Ordinal) ? players.HolderOf(header[Bearer.Length..]) : null;
        return player ?? throw new Refusal(401, "Unauthorized");
    }

    private void Record(HttpContext context, JsonNode? body, Reply reply)
    {
        var request = context.Request;
        string url = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        string text = body?.ToJsonString(Readable) ?? "";
        string package = request.Headers["PackageName"].ToString();
        journal.Add(controls.UtcNow, new JournalEntry(request.Method, url, request.ContentType ?? "", package, text, reply.Status));
    }

    // The server closes the connection itself when fewer bytes come than were promised.
    private static async Task Send(HttpResponse response, Reply reply, bool cutOff)
    {
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Length;
        var sent = cutOff ? reply.Length / 2 : reply.Length;
        if (reply.File is null) await response.Body.WriteAsync(reply.Body.AsMemory(0, (int)sent));
        else if (!HttpMethods.IsHead(response.HttpContext.Request.Method)) await response.SendFileAsync(reply.File.FullName, 0, sent);
    }
}

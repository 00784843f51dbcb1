using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tidewick.Backend.Routes;

namespace Tidewick.Backend;

/// <summary>The game's backend, served from this process on a free loopback port.</summary>
public sealed class LocalBackend : IDisposable
{
    private const int MaxBodyBytes = 4 << 20;

    /// <summary>What a client asks first, and so what the server answers once by itself as it starts.</summary>
    private const string FirstAsked = "/api/config";

    private static readonly TimeSpan WarmUpPatience = TimeSpan.FromSeconds(1);

    private readonly Database database;
    private readonly WebApplication server;
    private readonly RequestDelegate serve;
    private readonly CancellationTokenSource stopping = new();
    private Task warmUp = Task.CompletedTask;
    private bool stopped;

    // The server is built and the seed read while the database opens, as none of the three needs another. A port that is already
    // open holds the warm-up in line until the server answers, so its client gets ready meanwhile rather than after the start.
    private LocalBackend(BackendOptions options)
    {
        if (options.Port is { } port) warmUp = Task.Run(() => WarmUp(port.Origin));
        var building = Task.Run(() => BuildServer(options.Port));
        _ = Task.Run(() => Seed.Shipped);
        try
        {
            database = new Database(options.DatabasePath);
        }
        catch
        {
            // Built but never started, the server holds nothing outside the process.
            building.ContinueWith(static built => built.Result.DisposeAsync(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }

        Journal = new Journal(database);
        Operator = new Operator(database, options);
        server = building.GetAwaiter().GetResult();
        var api = new Api(database, Operator, Journal);
        MapRoutes(api, options);
        server.Run(serve = api.Serve);
    }

    /// <summary>Scheme, address and port, without a trailing slash. It serves every host role.</summary>
    public string Origin { get; private set; } = "";

    public Operator Operator { get; }

    public Journal Journal { get; }

    /// <summary>
    /// Returns once the server is listening. It asks itself what a client asks first, in the background and out of the journal, so
    /// that the game's first request does not wait for the server's first pass through its pipeline. While the server starts, the
    /// routes answer the same question once without a connection, so that the asking finds them ready.
    /// </summary>
    public static LocalBackend Start(BackendOptions options)
    {
        var backend = new LocalBackend(options);
        var rehearsal = Task.Run(backend.Rehearse);
        Wait(() => backend.server.StartAsync());
        backend.Origin = backend.server.Urls.Single();
        if (options.Port is null) backend.warmUp = Task.Run(() => backend.WarmUp(backend.Origin));
        backend.warmUp = Task.WhenAll(backend.warmUp, rehearsal);
        return backend;
    }

    /// <summary>Stops at once: requests still open are cut off.</summary>
    public void Dispose()
    {
        if (stopped) return;
        stopped = true;
        // A warm-up that an operator's delay holds up is cut short rather than waited for.
        if (Task.WaitAny([warmUp], WarmUpPatience) < 0) stopping.Cancel();
        Task.WaitAny(warmUp);
        stopping.Dispose();
        Wait(() => server.DisposeAsync().AsTask());
        database.Dispose();
    }

    // The empty builder brings no logging, configuration files or file watchers, so a start takes milliseconds.
    private static WebApplication BuildServer(LoopbackPort? port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        if (port is not null) builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => port.Socket);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(port?.EndPoint ?? new IPEndPoint(IPAddress.Loopback, 0));
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
            kestrel.AddServerHeader = false;
        });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    private void MapRoutes(Api api, BackendOptions options)
    {
        var players = new Players(database);
        var contests = new Contests(database, players);
        new StartRoutes(database, players, Operator).Map(api);
        new UserRoutes(players).Map(api);
        new MailRoutes(database).Map(api);
        new GiftCodeRoutes(database).Map(api);
        new MailingListRoutes(database).Map(api);
        new RankingRoutes(contests).Map(api);
        new LeaderboardRoutes(contests).Map(api);
        new AdvertRoutes(Operator).Map(api);
        SinkRoutes.Map(api);
        api.Files("/bundles", options.BundleFolder);
        api.Files(AdvertRoutes.CreativePath, options.CreativeFolder);
        api.RefuseTheRest();
    }

    // The answer goes nowhere, and a request marked as a warm-up writes nothing: only what the routes compile and cache stays.
    private async Task Rehearse()
    {
        var context = new DefaultHttpContext { Request = { Method = HttpMethods.Get, Path = FirstAsked } };
        context.Request.Headers[Api.WarmUpHeader] = "1";
        try
        {
            await serve(context);
        }
        catch (Exception)
        {
            // Only a warm-up: the game's own requests meet whatever went wrong.
        }
    }

    private async Task WarmUp(string origin)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Get, origin + FirstAsked) { Headers = { { Api.WarmUpHeader, "1" } } };
        try
        {
            using var reply = await client.SendAsync(request, stopping.Token);
            await reply.Content.ReadAsByteArrayAsync(stopping.Token);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            // Only a warm-up: the game's own requests meet whatever went wrong.
        }
    }

    // Off the caller's thread, so that its synchronisation context cannot deadlock the wait.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and SIGTERM to the game, which still needs the server while it closes.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

namespace Tidewick.Tools;

/// <summary>The ways in which an outside service can let the game down.</summary>
public enum Outage { Offline, Slow, Refusing, CuttingOff, Garbage, Maintenance, LoginExpired, NoStore, NoAdverts, BrokenAdverts, NoCloud }

/// <summary>Breaks and mends the outside services of a game.</summary>
public sealed class Outages(TestGame game)
{
    private const string EveryRoute = "/";
    private const string CloudSaves = "Main";

    public static readonly string[] Routes =
        [EveryRoute, EveryRoute, "/api/time", "/api/auth", "/api/user", "/api/mail", "/api/sdk", "/api/expranking", "/api/ads", "/bundles"];

    /// <summary>Not JSON at all, then JSON of the wrong shape, then the right shapes with nothing in them.</summary>
    public static readonly string[] Garbage =
        ["", "<html>Sign in first</html>", "{\"Id\":", "7", "-1", "99999999999999999999", "\"soon\"", "null", "[]", "{}", "[null]", "[{}]"];

    private static readonly double[] Latencies = [1, 4, 20, 120];

    /// <param name="route">Which part of the backend is struck, where the outage can be that narrow.</param>
    /// <param name="variant">Chooses how slow it is, or which garbage it answers.</param>
    public void Begin(Outage outage, string route = EveryRoute, int variant = 0)
    {
        var (backend, services) = (game.Services.Backend.Operator, game.Services);
        switch (outage)
        {
            case Outage.Offline: game.Device.IsOnline = false; break;
            case Outage.Slow: game.Device.Latency = Latencies[variant % Latencies.Length]; break;
            case Outage.Refusing: backend.Fail(route); break;
            case Outage.CuttingOff: backend.CutOff(route); break;
            case Outage.Garbage: backend.Answer(route, Garbage[variant % Garbage.Length]); break;
            case Outage.Maintenance: backend.MaintenanceMessage = "Back soon"; break;
            case Outage.LoginExpired: backend.RevokeTokens(); break;
            case Outage.NoStore: services.Store.IsAvailable = false; break;
            case Outage.NoAdverts: services.Adverts.HasFill = false; break;
            case Outage.BrokenAdverts: services.Adverts.FailsToDisplay = true; break;
            case Outage.NoCloud: BreakCloud(); break;
        }
    }

    public void Mend()
    {
        var (backend, services) = (game.Services.Backend.Operator, game.Services);
        Array.ForEach(Routes, backend.Mend);
        backend.MaintenanceMessage = null;
        (game.Device.IsOnline, game.Device.Latency) = (true, 0);
        (services.Store.IsAvailable, services.Adverts.HasFill, services.Adverts.FailsToDisplay) = (true, true, false);
        services.Cloud.RemoteConfig.FetchFails = false;
        services.Cloud.Documents.Failing.Clear();
    }

    private void BreakCloud()
    {
        game.Services.Cloud.RemoteConfig.FetchFails = true;
        game.Services.Cloud.Documents.Failing.Add(CloudSaves);
    }
}

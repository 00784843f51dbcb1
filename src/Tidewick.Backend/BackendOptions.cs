namespace Tidewick.Backend;

/// <summary>What the host gives a <see cref="LocalBackend"/>.</summary>
public sealed record BackendOptions
{
    /// <summary>The host's clock, in UTC. Read from the server's threads.</summary>
    public required Func<DateTime> UtcNow { get; init; }

    /// <summary>The SQLite file that holds all state; without one the state ends with the server.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>The folder whose files are served as <c>/bundles/name</c>.</summary>
    public string? BundleFolder { get; init; }

    /// <summary>The folder whose advert pictures and clips are served as <c>/creatives/name</c>.</summary>
    public string? CreativeFolder { get; init; }

    /// <summary>Whether every device is a tester's from the start.</summary>
    public bool Tester { get; init; }

    /// <summary>Where to serve. Without one, the server picks a free loopback port as it starts.</summary>
    public LoopbackPort? Port { get; init; }
}

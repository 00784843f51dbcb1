using Tidewick.Backend;
using Tidewick.Engine;
using Tidewick.Game.Framework;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Every outside service, served on this computer. They outlive a launch, as the real ones would.</summary>
public sealed class LocalServices : IBackendHost, IDisposable
{
    private readonly GameFolder folder;
    private readonly GameSettings settings;
    private readonly LoopbackPort? port;
    private readonly Task<LocalBackend>? backend;
    private volatile bool failedToStart;

    /// <summary>
    /// Returns at once. Unless the settings name a backend, the local one starts in the background on a port that is already
    /// open, so the game's first requests simply wait in line for it. The game's readers warm up behind it.
    /// </summary>
    public LocalServices(GameFolder folder, GameSettings settings, TimeProvider clock, bool tester)
    {
        (this.folder, this.settings) = (folder, settings);
        Directory.CreateDirectory(folder.Services);
        Cloud = new LocalCloudPlatform(folder.Services);
        if (settings.BackendUrl.Length == 0)
        {
            port = LoopbackPort.Open();
            backend = Task.Run(() => StartBackend(clock, tester));
        }

        // After the backend's start, which the game's first request waits for and which they would otherwise slow.
        if (backend is null) ReaderWarmUp.Start();
        else backend.ContinueWith(_ => ReaderWarmUp.Start(), TaskScheduler.Default);
    }

    public LocalCloudPlatform Cloud { get; }

    public LocalStore Store { get; } = new();

    public LocalAdNetwork Adverts { get; } = new();

    /// <summary>Over once the local backend has started or failed to, or at once without one.</summary>
    private Task StartedBackend => backend ?? Task.CompletedTask;

    public bool HasFailedToStart => failedToStart;

    public LocalBackend Backend => backend?.GetAwaiter().GetResult() ?? throw new InvalidOperationException("The backend is not local.");

    /// <summary>Begins a launch that uses these services. No scene is loaded yet.</summary>
    public Launch Launch(LaunchOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var launch = new Launch(options);
        launch.Provide(port is null ? settings : settings with { BackendUrl = port.Origin });
        if (backend is not null) launch.Provide<IBackendHost>(this);
        backend?.ContinueWith(ReportFailedStart, TaskContinuationOptions.OnlyOnFaulted);
        launch.Provide<IBundleStore>(new BundleStore(StartedBackend));
        Cloud.ProvideTo(launch);
        launch.Provide<IStore>(Store);
        launch.Provide<IAdNetwork>(Adverts);
        LaunchReadAhead.Begin(StartedBackend);
        return launch;
    }

    public void Dispose()
    {
        if (backend is not null && Task.WaitAny(backend) == 0 && backend.IsCompletedSuccessfully) Backend.Dispose();
    }

    private LocalBackend StartBackend(TimeProvider clock, bool tester)
    {
        try
        {
            return LocalBackend.Start(new BackendOptions
            {
                UtcNow = () => clock.GetUtcNow().UtcDateTime,
                DatabasePath = DatabasePath,
                BundleFolder = Path.Combine(Assets.Root, "bundles"),
                CreativeFolder = Path.Combine(Assets.Root, "creatives"),
                Tester = tester,
                Port = port,
            });
        }
        catch
        {
            // Requests waiting in line are refused, and the game goes on without its backend. It is marked first, so that a refused
            // request already finds out why.
            failedToStart = true;
            port!.Dispose();
            throw;
        }
    }

    private string DatabasePath => Path.Combine(folder.Services, "backend.db");

    private void ReportFailedStart(Task<LocalBackend> start) => Engine.Launch.Post(() =>
        Log.Error($"The local backend could not start on {DatabasePath}: {start.Exception!.InnerException!.Message}"));
}

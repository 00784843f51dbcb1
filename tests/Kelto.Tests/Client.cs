/*
 * Gives each test a whole client: a launch with a core on its stage, a virtual clock, and a local
 * backend reached over a socket. Time passes only through Advance, Settle and Minimise, so replies
 * are seen only after one of them has run. The clock, device, backend and data folder outlive a
 * Restart, while the launch and the core are made anew by Begin.
 */
using System.Collections.Concurrent;
using Kelto.Resolvers;

namespace Kelto.Tests;

/// <summary>A launch with a core in it, talking to a backend of its own over a real socket.</summary>
internal sealed class Client : IDisposable
{
    private const double FrameSeconds = 0.05;

    private readonly string folder = Directory.CreateTempSubdirectory("kelto-").FullName;
    /// <summary>
    /// Concurrent, like the failures below, so that lines may arrive from a thread other than the
    /// test's.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();
    private readonly ConcurrentQueue<(long, string)> failures = new();

    /// <summary>The core has woken, and has not logged in.</summary>
    public Client(Device? device = null, bool json = false, bool stepped = true)
    {
        Device = device ?? new Device { Id = "device-1" };
        Backend = LocalBackend.Start(new BackendOptions
        {
            UtcNow = () => Clock.GetUtcNow().UtcDateTime,
            CreativeFolder = Path.Combine(Assets.Root, "creatives"),
        });
        Begin(json, stepped);
    }

    public VirtualClock Clock { get; } = new(new DateTimeOffset(2027, 1, 4, 9, 0, 0, TimeSpan.Zero));
    public Device Device { get; }
    public LocalBackend Backend { get; }
    public Launch Launch { get; private set; } = null!;
    public KeltoMonoBehaviour Core { get; private set; } = null!;
    public Operator Operator => Backend.Operator;
    public Journal Journal => Backend.Journal;
    public IEnumerable<string> Lines => log.Select(line => line.Text);

    /// <summary>All that the core's error event has reported.</summary>
    public IEnumerable<(long, string)> Failures => failures;

    /// <summary>
    /// Counts over the backend's whole life, so logins from before a restart are included.
    /// </summary>
    public int Logins => Journal.To("/api/auth").Count;

    public Client LogIn()
    {
        Core.Init();
        Settle();
        Assert.True(Core.IsLoggedIn);
        return this;
    }

    /// <summary>
    /// Time moves in whole frames of 0.05 seconds, so one second is 20 steps and 0.1 is 2. The
    /// clock goes first, so that each frame already sees its new time.
    /// </summary>
    public void Advance(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Launch.Step(FrameSeconds);
        }
    }

    /// <summary>Long enough for a short chain of requests.</summary>
    public void Settle() => Advance(6 * FrameSeconds);

    /// <summary>
    /// No frame runs during the pause: only the clock jumps. The frames after it give requests time
    /// to finish.
    /// </summary>
    public void Minimise(int seconds)
    {
        Launch.SetPaused(true);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Launch.SetPaused(false);
        Settle();
    }

    /// <summary>
    /// Comes back with the standard core, even if the first one spoke JSON, and not logged in.
    /// </summary>
    public void Restart()
    {
        Launch.Quit();
        Begin(json: false, stepped: true);
    }

    /// <summary>Makes a call that must succeed once, and gives its answer.</summary>
    public T Ask<T>(Action<Action<T>, Action<long, string>> call)
    {
        var answers = new List<T>();
        // ErrorsOf settles before it returns, so the answer is in the list by the next line.
        Assert.Empty(ErrorsOf(fail => call(answers.Add, fail)));
        return Assert.Single(answers);
    }

    /// <summary>"ok", or the status and text of the failure.</summary>
    public string Outcome(Action<Action, Action<long, string>> command)
    {
        var outcomes = new List<string>();
        // An "ok" is added while ErrorsOf runs and failures after it, so a command that reports
        // both, or neither, fails the check below.
        outcomes.AddRange(ErrorsOf(fail => command(() => outcomes.Add("ok"), fail)));
        return Assert.Single(outcomes);
    }

    public List<string> ErrorsOf(Action<Action<long, string>> call)
    {
        var errors = new List<string>();
        // Trimmed so that a failure without text reads "404" and not "404 " with a space.
        call((status, text) => errors.Add($"{status} {text}".TrimEnd()));
        Settle();
        return errors;
    }

    public void Dispose()
    {
        // A test may have quit already, so this can be the second call. The launch and the backend
        // stop before their folder is deleted, and the log is checked last, so that exceptions
        // from the shutdown count too.
        Launch.Quit();
        Backend.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.DoesNotContain(log, line => line.Level == LogLevel.Exception);
    }

    private void Begin(bool json, bool stepped)
    {
        Launch = new Launch(new LaunchOptions
        {
            DataFolder = folder,
            Device = Device,
            WallClock = Clock,
            IsStepped = stepped,
            LogSink = (level, text) => log.Enqueue((level, text)),
        });
        // The origin and the error listener are in place before the core joins the stage. The step
        // of zero seconds then wakes it without any time passing.
        DomainHelper.UseOrigin(Backend.Origin);
        KeltoMonoBehaviour.OnApiError += (_, status, text) => failures.Enqueue((status, text));
        Core = json ? new JsonCore() : new KeltoCore();
        Core.appId = "test app";
        Stage.Lasting.Add(Core);
        Launch.Step(0);
    }

    private sealed class JsonCore : KeltoMonoBehaviour
    {
        public override LoginInfo GetLoginInfo(string appId) => new(appId);

        public override IKeltoRequestResolver GetRequestResolver() => new Resolvers.KeltoRequestResolver();

        public override IKeltoResponseResolver GetResponseResolver() => new JsonResonseResolver();
    }
}

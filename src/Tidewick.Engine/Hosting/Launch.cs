using System.Collections.Concurrent;

namespace Tidewick.Engine;

/// <summary>One run of the game from start to quit. It owns all state, and flows to the threads it starts.</summary>
public sealed class Launch
{
    private static readonly AsyncLocal<Launch?> Ambient = new();

    private readonly ConcurrentDictionary<Type, object> services = new();
    private readonly Errands errands;

    /// <summary>Starts a launch and makes it the current one.</summary>
    public Launch(LaunchOptions options)
    {
        Options = options;
        errands = new Errands(options.IsStepped);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Enter();
    }

    /// <summary>Raised on pause (true) and resume (false), after every component has heard of it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised last of all, once pending work has finished.</summary>
    public event Action? Ended;

    public static Launch Current => Ambient.Value ?? throw new InvalidOperationException("No launch is running here.");

    public LaunchOptions Options { get; }
    public bool IsPaused { get; private set; }

    internal LaunchSlots Slots { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal FrameLoop Loop { get; } = new();
    internal Random Random { get; }

    /// <summary>The outside service the host provided for <typeparamref name="T"/>.</summary>
    public static T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public static T? FindService<T>() where T : class => (T?)Current.services.GetValueOrDefault(typeof(T));

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Current.errands.Add(Task.CompletedTask, action);

    /// <summary>Hands the result to the main thread on a later frame. A stepped launch holds its clock until then.</summary>
    public static void Await<T>(Task<T> work, Action<T> done) => Current.errands.Add(work, () => done(work.GetAwaiter().GetResult()));

    /// <summary>Like the other form, for work without a result. Quitting waits for it.</summary>
    public static void Await(Task work, Action? done = null) => Current.errands.Add(work, () =>
    {
        work.GetAwaiter().GetResult();
        done?.Invoke();
    });

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Makes this the current launch of the calling thread.</summary>
    public void Enter()
    {
        if (Ambient.Value != this) Ambient.Value = this;
    }

    /// <summary>Stops being the current launch of the calling thread, which would otherwise keep all of it alive after it has ended.</summary>
    public void Leave()
    {
        if (Ambient.Value == this) Ambient.Value = null;
    }

    /// <summary>Plays one frame that lasts the given real time.</summary>
    public void Step(double seconds)
    {
        Enter();
        if (IsPaused) return;
        Clock.Advance(seconds);
        errands.Deliver(Time.Real);
        Loop.Run(Clock);
    }

    /// <summary>Lets work in flight finish, so that it cannot race with what the host does next. Its answers wait for a frame.</summary>
    public void FinishWork() => errands.Finish(Timeout.InfiniteTimeSpan);

    public void SetPaused(bool paused)
    {
        Enter();
        if (paused == IsPaused) return;
        IsPaused = paused;
        Loop.Hear(Hook.Pause, paused);
        Log.Guard(PauseChanged, paused);
    }

    /// <summary>One pause, the quit hooks, then a short wait for work in flight.</summary>
    public void Quit()
    {
        SetPaused(true);
        Loop.Hear(Hook.Quit, true);
        errands.Finish(TimeSpan.FromSeconds(3));
        Log.Guard(Ended);
    }

    /// <summary>Like <see cref="Await{T}"/>, but no sooner than so many seconds from now.</summary>
    internal static void AwaitLate<T>(Task<T> work, double seconds, Action<T> done) =>
        Current.errands.Add(work, () => done(work.GetAwaiter().GetResult()), Time.Real + seconds);
}

namespace Tidewick.Engine;

/// <summary>One named state of an <see cref="Animator"/>. It loops, leads to <paramref name="Next"/>, or holds its last pose.</summary>
/// <param name="Pose">Given the share played, each frame; leave out when the drawing reads the animator itself.</param>
public sealed record AnimationState(string Name, float Duration, Action<float>? Pose = null, bool Loops = false, string? Next = null);

/// <summary>Plays named states on game time. A state without a pose that loops or holds costs nothing per frame.</summary>
public class Animator : Component
{
    private readonly Dictionary<string, AnimationState> states = [];
    private readonly Queue<(string Name, bool? Loop, float Delay)> queued = new();
    private double markedAt;
    private double playedAtMark;
    private bool finished;

    /// <summary>The first state given plays whenever the animator is shown with nothing playing.</summary>
    public Animator(params IEnumerable<AnimationState> states)
    {
        foreach (var state in states) Define(state);
    }

    public event Action<string>? Entered;

    /// <summary>A state that does not loop has played to its end.</summary>
    public event Action<string>? Completed;

    public string? DefaultState { get; set; }
    public AnimationState? State { get; private set; }
    public string? Current => State?.Name;
    public bool IsLooping { get; private set; }

    public float Speed
    {
        get;
        set
        {
            (playedAtMark, markedAt) = (Played, Time.Now);
            field = value;
        }
    } = 1;

    /// <summary>The share of the state that has played, from 0 to 1.</summary>
    public float Progress =>
        State is not { Duration: > 0 } state ? 1 : (float)(IsLooping ? Played / state.Duration % 1 : Math.Min(Played / state.Duration, 1));

    private double Played => playedAtMark + (Time.Now - markedAt) * Speed;

    public void Define(AnimationState state)
    {
        states[state.Name] = state;
        DefaultState ??= state.Name;
    }

    public bool Has(string name) => states.ContainsKey(name);

    public float LengthOf(string name) => states.GetValueOrDefault(name)?.Duration ?? 0;

    /// <summary>Starts the state now and drops the queue. An unknown name changes nothing.</summary>
    public void Play(string name, bool? loop = null, float startAt = 0)
    {
        if (!Has(name)) return;
        queued.Clear();
        Enter(name, loop, startAt);
    }

    /// <summary>Plays the state once the current one, and those queued before, have ended and the delay is over.</summary>
    public void Queue(string name, bool? loop = null, float delay = 0)
    {
        if (!Has(name)) return;
        if (State is null || finished) Enter(name, loop);
        else queued.Enqueue((name, loop, delay));
        IsIdle = false;
    }

    protected override void OnEnable()
    {
        if (State is null && DefaultState is not null) Play(DefaultState);
    }

    protected override void OnDisable()
    {
        queued.Clear();
        State = null;
    }

    protected override void OnUpdate()
    {
        if (State is { } state && !finished)
        {
            state.Pose?.Invoke(Progress);
            var end = state.Duration + (queued.TryPeek(out var next) ? next.Delay : 0);
            if ((!IsLooping || queued.Count > 0) && Played + FrameClock.Slack >= end) End(state);
        }
        IsIdle = State is null || finished || (IsLooping && State.Pose is null && queued.Count == 0);
    }

    private void Enter(string name, bool? loop, float startAt = 0)
    {
        State = states[name];
        (IsLooping, finished, IsIdle) = (loop ?? State.Loops, false, false);
        (playedAtMark, markedAt) = (startAt * State.Duration, Time.Now);
        Entered?.Invoke(name);
        State.Pose?.Invoke(startAt);
    }

    private void End(AnimationState state)
    {
        finished = true;
        if (queued.TryDequeue(out var next)) Enter(next.Name, next.Loop);
        else if (state.Next is { } name) Enter(name, loop: null);
        Completed?.Invoke(state.Name);
    }
}

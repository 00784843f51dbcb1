/*
 * Runs timed changes as jobs: the constructor adds each tween to the current loop's tween list,
 * and Step advances it frame by frame. The static factories supply a begin function, which Step
 * calls once the delay is over to get the function that applies each eased share. The option
 * methods return the tween, so that calls can be chained.
 */
namespace Tidewick.Engine;

/// <summary>Changes a value over time. It goes on while its target is hidden and ends when the target is destroyed.</summary>
public sealed class Tween : Job
{
    public const int Forever = -1;

    private readonly IElement target;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private readonly int madeOnFrame = Time.Frame;
    private Action<float>? apply;
    private Easing easing = Ease.OutQuad;
    private double elapsed;
    private int loops = 1;
    private bool yoyo;
    private bool inRealTime;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;

    private Tween(IElement target, float duration, Func<Action<float>> begin)
    {
        (this.target, this.duration, this.begin) = (target, duration, begin);
        Launch.Current.Loop.Tweens.Jobs.Add(this);
    }

    private protected override bool HasOwner => !target.IsDestroyed;

    /// <summary>Calls <paramref name="apply"/> each frame with the eased share of the way, 0 to 1.</summary>
    public static Tween Run(IElement target, float duration, Action<float> apply) => new(target, duration, () => apply);

    public static Tween Value(IElement target, float from, float to, float duration, Action<float> set) =>
        Run(target, duration, t => set(float.Lerp(from, to, t)));

    public static Tween Count(IElement target, int from, int to, float duration, Action<int> set) =>
        Run(target, duration, t => set((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>Starts from whatever <paramref name="get"/> gives once the delay is over.</summary>
    public static Tween To<T>(IElement target, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp) =>
        new(target, duration, () =>
        {
            var from = get();
            return t => set(lerp(from, to, t));
        });

    /// <summary>Stops the tweens of exactly this node or component, without completing them.</summary>
    public static void Kill(IElement? target)
    {
        foreach (var job in Launch.Current.Loop.Tweens.Jobs)
            if (((Tween)job).target == target) job.Stop();
    }

    public static bool IsTweening(IElement target) =>
        Launch.Current.Loop.Tweens.Jobs.Exists(job => job.IsRunning && ((Tween)job).target == target);

    public Tween SetEase(Easing ease) => Set(ref easing, ease);

    /// <summary>
    /// The delay is kept as negative elapsed time, so -0.5 reaches zero after half a second; a
    /// later call overwrites the time already run.
    /// </summary>
    public Tween SetDelay(float seconds) => Set(ref elapsed, -seconds);

    public Tween SetLoops(int count, bool backAndForth = false) => Set(ref loops, count).Set(ref yoyo, backAndForth);

    public Tween InRealTime() => Set(ref inRealTime, true);

    public Tween OnStart(Action action) => Set(ref onStart, action);

    public Tween OnUpdate(Action action) => Set(ref onUpdate, action);

    public Tween OnComplete(Action? action) => Set(ref onComplete, action);

    private protected override void Step(FrameClock clock)
    {
        // Skips the frame the tween was made on, so counting starts with the next frame's delta.
        if (clock.Frame == madeOnFrame) return;
        elapsed += inRealTime ? clock.RealDelta : clock.Delta;
        if (elapsed < -FrameClock.Slack) return;
        // Left until the delay is over, so that To reads its start value now and not when it was
        // made.
        if (apply is null) Begin();
        // A duration of zero or less finishes at the first step past the delay, even with Forever.
        var finished = duration <= 0 || (loops != Forever && elapsed + FrameClock.Slack >= duration * loops);
        // IsRunning is checked again before each callback, since an earlier one may stop the
        // tween, and then it does not complete.
        if (IsRunning) apply!(finished ? FinalShare() : easing(Share(Math.Max(elapsed, 0) / duration)));
        if (IsRunning) onUpdate?.Invoke();
        if (!finished || !IsRunning) return;
        Stop();
        onComplete?.Invoke();
    }

    private void Begin()
    {
        onStart?.Invoke();
        apply = begin();
    }

    /// <summary>
    /// Turns laps into a share of the current one, run backwards on odd laps with yoyo: 1.25 laps
    /// give 0.75, or 0.25 without it.
    /// </summary>
    private float Share(double laps) => (float)(yoyo && (int)laps % 2 == 1 ? 1 - laps % 1 : laps % 1);

    /// <summary>
    /// Without yoyo, a whole number of laps would wrap to 0 in Share, so the end comes from the
    /// loop count: two yoyo loops end at 0, three at 1.
    /// </summary>
    private float FinalShare() => easing(yoyo && loops % 2 == 0 ? 0 : 1);

    private Tween Set<T>(ref T option, T value)
    {
        option = value;
        return this;
    }
}

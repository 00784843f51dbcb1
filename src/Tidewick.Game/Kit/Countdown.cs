namespace Tidewick.Game;

/// <summary>A label that shows the time left, afresh each second while it is shown.</summary>
public sealed class Countdown(TextStyle style) : Label(style)
{
    private static readonly Wait Glance = Wait.RealSeconds(0.2);

    private Func<int>? secondsLeft;
    private Action? onEnd;
    private int shown;

    public Func<int, string> Format { get; set; } = Utils.FormatTimeSecond;

    /// <summary>Replaces any earlier count. <paramref name="ended"/> is called once, at zero, never inside this call.</summary>
    public void Run(Func<int> remaining, Action? ended = null)
    {
        (secondsLeft, onEnd) = (remaining, ended);
        Restart();
    }

    public void Stop()
    {
        (secondsLeft, onEnd) = (null, null);
        StopAllRoutines();
    }

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        StopAllRoutines();
        if (secondsLeft is null) return;
        Show(secondsLeft());
        StartRoutine(Count(secondsLeft));
    }

    private IEnumerator Count(Func<int> remaining)
    {
        do
        {
            yield return Glance;
            if (remaining() is var left && left != shown) Show(left);
        }
        while (shown > 0);

        var ended = onEnd;
        (secondsLeft, onEnd) = (null, null);
        ended?.Invoke();
    }

    // Followed, since the format may hold words, and a count held still by a pause must change language too.
    private void Show(int seconds)
    {
        var left = shown = Math.Max(seconds, 0);
        Follow(() => Format(left));
    }
}

namespace Kelto.Analytics;

/// <summary>A stopwatch that also counts the pauses that the application marked as play.</summary>
public abstract class PlayTimeTracker<TSelf>(bool hasSave) : Tracker<TSelf>(KeltoDurationMode.SingleKey, typeof(TSelf).Name, hasSave)
    where TSelf : PlayTimeTracker<TSelf>, new()
{
    private bool isApplicationPaused;
    private bool isMarkApplicationPause;
    private DateTime? timeStartPause;
    private int totalPauseTime;

    public virtual DateTime GetCurrentTime() => Time.LocalNow;

    public override void OnApplicationPause(bool pause)
    {
        isApplicationPaused = pause;
        base.OnApplicationPause(pause);
        Measure();
    }

    /// <summary>Marks the coming pause, or the present one, as play.</summary>
    public void OnApplicationPause()
    {
        isMarkApplicationPause = true;
        Measure();
    }

    public void OnApplicationResume()
    {
        isMarkApplicationPause = false;
        Measure();
    }

    /// <summary>The seconds of marked pauses since this was last asked.</summary>
    protected int TakePauseTime() => Interlocked.Exchange(ref totalPauseTime, 0);

    private void Measure()
    {
        if (isApplicationPaused && isMarkApplicationPause) (timeStartPause, isMarkApplicationPause) = (GetCurrentTime(), false);
        else if (!isApplicationPaused && !isMarkApplicationPause) CaculaTimePause();
    }

    private void CaculaTimePause()
    {
        if (timeStartPause is { } start) totalPauseTime += (int)(GetCurrentTime() - start).TotalSeconds;
        timeStartPause = null;
    }
}

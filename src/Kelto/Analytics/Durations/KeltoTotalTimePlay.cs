/*
 * Adds up play under a single key that is saved between runs.
 */
namespace Kelto.Analytics;

/// <summary>Times all play on this installation.</summary>
public sealed class KeltoTotalTimePlay() : PlayTimeTracker<KeltoTotalTimePlay>(hasSave: true)
{
    private const string TotalKey = "time_play_no_pause";

    public static int GetTotalTimePlay() => GetInstance().GetCurrentTotalTimePlay();

    public int GetCurrentTotalTimePlay() => GetDuration(TotalKey);

    public override int GetDuration(string key)
    {
        // TakePauseTime empties its counter, so what it gives is banked at once or would be lost.
        if (key == TotalKey) Set(key, base.GetDuration(key) + TakePauseTime());
        return base.GetDuration(key);
    }

    public override void OnLoadGame()
    {
        base.OnLoadGame();
        // Start would put a loaded total back to zero.
        if (!Exist(TotalKey)) Start(TotalKey);
    }
}

namespace Kelto.Utilities;

/// <summary>Three limits that the login reply may change.</summary>
public static class Constants
{
    private static readonly PerLaunch<int> BatchSize = new(() => 10);
    private static readonly PerLaunch<int> ScoreDelay = new(() => 20);
    private static readonly PerLaunch<int> PlayTimeDelay = new();

    /// <summary>Events in one analytics batch.</summary>
    public static int LogBatchSize { get => BatchSize.Value; set => BatchSize.Value = value; }

    /// <summary>The least seconds between two ranking scores.</summary>
    public static int DelayTimeSendScore { get => ScoreDelay.Value; set => ScoreDelay.Value = value; }

    /// <summary>Seconds between two play-time events; 0 sends none.</summary>
    public static int DelaySendTimePlay { get => PlayTimeDelay.Value; set => PlayTimeDelay.Value = value; }
}

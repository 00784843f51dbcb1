namespace Tidewick.Engine;

/// <summary>What a host tells the engine about the world outside.</summary>
public sealed record LaunchOptions
{
    /// <summary>The player's save folder.</summary>
    public required string DataFolder { get; init; }

    public Device Device { get; init; } = new();
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public Action<LogLevel, string> LogSink { get; init; } = (_, text) => Console.WriteLine(text);
    public int? Seed { get; init; }

    /// <summary>Frames are stepped by hand, so each waits for background work instead of running past it.</summary>
    public bool IsStepped { get; init; }
}

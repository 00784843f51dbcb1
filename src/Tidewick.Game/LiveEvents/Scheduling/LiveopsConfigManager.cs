/*
 * Holds the lines by their id and swaps in a newly read table only as a whole.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The table of lines.</summary>
public static class LiveopsConfigManager
{
    public const string TableKey = "ConfigLoopLiveops";

    private static readonly PerLaunch<OrderedDictionary<int, LiveopsLine>> Lines = new(() => []);

    public static IReadOnlyDictionary<int, LiveopsLine> liveopsLines => Lines.Value;

    /// <summary>A table that cannot be read, or that repeats a line, changes nothing.</summary>
    public static void LoadConfig()
    {
        if (LiveopsUtils.GetConfigArray<LiveopsLine>(TableKey) is not { } table) return;
        var lines = new OrderedDictionary<int, LiveopsLine>();
        // With ids 1, 2, 1 the last TryAdd fails and the old table stays. An empty table passes
        // and leaves no lines.
        if (table.All(line => line is not null && lines.TryAdd(line.lineId, line))) Lines.Value = lines;
    }

    /// <summary>
    /// An unknown line gives an empty list, so callers need no null check.
    /// </summary>
    public static List<LiveopsDelay> GetLineOrder(int lineId) => liveopsLines.GetValueOrDefault(lineId)?.events ?? [];

    public static IReadOnlyDictionary<int, LiveopsLine> GetAllLines() => liveopsLines;
}

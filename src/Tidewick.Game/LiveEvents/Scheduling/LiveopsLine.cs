namespace Tidewick.Game.LiveEvents;

/// <summary>An endless loop of events, of which one runs at a time.</summary>
public sealed class LiveopsLine
{
    public int lineId;

    /// <summary>The level from which the line's icons are shown. Its events run regardless.</summary>
    public int level;

    public string unlockQuest = "";
    public List<LiveopsDelay> events = [];
}

/// <summary>An event in a line, and the minutes the line rests after it.</summary>
public sealed class LiveopsDelay
{
    public string id = "";
    public int delay;
}

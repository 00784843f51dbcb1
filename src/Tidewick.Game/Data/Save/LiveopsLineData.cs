namespace Tidewick.Game.Data;

/// <summary>A line on which live events run one after another: which one runs, until when, and that event's own data.</summary>
public sealed class LiveopsLineData
{
    public int lineId;
    public int currentEventIndex;

    /// <summary>Empty while no event runs.</summary>
    public string currentEventId = "";

    public int endTime;
    public int restartTime;
    public bool isComplete;
    public string currentEventDataJSON = "";
    public List<LogValue> logValues = [];

    public int GetValue(string key) => Entry(key).value;

    public void SetValue(string key, int value) => Entry(key).value = value;

    private LogValue Entry(string key) => logValues.FindOrAdd(entry => entry.key == key, () => new LogValue { key = key });

    /// <summary>A named counter kept for analytics.</summary>
    public sealed class LogValue
    {
        public string key = "";
        public int value;
    }
}

namespace Tidewick.Game.Platform;

/// <summary>The cloud platform's analytics. Nothing is answered and no failure is reported.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string value);
}

/// <summary>A named text, whole number or decimal number. Written as a pair: <c>("source", "shop")</c>.</summary>
public readonly record struct AnalyticsParameter(string Name, object? Value)
{
    public static implicit operator AnalyticsParameter((string Name, string? Value) pair) => new(pair.Name, pair.Value);

    public static implicit operator AnalyticsParameter((string Name, long Value) pair) => new(pair.Name, pair.Value);

    public static implicit operator AnalyticsParameter((string Name, double Value) pair) => new(pair.Name, pair.Value);
}

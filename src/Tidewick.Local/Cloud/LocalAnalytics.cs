using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Analytics that go no further than a log on this computer.</summary>
public sealed class LocalAnalytics(EventLog log) : IAnalytics
{
    public IReadOnlyList<string> Events => log.Lines;

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => log.Append(name, parameters);

    public void SetUserProperty(string name, string value) => log.Append("user_property", new AnalyticsParameter(name, value));
}

/*
 * Logs attribution calls as lines and answers Start and SendEvent with the accepted code from a
 * posted action.
 */
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Attribution that goes no further than a log on this computer.</summary>
public sealed class LocalAttribution(EventLog log) : IAttribution
{
    private const int Accepted = 200;

    public event Action<int>? InAppResponse;

    public event Action<int>? RequestResponse;

    public IReadOnlyList<string> Events => log.Lines;

    public void Start(string devKey, string appId)
    {
        log.Append("start", new AnalyticsParameter("app_id", appId));
        // Subscribers are looked up when the posted action runs, so a handler added right after
        // Start is still told.
        Launch.Post(() => RequestResponse?.Invoke(Accepted));
    }

    public void SendEvent(string name, params AnalyticsParameter[] values)
    {
        log.Append(name, values);
        Launch.Post(() => InAppResponse?.Invoke(Accepted));
    }

    /// <summary>
    /// The fixed values come before the caller's, as in: ad_revenue network="Local" revenue=0.01
    /// revenue_currency="USD". No response event follows.
    /// </summary>
    public void LogAdRevenue(string network, double revenue, string currency, params AnalyticsParameter[] values) =>
        log.Append("ad_revenue", [("network", network), ("revenue", revenue), ("revenue_currency", currency), .. values]);
}

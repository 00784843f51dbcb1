namespace Tidewick.Game.Platform;

/// <summary>The service that attributes installs and revenue to campaigns.</summary>
public interface IAttribution
{
    /// <summary>The service answered an event. Carries the status code.</summary>
    event Action<int>? InAppResponse;

    /// <summary>The service answered its start. Carries the status code.</summary>
    event Action<int>? RequestResponse;

    /// <summary>Initialises and starts the service and its advert-revenue reporting.</summary>
    void Start(string devKey, string appId);

    void SendEvent(string name, params AnalyticsParameter[] values);

    void LogAdRevenue(string network, double revenue, string currency, params AnalyticsParameter[] values);
}

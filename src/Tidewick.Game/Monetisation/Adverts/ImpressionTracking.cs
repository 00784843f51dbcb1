/*
 * Sends one paid impression to two services, each in the form it takes. MAXImpressionTracking
 * unpacks the impression and adds the platform and, for the cloud analytics, the currency. The
 * player's details arrive as functions, which are called only when the backend's report is built.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Reports a paid impression of the mediation service to both analytics services.</summary>
public static class MAXImpressionTracking
{
    private const string Platform = "AppLovin";

    public static void LogImpression(
        AdImpression? impression, Func<string>? level, Func<string>? group, Func<string>? subGroup, Func<string>? userType)
    {
        // The pattern does not match null either, so without an impression neither service hears
        // anything.
        if (impression is not var (source, unitName, format, _, revenue)) return;

        FirebaseImpressionTracking.LogImpression(Platform, source, unitName, format, revenue, "USD");
        KeltoImpressionTracking.LogImpression(Platform, source, format, revenue, level, group, subGroup, userType);
    }
}

/// <summary>An impression as the cloud analytics want it.</summary>
public static class FirebaseImpressionTracking
{
    public static void LogImpression(string platform, string source, string unitName, string format, double revenue, string currency) =>
        Launch.Service<IAnalytics>().LogEvent("ad_impression",
            ("ad_platform", platform), ("ad_source", source), ("ad_unit_name", unitName), ("ad_format", format),
            ("value", revenue), ("currency", currency));
}

/// <summary>An impression as the backend wants it.</summary>
public static class KeltoImpressionTracking
{
    public static void LogImpression(
        string platform, string source, string format, double revenue,
        Func<string>? level, Func<string>? group, Func<string>? subGroup, Func<string>? userType)
    {
        // The level is required: without its getter nothing is sent. The other three details may
        // be missing and are then sent as empty text.
        if (level is null) return;

        KeltoAnalytics.AdImpressionLog(level(), platform, source, format, revenue, Read(group), Read(userType), Read(subGroup));

        static string Read(Func<string>? getter) => getter?.Invoke() ?? "";
    }
}

/*
 * Forwards the game's events to the attribution service, which it obtains from the launch. The
 * static methods can be called from anywhere and add the shared details, such as the player's
 * level or the currency. The singleton itself only starts the service, logs its replies and stays
 * alive across scenes.
 */
using System.Globalization;

namespace Tidewick.Game.Services;

/// <summary>Starts the attribution service and tells it of levels, adverts and purchases.</summary>
public sealed class AppsFlyerController : Singleton<AppsFlyerController>
{
    private const decimal ShareAfterFeesAndTax = 0.63m;
    private const string AdCurrency = "USD";

    private static IAttribution Attribution => Launch.Service<IAttribution>();

    public static void SendEvent(string eventName) => Attribution.SendEvent(eventName, ("level", $"{DataWrapperInfo.Level}"));

    /// <summary>
    /// The revenue stays in the store's local currency, and the code sent beside it says which;
    /// nothing is converted here.
    /// </summary>
    public static void PurchaseEvent(string productId, decimal localizedPrice, string isoCurrencyCode) =>
        Attribution.SendEvent("af_purchase",
            ("af_revenue", GetAppsflyerRevenue(localizedPrice)), ("af_content_id", productId), ("af_currency", isoCurrencyCode));

    /// <summary>
    /// A price of 4.99 is reported as 3.1437. The invariant culture keeps the decimal point on
    /// devices that would write a comma.
    /// </summary>
    public static string GetAppsflyerRevenue(decimal amount) => (amount * ShareAfterFeesAndTax).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Advert revenue is sent whole, without the share that is taken off purchases.
    /// </summary>
    public static void LogAdRevenue(AdImpression impression) =>
        Attribution.LogAdRevenue(impression.NetworkName, impression.Revenue, AdCurrency,
            ("ad_platform", "applovin"),
            ("ad_source", impression.NetworkName),
            ("ad_unit_name", impression.AdUnitId),
            ("ad_format", impression.AdFormat),
            ("placement", impression.Placement),
            ("value", impression.Revenue.ToString(CultureInfo.InvariantCulture)),
            ("currency", AdCurrency));

    protected override void OnRegistration() => Node.KeepAcrossScenes();

    protected override void OnStart()
    {
        // Both handlers are attached before Start, so that a reply to the start itself is not
        // missed.
        Attribution.InAppResponse += LogResponse;
        Attribution.RequestResponse += LogResponse;
        Attribution.Start(devKey: GameSettings.Current.AttributionKey, appId: GameSettings.Current.AttributionAppId);
    }

    private static void LogResponse(int statusCode) => Log.Info($"AppsFlyerOnRequestResponse status code {statusCode}");
}

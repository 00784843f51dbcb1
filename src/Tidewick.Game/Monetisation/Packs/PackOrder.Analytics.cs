/*
 * Reports a purchase to the analytics services: its progress by status number, and after the grant
 * its earnings. Grant runs LogIAP under a guard, so a failure here cannot stop the purchase from
 * being saved.
 */
using System.Text.Json;

namespace Tidewick.Game.Monetisation;

// What the analytics services are told of an order.
internal sealed partial class PackOrder
{
    /// <summary>
    /// Failures send the number of their PurchaseFailureReason through the same call, so this value
    /// must stay distinct from those.
    /// </summary>
    private const int GrantedStatus = 8;

    private static string StoreOrderIdIn(string receipt)
    {
        try
        {
            // The receipt is JSON nested as text: Payload holds a string that is parsed again for
            // json, and that one again for orderId. A missing member passes null on to the end.
            if (Inside(Inside(Inside(receipt, "Payload"), "json"), "orderId") is { } storeOrderId) return storeOrderId;
            Log.Warning("The receipt holds no order id");
        }
        catch (JsonException failure)
        {
            Log.Warning($"The receipt cannot be read: {failure.Message}");
        }

        return "";

        static string? Inside(string? json, string member) => json is null ? null : RecordJson.Member(json, member);
    }

    private void LogProgress(int status, string storeOrderId = "") =>
        KeltoController.Instance.LogIAPProgress(orderId, pack.name, status, storeOrderId);

    private void LogIAP(StoreProduct product, bool isFirst)
    {
        LogProgress(GrantedStatus, StoreOrderIdIn(product.Receipt));
        Log.Guard(() => LogEarnings(isFirst));
        AppsFlyerController.PurchaseEvent(product.Id, product.Price, product.CurrencyCode);
    }

    private void LogEarnings(bool isFirst)
    {
        var loggers = FirebaseServiceController.Instance;
        if (isFirst) loggers.LogFirstIAP(pack.name, DataWrapperInfo.Level);
        // This takes the price from the tier table, while PurchaseEvent gets the store's own price
        // and currency.
        loggers.LogIAP(pack.name, (decimal)IAPPackController.GetPackPriceByName(pack.name));

        var byKind = pack.Contents.ToLookup(item => item.id == Constants.ID.GEM_ID);
        // Items other than gems are logged one by one, but of several gem entries only the last.
        foreach (var (id, amount) in byKind[false].Concat(byKind[true].TakeLast(1)))
            GameUtils.LogCurrencyEarn(id, pack.name, amount, Constants.GroupKelto.INAPP);
        PlayerPrefController.DemandIAP = "default";
    }
}

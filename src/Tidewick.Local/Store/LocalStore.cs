using System.Text.Json;
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>A store in which no money moves: it asks the player what should happen, and makes up a receipt.</summary>
public sealed class LocalStore : IStore
{
    private IStoreListener? listener;
    private StoreProduct[] products = [];
    private int orders;

    /// <summary>False for a device without billing.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>The question that is on screen, if any.</summary>
    public PurchaseDialog? Dialog { get => field.OrNull(); private set; }

    public void StartServices(string environment, Action<Exception?> onDone) => Launch.Post(() => onDone(null));

    public void Initialize(IReadOnlyList<CatalogProduct> catalog, IStoreListener listener)
    {
        (this.listener, products, Dialog) = (listener, [.. catalog.Select(Priced)], null);
        Launch.Post(() =>
        {
            if (IsAvailable) listener.OnInitialized(products);
            else listener.OnInitializeFailed(nameof(PurchaseFailureReason.PurchasingUnavailable));
        });
    }

    public void InitiatePurchase(string productId) => Launch.Post(() =>
    {
        if (Array.Find(products, product => product.Id == productId) is { } wanted)
            Dialog = Stage.Lasting.Add(new PurchaseDialog(wanted, failure => Conclude(wanted, failure)));
        else
            listener?.OnPurchaseFailed(null, PurchaseFailureReason.ProductUnavailable);
    });

    // Everything on sale is consumed when it is bought, so there is never anything to bring back.
    public void RestoreTransactions(Action<bool> onDone) => Launch.Post(() => onDone(true));

    private static StoreProduct Priced(CatalogProduct product) =>
        new(product.id, product.title, product.description,
            FormattableString.Invariant($"${product.price:0.00}"), (decimal)product.price, "USD");

    private static string Nest(string member, string text) => JsonSerializer.Serialize(new Dictionary<string, string> { [member] = text });

    private void Conclude(StoreProduct product, PurchaseFailureReason? failure)
    {
        Dialog?.Node.Destroy();
        Dialog = null;
        if (failure is { } reason) listener?.OnPurchaseFailed(product, reason);
        else listener?.ProcessPurchase(product with { Receipt = Nest("Payload", Nest("json", Nest("orderId", $"LOCAL-{++orders:0000}"))) });
    }
}

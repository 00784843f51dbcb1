namespace Tidewick.Game.Platform;

/// <summary>The store that takes the player's money. It answers on the main thread on a later frame.</summary>
public interface IStore
{
    /// <summary>Starts the services that billing stands on. Answers with the failure, or null.</summary>
    void StartServices(string environment, Action<Exception?> onDone);

    void Initialize(IReadOnlyList<CatalogProduct> catalog, IStoreListener listener);

    void InitiatePurchase(string productId);

    void RestoreTransactions(Action<bool> onDone);
}

/// <summary>Hears what the store has to say.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(string error);

    /// <summary>The purchase is paid for, and the store consumes it when this returns.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason);
}

/// <summary>A product as the game declares it to the store.</summary>
public sealed class CatalogProduct
{
    public string id = "";
    public string type = "Consumable";
    public string title = "";
    public string description = "";
    public float price;
}

/// <summary>A product as the store sells it, in the player's currency. Only a bought one has a receipt.</summary>
public sealed record StoreProduct(
    string Id, string Title, string Description, string PriceText, decimal Price, string CurrencyCode, string Receipt = "");

/// <summary>Why nothing was bought. The numbers are reported to the backend.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/*
 * Connects the game to the store, one purchase at a time. Registration starts the services, then
 * billing with the parsed catalogue, and the store's product list makes purchases possible.
 * Purchase keeps the caller's answer until the store reports success or failure, and Conclude
 * passes the result on. Grants given to Deliver wait separately in a queue, which is emptied after
 * a few frames or on a pause or quit.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Starts billing with the catalogue, hands each answer of the store to whoever asked, and sees paid orders through.</summary>
public sealed class StoreSetup : Singleton<StoreSetup>, IStoreListener
{
    private const string CatalogKey = "IAPProductCatalog";
    private const int FramesBeforeGrant = 3;

    private readonly Queue<Action> grants = new();
    private IReadOnlyList<StoreProduct>? products;
    private Answer? pending;

    /// <summary>A purchase without a failure is paid for.</summary>
    public delegate void Answer(StoreProduct? product, PurchaseFailureReason? failure);

    private static IStore Store => Launch.Service<IStore>();

    /// <summary>
    /// Null for an unknown id, and for any id until the store has delivered its products.
    /// </summary>
    public StoreProduct? GetProduct(string productId) => products?.FirstOrDefault(product => product.Id == productId);

    public void Purchase(string productId, Answer answer)
    {
        if (products is null || pending is not null)
        {
            var reason = products is null ? PurchaseFailureReason.PurchasingUnavailable : PurchaseFailureReason.ExistingPurchasePending;
            // Posted rather than called directly, so that the caller does not get its answer
            // inside its own call. The purchase already under way keeps its pending answer.
            Launch.Post(() => answer(GetProduct(productId), reason));
            return;
        }

        // Set before the store is asked, so that an answer given during that call still finds its
        // receiver.
        pending = answer;
        Store.InitiatePurchase(productId);
    }

    /// <summary>Runs the grant a few frames from now, or sooner when the game is about to stop.</summary>
    public void Deliver(Action grant)
    {
        grants.Enqueue(grant);
        // Each grant starts its own wait, but the first wait to end empties the whole queue. A
        // grant added a frame after another therefore runs after two frames instead of three, and
        // its own wait finds nothing left.
        StartRoutine(DeliverSoon());
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products) => this.products = products;

    public void OnInitializeFailed(string error) =>
        Log.Error($"Error initializing IAP because of {error}. \r\n Show a message to the player depending on the error.");

    public void ProcessPurchase(StoreProduct product) => Conclude(product, null);

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason reason)
    {
        Log.Info($"Failed to purchase {product?.Id} because {reason}");
        Conclude(product, reason);
    }

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        Store.StartServices("production", failure =>
        {
            if (failure is null) StartBilling();
            else Log.Error(failure.Message);
        });
    }

    /// <summary>
    /// Runs on resuming as well as on pausing; an empty queue makes it harmless.
    /// </summary>
    protected override void OnPause(bool paused) => DeliverNow();

    protected override void OnQuit() => DeliverNow();

    private void StartBilling()
    {
        Log.Info($"Load Asset: {CatalogKey}");
        // A catalogue that parses to nothing becomes an empty one, and billing still starts.
        var catalog = ConfigText.Parse<ProductCatalog>(Assets.Text(CatalogKey), CatalogKey)?.products ?? [];
        Log.Info($"Loaded catalog with {catalog.Length} items");
        Store.Initialize(catalog, this);
    }

    private void Conclude(StoreProduct? product, PurchaseFailureReason? failure)
    {
        var answer = pending;
        // Cleared before the answer runs, so that the answer may itself start the next purchase.
        pending = null;
        answer?.Invoke(product, failure);
    }

    private IEnumerator DeliverSoon()
    {
        for (var frame = 0; frame < FramesBeforeGrant; frame++) yield return null;
        DeliverNow();
    }

    /// <summary>
    /// Each grant leaves the queue before it runs, so a later call cannot run it again. Grants
    /// added meanwhile are taken in the same loop.
    /// </summary>
    private void DeliverNow()
    {
        while (grants.TryDequeue(out var grant)) Log.Guard(grant);
    }

    private sealed class ProductCatalog
    {
        public CatalogProduct[] products = [];
    }
}

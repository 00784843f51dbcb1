namespace Tidewick.Game.Monetisation;

/// <summary>Ties a button to a store product: its labels, the check for a connection, and the overlay while the store is asked.</summary>
public sealed class VekIAPButton(Button button) : Component
{
    public event Action? onClick;

    public string productId { get; set; } = "";

    /// <summary>Asks for earlier purchases again instead of selling something.</summary>
    public bool IsRestoreButton { get; init; }

    public Label? titleText { get; init; }

    public Label? descriptionText { get; init; }

    public Label? priceText { get; init; }

    public void OnClick()
    {
        if (!Device.Current.IsOnline) InternetWarningPopup.Instance.Show(InternetWarningPopup.WarningType.BuyIAP);
        else if (IsRestoreButton) Launch.Service<IStore>().RestoreTransactions(success => Log.Info($"Restored purchases: {success}"));
        else onClick?.Invoke();
    }

    /// <summary>Exactly one of the two is called, whatever has become of the button by then.</summary>
    public void PurchaseProduct(Action<StoreProduct> onComplete, Action<PurchaseFailureReason> onFail)
    {
        Log.Info($"Purchasing {productId}");
        var overlay = IAPTransactionStatus.Instance;
        overlay.OpenTransactionOverlay();
        StoreSetup.Instance.Purchase(productId, (product, failure) =>
        {
            if (failure is { } reason) onFail(reason);
            else onComplete(product!);
            overlay.ShowStatus(failure is null, product, failure ?? PurchaseFailureReason.Unknown);
        });
    }

    public void UpdateText()
    {
        if (StoreSetup.InstanceOrNull?.GetProduct(productId) is not { } product) return;

        titleText?.Text = product.Title.Trim();
        descriptionText?.Text = product.Description.Trim();
        priceText?.Text = product.PriceText.Trim();
    }

    protected override void OnCreate() => button.Clicked += OnClick;

    protected override void OnEnable() => UpdateText();

    protected override void OnStart()
    {
        if (IsRestoreButton) return;

        if (productId.Length == 0) Log.Error("A buy button has no product id");
        else if (StoreSetup.InstanceOrNull?.GetProduct(productId) is null) Log.Warning($"The store does not sell {productId}");
    }
}

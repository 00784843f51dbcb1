namespace Tidewick.Game.Monetisation;

/// <summary>The button that sells a pack and shows its price.</summary>
public sealed class CustomPack : Component
{
    public const string SinglePopup = "inapp_popup_single";

    private static readonly PerLaunch<string> PopupName = new(() => "");
    private static readonly PerLaunch<bool> AutoOpen = new();

    public CustomPack(Action<string>? onPurchaseCompleted = null, Swatch? colour = null)
    {
        this.onPurchaseCompleted = onPurchaseCompleted;
        Button = Kit.Button("", null, colour);
        iapButton = new VekIAPButton(Button) { priceText = Button.Caption };
        iapButton.onClick += OnStartPurchase;
    }

    /// <summary>Carries the pack's name once it has been granted. A hidden button hears of it, a destroyed one does not.</summary>
    public event Action<string>? onPurchaseCompleted;

    /// <summary>The popup that showed a buy button last, for counting failures.</summary>
    public static string popupName { get => PopupName.Value; set => PopupName.Value = value; }

    /// <summary>Whether the game opened that popup rather than the player.</summary>
    public static bool isAutoOpen { get => AutoOpen.Value; set => AutoOpen.Value = value; }

    public KitButton Button { get; }

    public VekIAPButton iapButton { get; }

    public string packName { get; set; } = "";

    public bool autoSetupPack { get; init; }

    /// <summary>The HUD is hidden behind the shop, so gems fly to the shop's own counter.</summary>
    public bool isPackShopPanel { get; init; }

    public string orderId { get; private set; } = "";

    /// <summary>An unknown pack leaves the button without a price, selling nothing.</summary>
    public void SetupPack(string name)
    {
        packName = name;
        var pack = IAPPackController.GetPackByName(name);
        if (pack is null) Log.Error($"No pack names {name}");
        iapButton.productId = pack?.id ?? "";
        Button.Caption.Say("store_buy");
        iapButton.UpdateText();
    }

    internal void AnnounceGrant(string name) => Log.Guard(onPurchaseCompleted, name);

    protected override IElement Build()
    {
        Node.Add(iapButton);
        return Button.MinSize(230, 92).Fill();
    }

    protected override void OnEnable()
    {
        if (autoSetupPack) SetupPack(packName);
    }

    private void OnStartPurchase()
    {
        if (IAPPackController.GetPackByName(packName) is not { } pack) return;

        var order = new PackOrder(orderId = Guid.NewGuid().ToString(), pack, this);
        order.OnStartPurchase();
        iapButton.PurchaseProduct(order.OnCompletePurchase, order.OnFailPurchase);
    }
}

namespace Tidewick.Game.Monetisation;

/// <summary>Sells gems. It hides the HUD while it is open, and so has a gem counter of its own.</summary>
public sealed partial class ShopPanel : BasePopup<ShopPanel>, IMessageHandle
{
    private const string openClip = "sfx/shop_open";
    private const string closeClip = "sfx/shop_close";

    private readonly CountUp gems;
    private Action? onClose;

    public ShopPanel() => gems = new CountUp(this, shown => textGem.Text = $"{shown}");

    /// <summary>Does nothing, and drops the action, when the shop is open already.</summary>
    public void Show(Action? onClose)
    {
        if (IsOpen) return;

        Open();
        UIPlay.Instance.Hide();
        UIPlay.Instance.FoldTrays();
        this.onClose += onClose;
        AudioManager.Play(openClip);
        gems.Set(DataWrapperItem.Gem);
        CustomPack.popupName = "main_shop";
        ShowFirstPurchaseOffer();
    }

    public void Handle(Message message)
    {
        gems.Follow(DataWrapperItem.Gem);
        ShowFirstPurchaseOffer();
    }

    public void OnClickClose()
    {
        AudioManager.Play(closeClip);
        RunTweenClosePopup();
    }

    public void OnClickFirstIAPButton()
    {
        var postponed = onClose;
        onClose = null;
        OnClickClose();

        // The offer may lead straight back here, and then the actions wait for the shop again rather than cover it.
        PopupFirstIAP.Show(() =>
        {
            if (IsOpen) onClose += postponed;
            else postponed?.Invoke();
        });
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        UIPlay.Instance.Show();
        foreach (var icon in Stage.FindAll<ItemProp>().ToArray()) ObjectPool.Instance.Recycle(icon);

        Once.Run(ref onClose);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnDataChange);
        var variant = FirebaseServiceController.GetNewShopValue();
        shopA.SetActive(variant is "A" or "");
        shopB.SetActive(variant is "B");
    }

    private void ShowFirstPurchaseOffer() => btnFirstIAP.SetActive(FirstIAPIcon.IsOnOffer);
}

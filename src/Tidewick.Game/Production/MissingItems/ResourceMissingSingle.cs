namespace Tidewick.Game.Production;

/// <summary>Sells one missing item for gems. Asked for gems themselves, it confirms a payment of that many.</summary>
public sealed class ResourceMissingSingle : ItemPopup<ResourceMissingSingle>
{
    private readonly Label textAmount = Kit.Label(Palette.Ribbon.Text(48));
    private int amount;
    private bool hasClick;
    private Action? onClick;

    public KitButton BuyButton { get; private set; } = null!;

    /// <param name="onClick">Runs after a purchase.</param>
    public void Show(string id, int amount, Action? onClick = null)
    {
        if (amount <= 0)
        {
            FinishClosing();
            this.SetActive(false);
            return;
        }

        (this.amount, this.onClick, hasClick) = (amount, onClick, false);
        textAmount.Text = $"x{amount}";
        BuyButton.Price = id is ['s' or 'm' or 't', '_', ..] ? MissingItems.Price(id, amount) : amount;
        ShowItem(id);
    }

    public void OnClickBuy()
    {
        if (hasClick) return;
        hasClick = true;
        if (DataWrapperItem.Gem < BuyButton.Price)
        {
            FlashSaleGem.CheckSpawn();
            this.DelayInvoke(() => hasClick = false, ResourceMissingMultiple.RetrySeconds);
            return;
        }

        DataWrapperItem.Gem -= BuyButton.Price;
        if (id != Constants.ID.GEM_ID) DataWrapperItem.AddItem(id, amount);
        MissingItems.CountAsCrafted(id, amount);
        AudioManager.Play("sfx/gem");
        RunTweenClosePopup();
        onClick?.Invoke();
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    /// <summary>Closes the popup if it is still asking on behalf of that action.</summary>
    public void Withdraw(Action purchase)
    {
        if (onClick == purchase) RunTweenClosePopup();
    }

    protected override IElement Build() => ItemWindow(textAmount, BuyButton = Kit.GemButton(OnClickBuy, "missing_buy"));
}

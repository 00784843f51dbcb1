namespace Tidewick.Game.Production;

/// <summary>One row of a price paid bit by bit: from the inventory, or with gems for what is missing. It is paid only once.</summary>
public abstract partial class RequirementElement(int elementIndex) : Component, IMessageHandle
{
    private Action? onAfterUseGem;

    /// <summary>Its place among the rows, which is what the save remembers.</summary>
    public int Index => elementIndex;

    public string ID { get; private set; } = "";

    public int Requirement { get; private set; }

    public bool IsCompleted { get; private set; }

    public bool HasEnoughItem => Missing == 0;

    public int GemPrice => MissingItems.Price(ID, Missing);

    protected virtual bool CanBuy => ConfigWrapperItem.IsItemCanBuy(ID);

    private int Missing => Math.Max(Requirement - DataWrapperItem.GetItem(ID), 0);

    private bool IsOpen => ID != "" && !IsCompleted;

    public void Init(string id, int requirement, bool isCompleted, Action? afterUseGem)
    {
        (ID, Requirement, IsCompleted, onAfterUseGem) = (id, requirement, isCompleted, afterUseGem);
        icon.ShowIcon(id);
        textName.Say($"name_{id}");
        Refresh();
        this.SetActive(true);
    }

    public void OnClickUse()
    {
        if (IsOpen && HasEnoughItem) Pay();
    }

    public virtual void OnClickUseGem()
    {
        if (!IsOpen) return;
        if (HasEnoughItem)
        {
            Refresh();
            return;
        }

        if (GemPrice <= DataWrapperItem.Gem) BuyAndPay();
        else OfferGems();
        onAfterUseGem?.Invoke();
    }

    public virtual void OnClickFindSource()
    {
        ClosePopup();
        MapManager.Instance.FindSource(ID);
        DataController.SaveData();
    }

    public void UpdateTextQuantity()
    {
        var owned = DataWrapperItem.GetItem(ID);
        textQuantity.Text = HasEnoughItem
            ? $"<color=#04951A>{owned}/{Requirement}</color>"
            : $"<color=#E42C26>{owned}</color>/<color=#7A1916>{Requirement}</color>";
    }

    /// <summary>A harvest that ends behind the popup may bring what was missing.</summary>
    public void Handle(Message message)
    {
        Refresh();
        onAfterUseGem?.Invoke();
    }

    /// <summary>Writes the row into its saved list, and finishes the whole when it was the last.</summary>
    protected abstract void RecordPaid();

    /// <summary>Takes the requirement, or as much of it as there is.</summary>
    protected void Pay()
    {
        DataWrapperItem.RemoveItem(ID, Requirement);
        IsCompleted = true;
        Refresh();
        tickComplete.Scaled(0).Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
        RecordPaid();
    }

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnMiningResource);

    private void BuyAndPay()
    {
        var price = GemPrice;
        DataWrapperItem.AddItem(ID, Missing);
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, $"buy_item_{ID}", price);
        DataWrapperItem.Gem -= price;
        Pay();
        AudioManager.Play("sfx/gem");
    }

    private void OfferGems()
    {
        ClosePopup();
        MissingItems.OfferGems();
    }

    private void ClosePopup() => Node.GetInParents<Popup>()?.RunTweenClosePopup();

    private void Refresh()
    {
        var isShort = !IsCompleted && !HasEnoughItem;
        UpdateTextQuantity();
        textQuantity.SetActive(!IsCompleted);
        tickComplete.SetActive(IsCompleted);
        btnSearch.SetActive(!IsCompleted);
        btnUse.SetActive(!IsCompleted && HasEnoughItem);
        btnUseGem.SetActive(isShort && CanBuy);
        btnUseGem.Price = GemPrice;
        btnCannotBuy.SetActive(isShort && !CanBuy);
    }
}

namespace Tidewick.Game.Production;

/// <summary>Lists the ingredients a job lacks, and sells them all for one price in gems.</summary>
public sealed partial class ResourceMissingMultiple : BasePopup<ResourceMissingMultiple>
{
    internal const float RetrySeconds = 0.5f;

    private const int FindHint = 7;

    private CountObject[] missingItems = [];
    private Action? onClick;
    private Action? onClose;
    private bool hasClick;
    private PassiveTutorialObject? passiveTutObject;

    // Summed before rounding, so the lot can be cheaper than its items one by one.
    private int Price =>
        (int)MathF.Ceiling(missingItems.Aggregate(0f, (sum, it) => sum + MissingItems.ExactPrice(it.id, it.countObscured)));

    /// <param name="onClick">Runs after a purchase.</param>
    /// <param name="onClose">Runs when the player leaves without buying.</param>
    public void Init(IEnumerable<CountObject> missingItems, Action? onClick = null, Action? onAppear = null, Action? onClose = null)
    {
        (this.missingItems, this.onClick, this.onClose, hasClick) = ([.. missingItems], onClick, onClose, false);
        elements.Show(this.missingItems, (line, item) => line.Setup(item.id, item.countObscured, OnFind));
        BuyButton.Price = Price;
        BuyButton.SetActive(!this.missingItems.Any(item => MissingItems.IsCurrency(item.id)));
        Open();
        onAppear?.Invoke();
        PlaceHint();
    }

    public void OnClickBuy()
    {
        if (hasClick || !BuyButton.Node.IsActive) return;
        hasClick = true;
        if (Price > DataWrapperItem.Gem)
        {
            MissingItems.OfferGems();
            this.DelayInvoke(() => hasClick = false, RetrySeconds);
            return;
        }

        DataWrapperItem.Gem -= Price;
        foreach (var (id, count) in missingItems) Deliver(id, count);
        AudioManager.Play("sfx/gem");

        // Closed first, because the caller may find something else missing and open it again.
        RunTweenClosePopup();
        onClick?.Invoke();
        DataController.SaveData(true);
    }

    public void OnClickClose()
    {
        RunTweenClosePopup();
        onClose?.Invoke();
    }

    private static void Deliver(string id, int count)
    {
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, "buy_item_" + id, MissingItems.Price(id, count));
        DataWrapperItem.AddItem(id, count);
        MissingItems.CountAsCrafted(id, count);
    }

    private void OnFind()
    {
        DataWrapperTutorialDialog.CompletePassiveTutorial(FindHint);
        OnClickClose();
    }

    private void PlaceHint()
    {
        if (missingItems.Length > 0) FeatureHint.Place(ref passiveTutObject, FindHint, elements[0].btnFind);
    }
}

namespace Tidewick.Game.Production;

// Starting a job: making room, checking the stock, buying what is missing.
public abstract partial class LanePanel<T, TSlot>
{
    private const int EnergyTab = 2;

    /// <summary>The recipe last dragged or confirmed.</summary>
    public string currentToolDrag = "";

    private bool HasFreeSlot => Lane.Jobs.Count < slot.Count;

    /// <summary>Whether a new job finds a slot: a free one, or one that a finished job leaves when it is collected first.</summary>
    private bool HasRoom => HasFreeSlot || slot.Exists(place => place.IsComplete);

    public void ConfirmCrafting()
    {
        if (!HasFreeSlot) slot.FindLast(place => place.IsComplete)?.Harvest();
        if (!HasFreeSlot) return;

        var id = currentToolDrag;
        if (IsStartedOnTrust(id) || Recipes.Shortages(id) is []) QueueJob(id);
        else OfferShortages(id);
    }

    /// <summary>Whether the job starts whatever the stock.</summary>
    protected virtual bool IsStartedOnTrust(string id) => false;

    /// <summary>What follows once a job is on the lane.</summary>
    protected virtual void Craft(CraftState job)
    {
        if (MapManager.Instance.GetBuildingById(IdBuilding) is LaneBuilding building) AudioManager.Play(building.craftingClip);
        Lane.Sort();
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        toolDrag.Hide();
        toolDetail.SetActive(false);
    }

    /// <summary>The player has started a job, or got as far as the offer to buy what it lacks.</summary>
    protected virtual void OnRecipeTried() { }

    protected virtual void OnOfferDeclined() { }

    /// <summary>The player has picked a recipe, whose details now show.</summary>
    protected virtual void OnRecipePicked() { }

    private static bool IsCurrency(CountObject item) => MissingItems.IsCurrency(item.id);

    private static void OfferCurrency(CountObject missing)
    {
        if (missing.id == Constants.ID.ENERGY_ID) BuildingUI.Instance.Show(EnergyTab);
        else if (missing.id == Constants.ID.GEM_ID) ShopPanel.Instance.Show(null);
        else Notify.Say("Not enough item");
    }

    private void QueueJob(string id)
    {
        Craft(DataWrapperTool.CraftTool(id));
        DataController.SaveData();
        OnRecipeTried();
    }

    private void OfferShortages(string id)
    {
        var missing = Recipes.Shortages(id);
        missing.FindAll(IsCurrency).ForEach(OfferCurrency);
        missing.RemoveAll(IsCurrency);
        if (missing.Count > 0) ResourceMissingMultiple.Instance.Init(missing, () => QueueBought(id), OnRecipeTried, OnOfferDeclined);
    }

    // Buying the items does not make up for a currency, and may itself have used the gems the recipe needs.
    private void QueueBought(string id)
    {
        if (!HasFreeSlot || Recipes.Shortages(id).Count > 0) return;
        QueueJob(id);
        AudioManager.Play(JobSlot.FinishGemClip);
    }
}

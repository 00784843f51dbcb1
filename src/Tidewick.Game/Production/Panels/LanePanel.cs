/*
 * Runs a building's crafting window, from picking a recipe to watching its job in a slot. Show
 * binds the panel to a building, stocks the shelf and fills the slots. A tap or a drag on the
 * shelf sets currentToolDrag, and ConfirmCrafting turns that recipe into a job. The change comes
 * back as a message, on which Handle binds the slots anew. The arrows call Show again for the next
 * building of the same kind.
 */
namespace Tidewick.Game.Production;

/// <summary>The panel of a building that works through a lane of jobs. It keeps no lane data: every refresh reads the save.</summary>
public abstract partial class LanePanel<T, TSlot> : ProductionPanel<T>, IMessageHandle
    where T : LanePanel<T, TSlot>, new()
    where TSlot : JobSlot, new()
{
    protected const float GlideSeconds = 1;

    private const int BoosterLevel = 15;
    private const float PopSeconds = 0.25f;
    private const float SlideSeconds = 0.5f;
    private const float DetailsAfterDrag = 0.3f;

    /// <summary>
    /// The details still waiting to appear after a drag. Select and Show stop it, so that a late
    /// reveal cannot replace a newer choice.
    /// </summary>
    private Routine? delayedDetails;

    protected CraftingLane Lane => new(IdBuilding);

    /// <summary>The buildings that the arrows step through.</summary>
    private List<BuildingObject> Houses =>
        MapManager.Instance.GetAllBuildingOnMap().FindAll(house => IsSameKind(house) && DataWrapperBuilding.GetBuildingLevel(house.id) > 0);

    public void OnClickElement(ToolUI button)
    {
        Select(button);
        // A tap on the recipe already in the details starts it, while a tap on another only picks
        // it. ConfirmCrafting reads currentToolDrag, which must therefore be set first.
        if (toolDetail.ToolId == button.ID && button.IsLevelPlayerEnough())
        {
            currentToolDrag = button.ID;
            ConfirmCrafting();
        }
        toolDetail.Init(button.ID);
        OnRecipePicked();
    }

    public void OnDragElement(ToolUI button)
    {
        // With a drag under way or the level too low, no new drag begins and currentToolDrag stays
        // as it was, but the details still follow.
        if (!toolDrag.IsDragging && button.IsLevelPlayerEnough())
        {
            currentToolDrag = button.ID;
            toolDrag.Begin(button);
        }
        // Select stops the pending routine, so it must come before the new one is started.
        Select(button);
        delayedDetails = StartRoutine(ShowDetailsSoon(button.ID));
    }

    public void OnClickGoToNextHouse() => StepThroughHouses(1);

    public void OnClickGoToPreviousHouse() => StepThroughHouses(-1);

    public virtual void OnClickBtnBooster() => boosterTray.SetActive(!boosterTray.Node.IsActive);

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnLevelUp) Close();
        else if (message.type == VekMessageType.OnAlterCrafting) SortSlot();
        else ShowStock();
    }

    /// <summary>Binds slot i to job i of the lane and empties the rest.</summary>
    public void SortSlot()
    {
        Lane.Sort();
        var jobs = Lane.Jobs;
        foreach (var (index, place) in slot.Index())
        {
            if (index < jobs.Count) place.Init(jobs[index]);
            else place.Hide();
        }
        // HasRoom asks the slots whether their jobs are complete, so the advice is chosen only
        // after they are bound.
        advice.Say(HasRoom ? "craft_advice" : "craft_advice_busy");
        CheckBtnReduceTimeActive();
    }

    protected virtual void Show(string idBuilding)
    {
        // OpenOn sets IdBuilding, from which Lane is made, so everything below that reads the lane
        // depends on this coming first.
        OpenOn(idBuilding);
        delayedDetails?.Stop();
        toolDetail.Hidden().Refresh();
        boosterTray.SetActive(false);
        // Set before SortSlot, which decides on the carving by whether this button is active.
        btnBoosterTime.SetActive(DataWrapperInfo.Level >= BoosterLevel);
        arrows.SetActive(Houses.Count > 1);
        btnReduceTime.Setup(Lane);
        ShowRecipes(Recipes.OfferedBy(idBuilding));
        SortSlot();
        ShowStock();
        SlideIn(slotCraftingHolder, SlideSeconds).SetEase(Ease.OutBack);
    }

    protected virtual void ShowRecipes(List<string> ids)
    {
        StockShelf(toolElements, ids.Count, () => new ToolUI());
        // Zip ends with the shorter list: with 8 buttons left from another building and 5 recipes,
        // the last 3 stay hidden as StockShelf left them.
        foreach (var (button, id) in toolElements.Zip(ids)) button.Init(id, OnClickElement, OnDragElement);
        PopIn(toolElements, PopSeconds, Ease.OutBack);
    }

    protected abstract bool IsSameKind(BuildingObject house);

    /// <summary>Marks a recipe and shows its details for a hint that shows it; the player's first tap on it still only picks it.</summary>
    protected void Suggest(ToolUI button)
    {
        Select(button);
        toolDetail.Suggest(button.ID);
    }

    protected virtual void GoTo(BuildingObject house)
    {
        Show(house.id);
        CameraController.Instance.MoveTo(house.Node, Vector2.Zero, GlideSeconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnAlterCrafting, VekMessageType.OnDataChange, VekMessageType.OnLevelUp);
    }

    private void CheckBtnReduceTimeActive()
    {
        btnReduceTime.Refresh();
        // The carving fills the space at the side only while both buttons are away.
        carving.SetActive(!btnReduceTime.Node.IsActive && !btnBoosterTime.Node.IsActive);
        foreach (var booster in boosterTimeElements) booster.SetActive(hasCraftingTool: Lane.RunningSeconds > 0);
    }

    private void ShowStock()
    {
        BindUpgradeButton();
        foreach (var booster in boosterTimeElements) booster.Setup(IdBuilding);
    }

    private void Select(ToolUI chosen)
    {
        delayedDetails?.Stop();
        foreach (var button in toolElements) button.SetSelectionActive(button == chosen);
    }

    private IEnumerator ShowDetailsSoon(string id)
    {
        yield return Wait.Seconds(DetailsAfterDrag);
        toolDetail.Init(id);
        OnRecipePicked();
    }

    private void HighlightFreeSlot(bool isOverZone)
    {
        // Off the zones, or with all slots taken, free is null and matches no slot, so the loop
        // clears every highlight.
        var free = isOverZone ? slot.Find(static place => place.CraftState is null) : null;
        foreach (var place in slot) place.SetHighlightActive(place == free);
    }

    private void StepThroughHouses(int step)
    {
        var houses = Houses;
        if (houses.Count == 0) return;
        var next = houses.FindIndex(house => house.id == IdBuilding) + step;
        // Steps wrap at both ends. With 3 houses, index 2 and step 1 give 3, and 3 % 3 is 0, the
        // first; index 0 and step -1 give -1, hence the last. A building not in the list counts as
        // index -1, so forward leads to the first and back to the last.
        GoTo(next < 0 ? houses[^1] : houses[next % houses.Count]);
    }
}

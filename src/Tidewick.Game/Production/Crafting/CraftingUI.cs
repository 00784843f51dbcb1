namespace Tidewick.Game.Production;

/// <summary>The panel of every crafting building but the lighthouse.</summary>
public sealed partial class CraftingUI : WorkshopPanel<CraftingUI>
{
    private const string MakeBoosterQuest = "che_booster";
    private const float MakeBoosterHintDelay = 1;

    public void Init(string idBuilding) => Show(idBuilding);

    protected override void Show(string idBuilding)
    {
        ShowFirstPurchaseSlot(idBuilding);
        base.Show(idBuilding);
        this.InvokeUnique(CheckMakeBoosterHint, MakeBoosterHintDelay);
    }

    // The lighthouse's recipes have locks that only its own panel knows of.
    protected override void GoTo(BuildingObject house)
    {
        if (house.id == Constants.ID.LIGHTHOUSE_ID) house.OpenFunctionPanel();
        else base.GoTo(house);
    }

    protected override void Craft(CraftState job)
    {
        AudioManager.Instance.SelectionVibrate();
        base.Craft(job);
    }

    protected override void OnRecipeTried()
    {
        base.OnRecipeTried();
        CancelInvoke(CheckMakeBoosterHint);
    }

    protected override void OnOfferDeclined()
    {
        base.OnOfferDeclined();
        CheckMakeBoosterHint();
    }

    private void ShowFirstPurchaseSlot(string idBuilding)
    {
        var save = DataController.Instance.gameData;
        var isOffered = save.firstIAPActive && idBuilding == Constants.ID.WORKSHOP_ID;
        var isOwned = isOffered && save.hasFirstIAPBoost;
        firstIapPanel.SetActive(isOffered);
        firstIapSlotLock.SetActive(!isOwned);
        firstIapSlot.SetActive(isOwned);
        slot.Remove(firstIapSlot);
        if (isOwned) slot.Add(firstIapSlot);
    }

    private void OnClickFirstPurchase() => PopupFirstIAP.Show(() =>
    {
        if (IsOpen) Show(IdBuilding);
    });

    private void CheckMakeBoosterHint()
    {
        var isAskedFor = BoosterTimeElement.IsBeingTaught || DataWrapperQuest.GetQuestState(MakeBoosterQuest) is not null;
        if (isAskedFor && !HasLearntToMakeBoosters && IdBuilding == Constants.ID.TIME_BOOSTER_BUILDING_ID)
            PointAtFirstRecipe(MakeBoosterHint);
    }
}

namespace Tidewick.Game.Production;

/// <summary>The dining table's panel. Plating a dish changes nothing in the save until it is eaten.</summary>
public sealed partial class EatingUI : ProductionPanel<EatingUI>
{
    private const int EatHint = 5;
    private const float EatHintDelay = 3;
    private const float AppearSeconds = 0.25f;
    private const float EnergyFliesAfter = 0.5f;
    private const float ClosesAfter = 0.1f;

    private readonly ToolData[] foods = Array.FindAll(ConfigWrapperItem.GetAllToolData(), tool => tool.IsFood);
    private PassiveTutorialObject? passiveTutObject;
    private FoodElement? currentFoodDrag;
    private string? activeDetailId;

    private SlotEating? EmptySlot => slots.Find(static plate => !plate.HasFood());

    private int Total => slots.Where(plate => plate.HasFood()).Sum(plate => EnergyOf(plate.Id));

    public static void OnClickEatStatic() => Instance.OnClickEat();

    public void Init(string idBuilding)
    {
        OpenOn(idBuilding);
        CancelInvoke(Close);
        activeDetailId = null;
        detailPanel.SetActive(false);
        foreach (var plate in slots) plate.OnClickCancel();
        ShowFoods(Array.FindAll(foods, food => food.unlockLevel <= DataWrapperInfo.Level));
        ShowTotal();
        BindUpgradeButton();
        SlideIn(slotFoodHolder, AppearSeconds);
    }

    public void OnClickElement(FoodElement element)
    {
        foreach (var other in foodElements) other.SetSelectionActive(other == element);
        if (activeDetailId == element.ID) FillFoodToSlot(element);
        ShowDetails(element.ID);
    }

    public void OnDragFood(FoodElement element)
    {
        if (!element.HasSpare) return;
        currentFoodDrag = element;
        foodDrag.Begin(element);
    }

    public void OnClickEat()
    {
        var total = Total;
        if (total == 0) return;
        var table = MapManager.Instance.GetBuildingById(Constants.ID.TABLE_ID) as EatingBuilding;
        table?.Eat();
        CancelInvoke(CheckEatHint);
        GameUtils.LogCurrencyEarn(Constants.ID.ENERGY_ID, "eat", total, Constants.GroupKelto.INGAME);
        DataWrapperItem.Energy += total;
        slots.FindAll(plate => plate.HasFood()).ForEach(EatFrom);
        AudioManager.Play("sfx/eat");
        DataController.SaveData(false);
        Invoke(() => ItemProp.Spawn(Constants.ID.ENERGY_ID, total, table), EnergyFliesAfter);
        Invoke(Close, ClosesAfter);
    }

    public void OnClickFind()
    {
        if (activeDetailId is null) return;
        MapManager.Instance.FindSource(ConfigWrapperItem.GetCraftSource(activeDetailId));
        Invoke(Close, ClosesAfter);
    }

    private static int EnergyOf(string id) => ConfigWrapperItem.GetToolData(id)!.energy;

    private static void EatFrom(SlotEating plate)
    {
        DataWrapperItem.RemoveItem(plate.Id, 1);
        plate.OnEating();
    }

    private void ShowFoods(ToolData[] unlocked)
    {
        StockShelf(foodElements, unlocked.Length, () => new FoodElement());
        foreach (var (element, food) in foodElements.Zip(unlocked)) element.Init(food.id, OnClickElement, OnDragFood);
        PopIn(foodElements, AppearSeconds, Ease.OutBack);
    }

    private void ShowDetails(string id)
    {
        activeDetailId = id;
        textFoodDetailName.Say($"name_{id}");
        textEnergyDetail.Text = $"{EnergyOf(id)}";
        detailIcon.ShowIcon(id);
        detailPanel.SetActive(true);
    }

    private void ShowTotal()
    {
        (textEnergyTotal.Text, btnEat.Interactable) = ($"{Total}", Total > 0);
        advice.Say(AdviceKey);
    }

    // Asks only for what can be done now: a plate to fill, the Eat button, or, with nothing cooked, a look at where dishes come from.
    private string AdviceKey =>
        EmptySlot is not null && foodElements.Exists(food => food.IsLive && food.HasSpare) ? "dining_advice"
        : Total > 0 ? "dining_advice_eat"
        : "dining_advice_none";

    private void HighlightEmptySlot(bool isOverZone)
    {
        foreach (var plate in slots) plate.SetOutline(isOverZone && plate == EmptySlot);
    }

    private void DropFood()
    {
        if (EmptySlot is null || currentFoodDrag is null) return;
        detailPanel.SetActive(false);
        FillFoodToSlot(currentFoodDrag);
    }

    private void FillFoodToSlot(FoodElement food)
    {
        if (!food.HasSpare || EmptySlot is not { } plate) return;
        food.SetChangeQuantity(-1);
        plate.Init(food.ID, onEmptied: () =>
        {
            food.SetChangeQuantity(1);
            ShowTotal();
        });
        ShowTotal();
        AudioManager.Play("sfx/place");
        MessageManager.Send(VekMessageType.OnDropFood);
        this.InvokeUnique(CheckEatHint, EatHintDelay);
    }

    private void CheckEatHint()
    {
        if (IsOpen && Total > 0 && DataWrapperInfo.Level <= LastBeginnerLevel) FeatureHint.Place(ref passiveTutObject, EatHint, btnEat);
    }
}

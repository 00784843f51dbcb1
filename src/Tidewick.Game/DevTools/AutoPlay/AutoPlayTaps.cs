using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>The taps that several of the bot's states make. Each call is one step, and picks up where the screen is.</summary>
internal static class AutoPlayTaps
{
    private const float GlideSeconds = 0.5f;

    /// <summary>Keys and spades, which the bot takes rather than look for.</summary>
    private static readonly string[] GivenCosts = ["s_001", "s_002"];

    public static void LookAt(IElement? mapObject) => CameraController.Instance.MoveTo(mapObject?.Node, Vector2.Zero, GlideSeconds);

    public static void LookAt(Vector2Int cell) => CameraController.Instance.MoveTo(GridLayout.CellToWorld(cell), GlideSeconds);

    /// <summary>Makes up what a mineral's single cost lacks. False when that was handed to another state.</summary>
    public static bool TryCoverCost(Mineral mineral)
    {
        var lacking = Lacking(mineral.Cost);
        if (lacking <= 0) return true;

        var isGiven = GivenCosts.Contains(mineral.Cost.id);
        if (isGiven) DataWrapperItem.AddItem(mineral.Cost.id, lacking);
        else Obtain(mineral.Cost.id, lacking);
        return isGiven;
    }

    public static void PayNextCost(MultipleCostMineralUI panel)
    {
        var unpaid = panel.Node.FindAll<MineralUIElement>().FirstOrDefault(row => !row.IsCompleted);
        if (unpaid is null) Notify.Instance.Show("ERROR!!!");
        else if (unpaid.HasEnoughItem) unpaid.OnClickUse();
        else Obtain(unpaid.ID, unpaid.Requirement);
    }

    /// <summary>Looks at the building that makes a recipe. False when it first has to be built or raised, which is handed over.</summary>
    public static bool TryVisitWorkshop(string buildingId, string recipeId)
    {
        var level = ConfigWrapperBuilding.GetAllDataOfBuilding(buildingId)
            .Where(row => row.canCraft.Contains(recipeId)).Min(row => row.level);
        var workshop = MapManager.Instance.GetBuildingById(buildingId);
        var isReady = workshop?.Level >= level;
        if (isReady) LookAt(workshop);
        else BuildUp(buildingId, level);
        return isReady;
    }

    public static CraftingUI? CraftingPanelOf(string buildingId) =>
        Shown<CraftingUI>() is { } it && it.IdBuilding == buildingId ? it : null;

    /// <summary>Hurries the first job of a lane, or collects it. False when the lane is empty.</summary>
    public static bool TryFinishJob<TSlot>(List<TSlot> lane, Action<TSlot> collect) where TSlot : JobSlot
    {
        if (lane.Find(slot => slot.CraftState is not null) is not { } busy) return false;
        if (busy.TimeComplete > TimeManager.UnixTimeNow) busy.OnClickComplete();
        else collect(busy);
        return true;
    }

    public static ShelfItem? OnShelf(Popup panel, string id) => panel.Node.FindAll<ShelfItem>().FirstOrDefault(item => item.ID == id);

    public static void Salvage()
    {
        var yard = MapManager.Instance.GetBuildingById(Constants.ID.SALVAGE_ID);
        if (yard is not { IsBuilt: true })
        {
            BuildUp(Constants.ID.SALVAGE_ID, 1);
        }
        else if (Shown<SalvageUI>() is not { } panel)
        {
            LookAt(yard);
            SalvageUI.Instance.Init(yard.id);
        }
        else if (!TryFinishJob(panel.slot, slot => slot.QuickHarvest()))
        {
            panel.toolElements[0].OnClick();
        }
    }

    public static void OpenTable()
    {
        LookAt(MapManager.Instance.GetBuildingById(Constants.ID.TABLE_ID));
        EatingUI.Instance.Init(Constants.ID.TABLE_ID);
    }

    /// <summary>Eats what is on the plates, or else puts every dish on one.</summary>
    public static void Eat(EatingUI table)
    {
        if (table.slots.Exists(plate => plate.HasFood()))
        {
            table.OnClickEat();
            return;
        }

        foreach (var id in DataWrapperItem.GetAllFoodInInventory().ToList())
        {
            var dish = table.foodElements.First(element => element.ID == id);
            dish.OnClick();
            dish.OnClick();
        }
    }

    public static void Tend(Farm plot, string cropId)
    {
        if (plot.CanHarvest)
        {
            plot.TryHarvest(isClicking: true);
        }
        else if (plot.HasPlant)
        {
            plot.ForceComplete();
        }
        else if (Shown<PlantingUI>() is { } seeds)
        {
            seeds.OnDragPlantElement(cropId, icon: null);
            plot.TryPlanting();
        }
        else
        {
            PlantingUI.Instance.Show(plot);
        }
    }

    /// <summary>Takes the first animal of a kind round its cycle: feed, hurry, collect.</summary>
    public static void Tend(string animalId)
    {
        var herd = MapManager.Instance.GetAllAnimalById(animalId);
        if (herd is not [{ animalState: { } state, data: { } data } animal, ..]) BuildUp(animalId, 1);
        else if (!state.IsHungry && animal.panelGrow.IsShowing) animal.OnClickComplete();
        else if (!state.IsHungry || !animal.Bubble.IsShowing) animal.OnClick();
        else if (Lacking(data.requirement) is > 0 and var lacking) Obtain(data.requirement.id, lacking);
        else animal.Feed();
    }
}

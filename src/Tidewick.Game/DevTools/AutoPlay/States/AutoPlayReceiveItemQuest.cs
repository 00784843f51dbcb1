/*
 * Work tries the ways to get the goal in a fixed order: give it, craft it, grow it, tend an
 * animal, salvage, and last gather minerals. Gathering spans several activations of this state, so
 * itemTarget, itemCountBeforeActivate and loopIndex outlive each one and are reset only when the
 * goal differs from itemTarget.
 */
using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Gets an item from where it comes from. What cannot be had on this island is simply given.</summary>
public sealed class AutoPlayReceiveItemQuest : AutoPlayQuestState
{
    private const int FirstFarmingLevel = 4;

    private string itemTarget = "";
    /// <summary>
    /// The stock at the last harvest order. As -1 it lies below any real stock, so the first Gather
    /// starts with source 0 even when the stock is 0.
    /// </summary>
    private int itemCountBeforeActivate = -1;
    private int loopIndex;

    private bool IsGiven => ConfigWrapperItem.GetMapSpecific(Goal) is <= DataController.HomeIsland and var island && island != Map.MapId;

    /// <summary>
    /// Goals of other kinds, and ids without data, have an empty list of sources.
    /// </summary>
    private string[] Sources => Goal switch
    {
        ['m', ..] => ConfigWrapperItem.GetMaterialData(Goal)?.createFrom,
        ['s', ..] => ConfigWrapperItem.GetSpecialItemData(Goal)?.createFrom,
        _ => null,
    } ?? [];

    // Nearly every material can be salvaged, but most are needed long before the yard can be built.
    private bool IsSalvaged => SourceLike(Constants.ID.SALVAGE_ID) is not null
        && (DataWrapperBuilding.GetBuildingLevel(Constants.ID.SALVAGE_ID) > 0 || SourceLike("r_") is null);

    protected override void OnTaken()
    {
        // Coming back for the same goal keeps the place in the list of sources; an emptied
        // itemTarget forces a fresh start.
        if (Goal != itemTarget) (itemTarget, itemCountBeforeActivate, loopIndex) = (Goal, -1, 0);
    }

    protected override void OnFinished() => itemTarget = "";

    protected override void Work()
    {
        if (IsGiven) DataWrapperItem.AddItem(Goal, Amount);
        else if (Goal is ['b' or 't', ..]) CreateItem();
        else if (SourceLike("p_") is { } crop && DataWrapperInfo.Level >= FirstFarmingLevel) Map.farms.ForEach(plot => Tend(plot, crop));
        else if (SourceLike("a_") is { } animal) Tend(animal);
        else if (IsSalvaged) Salvage();
        else Gather();
    }

    private string? SourceLike(string prefix) => Array.Find(Sources, source => source.StartsWith(prefix, StringComparison.Ordinal));

    // A source is kept for as long as it raises the stock.
    private void Gather()
    {
        var minerals = Sources.Where(source => source is ['r', '_', ..])
            .Select(ConfigWrapperResource.GetResourceData).OfType<ResourceData>()
            .OrderBy(mineral => mineral.unlockLevel).ToList();
        var stock = DataWrapperItem.GetItem(Goal);
        // With 3 in stock at the last order, 5 now keeps the source, while 3 or fewer moves on to
        // the next.
        if (stock <= itemCountBeforeActivate) loopIndex++;
        if (loopIndex >= minerals.Count)
        {
            itemTarget = "";
            OpenAZone();
            return;
        }

        itemCountBeforeActivate = stock;
        var yield = Array.Find(minerals[loopIndex].rewards, reward => reward.id == Goal);
        if (yield is null) itemTarget = "";
        // The cast keeps the fraction for rounding up: 10 wanted at 3 a harvest gives 4, not 3. A
        // source that does not list the goal as a reward is harvested once, and the search then
        // starts over.
        Harvest(minerals[loopIndex].id, yield is null ? 1 : (int)Math.Ceiling((double)Amount / yield.countObscured));
    }

    private void CreateItem()
    {
        if (ConfigWrapperItem.GetCraftSource(Goal) is not (['b', ..] and var workshop) || !TryVisitWorkshop(workshop, Goal)) return;
        if (CraftingPanelOf(workshop) is { } panel) CraftFromNothing(panel);
        else if (Shown<EatingUI>() is { } table) Eat(table);
        else if (LacksRoomOnTheTable()) OpenTable();
        else CraftingUI.Instance.Init(workshop);
    }

    private bool LacksRoomOnTheTable() =>
        ConfigWrapperItem.GetToolData(Goal) is { IsFood: true, mapId: DataController.HomeIsland }
        && DataWrapperItem.FoodCount >= DataWrapperInfo.MaxFood;

    private void CraftFromNothing(CraftingUI panel)
    {
        if (TryFinishJob(panel.slot, slot => slot.Harvest()) || OnShelf(panel, Goal) is not { } recipe) return;
        // The ingredients are added to the stock just before the click, and only once the slot is
        // free and the recipe is on the shelf.
        Array.ForEach(Recipes.Of(Goal).requirements, DataWrapperItem.AddItem);
        recipe.OnClick();
    }
}

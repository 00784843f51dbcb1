/*
 * Each call of Work does one step towards the goal, and the next tick runs the same checks again.
 * The goal's first letter picks the job. Crafting goes through Craft, WorkAt and Start: reach the
 * workshop, open its panel, free its slot, then click the recipe.
 */
using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Starts jobs: feeds an animal, sows a crop, salvages, or crafts from ingredients that it gathers itself.</summary>
public sealed class AutoPlayCraftQuest : AutoPlayQuestState
{
    protected override void Work()
    {
        if (Goal is ['a', ..]) Tend(Goal);
        else if (Goal is ['p', ..]) Plant();
        else if (Goal is ['b', ..] && Ruins(Goal).FirstOrDefault() is { } ruin) BuildUp(ruin.id, 1);
        else Craft(ConfigWrapperItem.GetCraftSource(Goal));
    }

    private void Plant()
    {
        if (Map.farms is [var plot, ..]) Tend(plot, Goal);
        else BuildUp(Constants.ID.FARM_ID, ConfigWrapperLevel.GetLevelData(DataWrapperInfo.Level)!.maxFarm);
    }

    private void Craft(string? source)
    {
        if (source == Constants.ID.SALVAGE_ID) Salvage();
        else if (source is ['b', ..] && TryVisitWorkshop(source, Goal)) WorkAt(source);
    }

    private void WorkAt(string workshop)
    {
        // The recipe is looked up only when TryFinishJob returns false, so a job in the slot is
        // dealt with first.
        if (CraftingPanelOf(workshop) is not { } panel) CraftingUI.Instance.Init(workshop);
        else if (!TryFinishJob(panel.slot, slot => slot.Harvest()) && OnShelf(panel, Goal) is { } recipe) Start(recipe);
    }

    private void Start(ShelfItem recipe)
    {
        // One lacking ingredient is obtained per call. With none lacking, Find gives null, which
        // the pattern rejects, and the recipe is clicked.
        if (Array.Find(Recipes.Of(Goal).requirements, ingredient => Lacking(ingredient) > 0) is var (id, count)) Obtain(id, count);
        else recipe.OnClick();
    }
}

namespace Tidewick.Game.Production;

/// <summary>A lane panel whose jobs yield the recipe's own item. It teaches crafting and boosters with hints.</summary>
public abstract class WorkshopPanel<T> : LanePanel<T, SlotCrafting> where T : WorkshopPanel<T>, new()
{
    protected const int MakeBoosterHint = 10;

    private const int FirstCraftHint = 4;
    private const int BoosterButtonHint = 13;
    private const float FirstCraftHintDelay = 3;
    private const float GripAboveMiddle = 0.25f;

    private PassiveTutorialObject? passiveTutObject;
    private PassiveTutorialObject? boosterTutObject;

    // Whether the player has started a recipe, or got as far as the offer to buy what it lacks, since the panel opened.
    private bool hasTriedOne;

    protected static bool HasLearntToMakeBoosters => DataWrapperTutorialDialog.IsPassiveTutorialCompleted(MakeBoosterHint);

    /// <summary>The recipe whose details show, if any.</summary>
    private string? Picked => toolDetail.Node.IsActive ? toolDetail.ShownId : null;

    public override void OnClickBtnBooster()
    {
        base.OnClickBtnBooster();
        if (boosterTutObject.IsAlive())
        {
            boosterTutObject.Node.Destroy();
            DataWrapperTutorialDialog.CompletePassiveTutorial(MakeBoosterHint);
        }
        DataWrapperTutorialDialog.CompletePassiveTutorial(BoosterButtonHint);
    }

    protected override void Show(string idBuilding)
    {
        base.Show(idBuilding);
        passiveTutObject.OrNull()?.Node.Destroy();
        hasTriedOne = false;
        this.InvokeUnique(CheckFirstCraftHint, FirstCraftHintDelay);
        if (HasLearntToMakeBoosters) CheckBoosterButtonHint();
    }

    protected override bool IsSameKind(BuildingObject house) => house is CraftingBuilding;

    protected override void Craft(CraftState job)
    {
        var recipe = Recipes.Of(job.id);
        if (Recipes.TimesStarted(job.id) <= 1 && FirstCraftSeconds(job.id) is { } seconds && job.timeStampCreate <= TimeManager.UnixTimeNow)
            job.timeStampCreate -= recipe.CraftSeconds - seconds;
        base.Craft(job);
        if (!Recipes.IsBooster(job.id)) return;
        foreach (var spent in recipe.requirements.Where(item => Recipes.IsBooster(item.id)))
            KeltoController.Instance.LogSpendBoosterTime(spent.id);
    }

    protected override void OnRecipeTried()
    {
        hasTriedOne = true;
        passiveTutObject.OrNull()?.Node.Destroy();
        CancelInvoke(CheckFirstCraftHint);
        if (!HasLearntToMakeBoosters) CheckBoosterButtonHint();
    }

    protected override void OnOfferDeclined() => CheckFirstCraftHint();

    // Under the details of a recipe the hand's drag reads as a drag of that one: it moves to the pick when the pick can start,
    // and while it cannot, the hand waits out of sight rather than mime a job that would not begin.
    protected override void OnRecipePicked()
    {
        if (!passiveTutObject.IsAlive()) return;
        var picked = Startable().Find(recipe => recipe.ID == Picked);
        if (picked is not null) passiveTutObject.DragFrom(From(picked), Drag(picked));
        passiveTutObject.ShowsHand = picked is not null;
    }

    /// <summary>
    /// Shows the drag of a recipe that can be started now, with its details: the one the player has picked if it can, else the
    /// one a quest asks for, else the first. No hand when none can start. A pick that the player has not tried yet stays picked:
    /// the hand comes on it when it can start and waits out of sight when it cannot, as it does for a pick made under the hand.
    /// </summary>
    protected void PointAtFirstRecipe(int hintId)
    {
        if (!IsOpen || passiveTutObject.IsAlive() || TutorialController.IsRunning || RecipeToShow() is not { } first) return;

        passiveTutObject = PassiveTutorialObject.ShowOn(hintId, Frame, drag: Drag(first))?.At(From(first));
        if (passiveTutObject is null) return;
        passiveTutObject.TurnsWristUp = true;
        if (HasUntriedPick) OnRecipePicked();
        else if (Picked != first.ID) Suggest(first);
    }

    private bool HasUntriedPick => !hasTriedOne && toolDetail.ToolId is not null && toolDetail.ToolId == Picked;

    // The hand belongs to the frame: on the shelf it would pass behind the rows below. It takes the recipe by the upper part of
    // its picture with the wrist above, so that the count under the card stays in sight.
    private Vector2 From(ToolUI recipe)
    {
        var icon = recipe.icon.Node;
        return Frame.Node.ToLocal(Vector2.Transform(new Vector2(0, icon.Box.Size.Y * GripAboveMiddle), icon.ToWorld));
    }

    private Vector2 Drag(ToolUI recipe) => Frame.Node.ToLocal(slot[0].Node.Position) - From(recipe);

    private List<ToolUI> Startable() => toolElements.FindAll(recipe => recipe.Node.IsActive && Recipes.CanStartNow(recipe.ID));

    private ToolUI? RecipeToShow()
    {
        var startable = Startable();
        var asked = DataWrapperQuest.GetAllActiveQuests().Select(state => ConfigWrapperQuest.GetQuestData(state.id)?.requirement.id).ToHashSet();
        var picked = Picked;
        return startable.Find(recipe => recipe.ID == picked) ?? startable.Find(recipe => asked.Contains(recipe.ID)) ?? startable.FirstOrDefault();
    }

    /// <summary>
    /// The first meal and the first planks do not keep a new player waiting, when they start at once: one that waits for its turn
    /// keeps its time, since starting it early would run it beside the job before it.
    /// </summary>
    private static int? FirstCraftSeconds(string id) => id switch
    {
        "t_08" => 0,
        "t_02" => 30,
        _ => null,
    };

    private void CheckFirstCraftHint()
    {
        if (DataWrapperInfo.Level <= LastBeginnerLevel && Lane.Jobs is []) PointAtFirstRecipe(FirstCraftHint);
    }

    private void CheckBoosterButtonHint()
    {
        if (BoosterTimeElement.IsBeingTaught && btnBoosterTime.IsLive)
            FeatureHint.Place(ref boosterTutObject, BoosterButtonHint, btnBoosterTime);
    }
}

/*
 * Answers the window in front with one step at a time: pays, crafts, eats, builds, sows, reaps,
 * opens a chest or closes it. TakeTurn calls Answer only when no guidance is running and the dice
 * board is not showing, and a window still open is met again on a later turn, so a handler need
 * not finish the job. The handlers judge by wanted, the id of the last Find. When something is
 * lacking they call Find themselves, which makes the missing thing the new wanted.
 */
namespace Tidewick.Tools;

// What the beginner does in each window. Whatever is not known is closed.
public sealed partial class Beginner
{
    private const int RoomSearchRange = 20;

    private void Answer(Popup popup)
    {
        switch (popup)
        {
            case MoveObjectUI placing:
                Place(placing);
                break;
            case UpgradeHouseUI or UpgradeBridgeUI or MultipleCostMineralUI:
                Pay(popup);
                break;
            case CraftingUI workshop:
                Craft(workshop);
                break;
            case EatingUI table:
                Eat(table);
                break;
            case ResourceMissingMultiple missing:
                var lack = missing.Node.Find<ResourceMissingElement>()!;
                Find(lack.Node.Find<ItemCell>()!.Id!, lack.btnFind);
                break;
            case BuildingUI menu:
                Choose(menu);
                break;
            // Without an empty plot or a seed of the wanted crop this case does not match, and the
            // window is closed by the default.
            case PlantingUI seeds when EmptyPlots.Count > 0 && seeds.Seeds.FirstOrDefault(seed => seed.id == WantedCrop) is { } seed:
                Note($"sows {seed.id}");
                game.Sweep(seed, EmptyPlots);
                break;
            case HarvestCropUI harvest when RipePlots.Count > 0:
                game.Sweep(harvest.popupCutter, RipePlots);
                break;
            case OpenChestPanel chest when TestGame.CanClick(chest.openChestBtn):
                game.Click(chest.openChestBtn);
                break;
            default:
                Close(popup);
                break;
        }
    }

    private void Pay(Popup price)
    {
        // One row is dealt with per turn: a row that can be paid goes before one whose item must
        // still be found, and with no open row the window is closed.
        var open = price.Node.FindAll<RequirementElement>().Where(row => !row.IsCompleted).ToList();
        if (open.Find(row => row.HasEnoughItem) is { } ready) game.Click(ready.btnUse);
        else if (open is [var lacking, ..]) Find(lacking.ID, lacking.btnSearch);
        else Close(price);
    }

    private void Craft(CraftingUI workshop)
    {
        if (workshop.slot.Find(slot => slot.IsComplete) is { } finished)
        {
            Note($"collects {finished.CraftState!.id}");
            game.Click(finished);
            Pause(GlanceSeconds);
            // Another window may have come up after the click, so the workshop is closed only if
            // it is still in front.
            if (FrontPopup == workshop) Close(workshop);
        }
        else if (workshop.slot.Find(slot => TestGame.CanClick(slot.btnComplete) && GemSkip.IsFree(slot.GetTimeRemain())) is { } nearlyDone)
        {
            game.Click(nearlyDone.btnComplete);
        }
        else if (workshop.slot.Exists(slot => slot.CraftState is not null))
        {
            Close(workshop);
            WaitFor(wanted);
        }
        else if (wanted != workshop.IdBuilding && ConfigWrapperItem.GetCraftSource(wanted) != workshop.IdBuilding)
        {
            Close(workshop);
        }
        else if (wanted == workshop.IdBuilding || !Recipes.IsLevelBuildingEnough(wanted))
        {
            game.Click(workshop.btnUpgrade);
        }
        else
        {
            Note($"starts {wanted}");
            // No slot holds a job by now, since an earlier branch takes that case, so the first
            // one is free. First throws if the workshop has no such recipe.
            game.Drag(workshop.toolElements.First(recipe => recipe.ID == wanted), workshop.slot[0]);
        }
    }

    private void Eat(EatingUI table)
    {
        if (wanted == table.IdBuilding)
        {
            game.Click(table.btnUpgrade);
            return;
        }

        var food = table.foodElements.First(food => food.ID == wanted);
        if (food.HasSpare)
        {
            game.Drag(food, table.slots[0]);
            game.Click(table.btnEat);
            return;
        }

        // The food is clicked and given time to react before Find presses the table's button;
        // wanted stays the same.
        game.Click(food);
        Pause(GlanceSeconds);
        Find(wanted, table.btnFind);
    }

    private void Choose(BuildingUI menu)
    {
        // A house also matches when it is the one that crafts the wanted item, as the item needs
        // its workshop first.
        var card = menu.Node.FindAll<MenuEntry>().FirstOrDefault(entry => entry switch
        {
            HouseElement house => house.Id == wanted || house.Id == ConfigWrapperItem.GetCraftSource(wanted),
            AnimalElement animal => animal.Id == wanted,
            BombElement bomb => bomb.Id == wanted,
            _ => false,
        });
        if (card is null) Close(menu);
        else game.Click(card);
    }

    private void Place(MoveObjectUI placing)
    {
        Pause(GlideSeconds);
        if (BuildingManager.Instance.CurrentObject is not { } thing) return;
        if (!placing.buttonYes.Interactable) CarryToFreeGround(thing);
        Note($"places {thing.id} at {thing.area.position}");
        // The yes button is read again after the carrying; if it still cannot be pressed, the
        // placing is called off with no.
        game.Click(placing.buttonYes.Interactable ? placing.buttonYes : placing.buttonNo);
    }

    private void CarryToFreeGround(MoveableObject thing)
    {
        // The cell must lie in an unlocked zone and have room for the object's whole size; First
        // throws when no cell in range does.
        var free = Surroundings.Cells(thing.area.position, RoomSearchRange)
            .First(cell => MapManager.Instance.IsZoneUnlock(cell) && IsometricPathFinding.Instance.IsPositionEmpty(cell, thing.area.size));
        game.Press(Camera.Main!.WorldToScreen(TestGame.OutlineOf(thing).Center));
        game.CarryTo(free);
        game.Release();
    }

    private void Close(Popup popup)
    {
        Note($"closes {popup.GetType().Name}");
        var cross = popup.Node.FindAll<Button>().LastOrDefault(button => button.Node.Name == "Close" && TestGame.CanClick(button));
        // A window without a clickable cross gets a tap in the middle of the screen.
        game.ClickAt(cross is null ? Screen.Size / 2 : TestGame.MiddleOf(cross));
        Pause(GlanceSeconds);
    }
}

/*
 * Makes one move towards the goal at each call of Work, judging by what is on the map, which panel
 * is open and which costs are paid. Buildings and bridges go through the same stages: make the way
 * clear, open the panel, pay one row a step. A blocked way or a missing material is handed to
 * another state, which takes this one's place. This class stores no progress, so work resumes from
 * whatever the map and the save show.
 */
using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Places and raises a building, pays for a bridge, or places an animal.</summary>
public sealed class AutoPlayBuildingQuest : AutoPlayQuestState
{
    private const int HouseTab = 0;
    private const int AnimalTab = 1;

    protected override void Work()
    {
        // The goal's prefix picks the route, and a goal with any other prefix does nothing. Only
        // animals are counted against Amount here.
        switch (Goal)
        {
            case ['b', '_', ..]: BuildHouse(); break;
            case ['b', 'r', ..]: BuildBridge(); break;
            case ['a', '_', ..] when Map.GetAllAnimalById(Goal).Count < Amount: PlaceAnimal(); break;
        }
    }

    private static void Place<TCard>(int tab, Func<TCard, bool> isWanted) where TCard : MenuEntry
    {
        // Reads backwards, as the three branches are three successive steps: show the menu, click
        // the wanted card, confirm the spot. Hidden cards are searched too, and First throws if
        // none is wanted.
        if (Shown<BuildingUI>() is { } menu) menu.Node.FindAll<TCard>(includeHidden: true).First(isWanted).OnClick();
        else if (MoveObjectUI.IsShowing) MoveObjectUI.Instance.Yes();
        else BuildingUI.Instance.Show(tab);
    }

    /// <summary>
    /// Both the result and the entries of paid are positions in the price, not item ids. With three
    /// rows and 0 and 2 paid it gives 1; with all paid, -1, at which the callers stop.
    /// </summary>
    private static int FirstUnpaid(CountObject[] price, List<int> paid) =>
        Enumerable.Range(0, price.Length).FirstOrDefault(row => !paid.Contains(row), -1);

    private static void PayForHouse(UpgradeHouseUI panel, CountObject[] price, List<int> paid)
    {
        if (FirstUnpaid(price, paid) is not (>= 0 and var row)) return;
        var (id, count) = price[row];
        // Away from the home island, an item specific to it is paid for with OnClickUseGem instead
        // of being sent for. This matters only when stock is short, as the first branch uses what
        // is there.
        var isFromHomeAbroad = Map.MapId != DataController.HomeIsland && ConfigWrapperItem.GetMapSpecific(id) == DataController.HomeIsland;
        if (Lacking(price[row]) <= 0) panel.elements[row].OnClickUse();
        else if (isFromHomeAbroad) panel.elements[row].OnClickUseGem();
        else Obtain(id, count);
    }

    private static void PayForBridge(UpgradeBridgeUI panel, CountObject[] price, List<int> paid)
    {
        if (FirstUnpaid(price, paid) is not (>= 0 and var row)) return;
        if (Lacking(price[row]) > 0) Obtain(price[row].id, price[row].countObscured);
        else panel.elements[row].OnClickUse();
    }

    private void PlaceAnimal() => Place<AnimalElement>(AnimalTab, card => card.Id == Goal);

    private void PlaceHouse() => Place<HouseElement>(HouseTab, card => card.Id == Goal);

    private void BuildHouse()
    {
        // A farm is placed even if one already stands; any other building is placed only when the
        // map has none.
        if (Goal == Constants.ID.FARM_ID || Map.GetBuildingById(Goal) is not { } house) PlaceHouse();
        else if (house.needPathExist && !James.CanMoveTo(house)) ClearTheWayTo(house);
        else Raise(house);
    }

    private void Raise(BuildingObject house)
    {
        // Capped at the top level, so that the row exists: at level 2 of 5 it reads row 3, at 5 of
        // 5 row 5 again.
        var next = ConfigWrapperBuilding.GetBuildingData(Goal, Math.Min(house.Level + 1, ConfigWrapperBuilding.GetBuildingMaxLevel(Goal)))!;
        if (Shown<UpgradeHouseUI>() is { } panel)
        {
            // Unlocking is checked before the panel is opened, so here only payment is left.
            PayForHouse(panel, next.requirements, house.State.upgradeCompleted);
        }
        else if (CheckUnlocked(next.unlockLevel, next.unlockQuest, $"nang cap nha {Goal} len level {Amount}"))
        {
            LookAt(house);
            UpgradeHouseUI.Instance.Init(Goal);
        }
    }

    private void BuildBridge()
    {
        // The way is tested to the bridge's first anchor cell, the same cell that is then handed
        // over for clearing.
        if (Map.Bridges.Find(it => it.id == Goal) is not { } bridge) Notify.Instance.Show($"Khong co cau voi id {Goal}");
        else if (!James.CanMoveTo(AnchorOf(bridge), out _)) ClearTheWayTo(AnchorOf(bridge));
        else Open(bridge, ConfigWrapperBridge.GetBridgeData(Goal)!);
    }

    private void Open(Bridge bridge, BridgeData data)
    {
        if (Shown<UpgradeBridgeUI>() is { } panel)
        {
            PayForBridge(panel, data.requirements, DataWrapperBridge.GetBridgeState(Goal)!.upgradeCompleted);
        }
        else if (CheckUnlocked(data.unlockLevel, data.unlockQuest, $"mo khoa cau {Goal}"))
        {
            LookAt(bridge);
            UpgradeBridgeUI.Instance.Init(Goal);
        }
    }

    private static bool CheckUnlocked(int level, string quest, string purpose)
    {
        if (IsUnlocked(level, quest)) return true;
        // Names one lack only. An unfinished quest comes first, even if the level is short too, so
        // the level message means that the quest is done.
        var lack = DataWrapperQuest.IsQuestCompleted(quest) ? "Chua du level" : "Chua hoan thanh quest";
        Notify.Instance.Show($"{lack} de {purpose}");
        return false;
    }
}

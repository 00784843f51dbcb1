/*
 * Builds the opening lessons, from waking up through gathering and repairs to cooking and eating.
 * Each lesson returns its steps in order, with camera moves and helper calls tied to the moment a
 * step appears. Gather and DragToLane are the blocks that lessons share. Rows, slots and minerals
 * are looked up through functions that give null while there is nothing to find, because a list
 * can be built before its windows are open.
 */
using static Tidewick.Game.Quests.Step;

namespace Tidewick.Game.Quests;

// From the beach to breakfast. Followed to the letter, these bring a new player to level 3.
public static partial class TutorialScripts
{
    private const string Grass = "r_020";
    private const string BerryBush = "r_023";
    private const string BerryBowl = "t_08";
    private const string Grill = "b_09";
    private const float CloseUp = 3.5f;
    private const float UsualZoom = 5;


    private static EatingUI? Table => EatingUI.InstanceOrNull;

    private static QuestElement? FirstQuest => QuestPanel.Instance.Rows is [var first, ..] ? first : null;

    private static IEnumerable<TutorialElement> WakeUp() =>
    [
        Hold().Until(() => CharacterController.James is not null && !Interruptions.Any).OnAppear(helper => helper.SetUIActive(false)),
        Pause(1.6f).OnAppear(helper =>
        {
            // Set before the camera is sent off, and just short of the 1.6 second pause that this
            // step lasts.
            helper.cameraMoveDuration = 1.5f;
            helper.FocusCamera(CharacterController.James);
            helper.ZoomCamera(CloseUp);
        }),
        Say("d_tt1_0"),
        Tap("wake", () => CharacterController.James, _ => CharacterController.James?.Standup()),
        Pause(1.6f).OnAppear(helper => helper.ZoomCamera(UsualZoom)),
    ];

    /// <summary>
    /// Each Gather spreads into three steps with a mineral of their own, so the second round
    /// chooses afresh after the first is cut.
    /// </summary>
    private static IEnumerable<TutorialElement> CutGrass() =>
    [
        // Emma makes out the hut's roof through the mist, so it is in view while she says so.
        Say("d_tt1_1").OnAppear(helper => helper.FocusCamera(Constants.ID.MAIN_HOUSE_ID)),
        .. Gather(Grass, "tap_grass", "pay_energy", near: () => CharacterController.James?.Node),
        .. Gather(Grass, "more_grass", "", near: () => CharacterController.James?.Node),
    ];

    private static IEnumerable<TutorialElement> EnergyAndQuests() =>
    [
        Say("d_tt1_1_2"),
        Show("energy", () => UIPlay.Instance.energyIcon, () => UIPlay.Instance.btnAddEnergy),
        Show("experience", () => UIPlay.Instance.expIcon, () => UIPlay.Instance.sliderExp),
    ];

    /// <summary>
    /// The bush is the one nearest the find arrow if that is shown, or else nearest James. This is
    /// decided when the first gathering step appears, after the find tap and the pause.
    /// </summary>
    private static IEnumerable<TutorialElement> FindBerries() =>
    [
        Tap("find", () => FirstQuest?.buttonFind).OnAppear(helper => helper.ShowFirstQuestInfo()),
        Pause(1),
        .. Gather(BerryBush, "tap_berries", "", near: () => ArrowFind.Instance.Node.IsShown
            ? ArrowFind.Instance.Node
            : CharacterController.James?.Node),
    ];

    private static IEnumerable<TutorialElement> Repair(string buildingId, string note)
    {
        yield return TapBuilding(buildingId, note);
        // Missing building data makes the bound null and the comparison false, so no rows follow.
        // Three requirements give rows 0, 1 and 2, of which only row 0 carries a note.
        for (var index = 0; index < ConfigWrapperBuilding.GetBuildingData(buildingId, 1)?.requirements.Length; index++)
            yield return Give(index);

        // Points at the row's use button while that is live, and otherwise at the whole row. The
        // step ends without a click once the row is completed or the building has a level; the
        // level still answers when the window and its rows are gone.
        TutorialElement Give(int row) =>
            Tap(row == 0 ? "give" : "", () => Row(row)?.btnUse is { IsLive: true } use ? use : Row(row), helper => helper.ClickUpgrade(row))
                .Until(() => Row(row) is { IsLive: true, IsCompleted: true } || DataWrapperBuilding.GetBuildingLevel(buildingId) > 0);

        static RequirementElement? Row(int index) => UpgradeHouseUI.InstanceOrNull?.elements[index];
    }

    private static IEnumerable<TutorialElement> CookBerries()
    {
        yield return Say("d_tt1_3");
        yield return TapBuilding(Grill, "light_grill");
        if (!IsOnLane(BerryBowl)) yield return DragToLane(BerryBowl, "drag_bowl");
        // If the slot completes before the player taps, Until ends the step without a click.
        yield return Tap("finish_free", () => Slot()?.btnComplete, helper => helper.OnClickCompleteTool())
            .OnAppear(helper => helper.ReduceToolTimeRemain(BerryBowl))
            .Until(() => Slot()?.IsComplete == true);
        yield return Tap("collect_bowl", Slot, _ => Slot()?.Harvest());
        yield return CloseWindow<CraftingUI>();

        static SlotCrafting? Slot() => CraftingUI.InstanceOrNull?.slot[0];
    }

    private static IEnumerable<TutorialElement> EatBreakfast() =>
    [
        Say("d_tt1_5"),
        TapBuilding(Constants.ID.TABLE_ID, "sit_down"),
        Drag("drag_food", () => OnShelf(Table, BerryBowl), () => Table?.slots[0], VekMessageType.OnDropFood),
        Tap("eat", () => Table?.btnEat, about: () => Table?.slots[0]),
        Pause(1.5f),
        Show("on_your_own", () => QuestPanel.Instance.elementHolder),
    ];

    private static TutorialElement DragToLane(string id, string note) =>
        Drag(note, () => OnShelf(CraftingUI.InstanceOrNull, id), () => CraftingUI.InstanceOrNull?.slot[0], VekMessageType.OnStartCrafting);

    /// <summary>The two taps that harvest the nearest mineral of a kind, chosen when its turn comes, and the wait for the work.</summary>
    private static IEnumerable<TutorialElement> Gather(string id, string firstNote, string secondNote, Func<Node?> near)
    {
        // The three steps below share these two variables. They are filled when the first step
        // appears, not when the list is built, so the choice fits the map as it is at that moment.
        Mineral? mineral = null;
        var cell = new Vector2IntHolder();
        return
        [
            Tap(firstNote, () => mineral, _ => mineral?.harvestUI.Hide()).OnAppear(helper =>
            {
                // With no node to measure from, distances are taken from the world's origin.
                mineral = NearestWithinReach(id, near()?.Position ?? default);
                cell.vector = mineral?.CurrentCellPos ?? default;
                helper.FocusCamera(mineral);
            }),
            TapAfter(VekMessageType.OnOpenHarvestUI, secondNote, () => mineral?.harvestUI, () => mineral)
                .OnAppear(helper => helper.ClickMineral(cell)),
            Await(VekMessageType.OnMiningResource, thenSeconds: 0.5f).OnAppear(helper => helper.ClickMineral(cell)),
        ];
    }

    /// <summary>
    /// The check that James can get there comes after the sorting, so it runs only until one
    /// mineral passes. If the nearest, 2 units away, is out of his reach and the next, at 3, is
    /// not, the second is chosen. The result is null for an unknown id, when none passes, or while
    /// there is no James.
    /// </summary>
    private static Mineral? NearestWithinReach(string id, Vector2 point) =>
        MapManager.Instance.mineralsById.GetValueOrDefault(id)?
            .Where(mineral => mineral is { IsStanding: true, isHarvesting: false })
            .Where(mineral => MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos))
            .OrderBy(mineral => Vector2.Distance(mineral.Node.Position, point))
            .FirstOrDefault(mineral => CharacterController.James?.CanMoveTo(mineral) == true);
}

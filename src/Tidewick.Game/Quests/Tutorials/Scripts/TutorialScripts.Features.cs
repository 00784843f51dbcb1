/*
 * Builds the step lists for lessons on crafting, farming, animals, trade, salvage, the map and
 * energy. Each lesson returns its steps in playing order, made with the words of Step. Targets are
 * functions, because the window they point into may not exist until an earlier step has opened it.
 * Lessons that yield test the game's state only when the caller reaches that point, while the
 * others build their whole list when called.
 */
using static Tidewick.Game.Quests.Step;

namespace Tidewick.Game.Quests;

// One short lesson for each thing the island has to offer, as its quest comes up.
public static partial class TutorialScripts
{
    private const string Rope = "t_01";
    private const string SalvageBox = "t_69";
    private const string Spring = "b_11";
    private const string SalvageYard = "b_17";
    private const string Hen = "a_02";
    private const int FirstPlots = 2;
    private const int FirstVoyage = 2;
    private const int FirstFair = 100;
    private const float SailInSeconds = 3;

    private static BuildingUI Menu => BuildingUI.Instance;

    private static IEnumerable<TutorialElement> MakeRope()
    {
        yield return TapBuilding(Constants.ID.WORKSHOP_ID, "tap_workshop");
        // A drag step waits for OnStartCrafting, so it is left out when the rope is on the lane
        // already or cannot be made.
        if (CanMake(Rope) && !IsOnLane(Rope)) yield return DragToLane(Rope, "drag_rope");
        yield return Show("lane", () => CraftingUI.InstanceOrNull?.slot[0], () => CraftingUI.InstanceOrNull?.slot[^1]);
    }

    private static IEnumerable<TutorialElement> LayOutPlots()
    {
        const string plot = Constants.ID.FARM_ID;
        yield return Tap("open_menu", () => UIPlay.Instance.buildIcon);
        yield return Tap("choose_plot", () => CardOf(Menu.Page<TabBuilding>().elements, plot), helper => helper.ClickBuildHouse(plot));
        // The farm count is read once, as the loop begins. With no farms there are two taps,
        // place_plot and next_plot; with one there is only next_plot; with two or more there is
        // none.
        for (var placed = MapManager.Instance.GetFarmCount(); placed < FirstPlots; placed++)
            yield return Tap(placed == 0 ? "place_plot" : "next_plot", () => MoveObjectUI.Instance.buttonYes);

        // Each plot brings up the next, and two are enough to learn sowing on.
        yield return Pause(0.2f);
        yield return Pause(0).OnAppear(_ => MoveObjectUI.CancelPlacement());
    }

    private static IEnumerable<TutorialElement> Sow()
    {
        // Without a farm free of plants the lesson is a single zero pause, which asks nothing of
        // the player. Otherwise the plot found here, when the list is built, is the one the seed
        // is dragged to.
        if (MapManager.Instance.GetEmptyFarm() is not { HasPlant: false } plot) return [Pause(0)];
        return
        [
            TapBuilding(Constants.ID.FARM_ID, "tap_plot"),
            Drag("drag_seed", () => PlantingUI.InstanceOrNull?.Seeds[0], () => plot, VekMessageType.OnStartCrafting),
        ];
    }

    private static IEnumerable<TutorialElement> WarmSpring() =>
    [
        TapBuilding(Spring, "tap_spring").OnAppear(helper => helper.ReduceEnergyTime(Spring)),
        Show("spring_refills", () => TutorialHelper.FindOnMap(Spring)),
    ];

    private static IEnumerable<TutorialElement> KeepHens() =>
    [
        Tap("open_menu_hen", () => UIPlay.Instance.buildIcon),
        Tap("animal_tab", () => Menu.uiGroups[(int)NotiController.TabBuilding.Animal].button),
        Tap("choose_hen", () => CardOf(Menu.Page<TabAnimal>().elements, Hen), helper => helper.ClickBuildAnimal(Hen)),
        Show("place_pen", () => MoveObjectUI.Instance.buttonYes),
    ];

    private static IEnumerable<TutorialElement> TradeBoat()
    {
        var boat = Stage.Find<OrderSourceObject>(includeHidden: true);
        // Only an empty berth needs the three seconds for sailing in. A boat in any other state,
        // or no boat at all, gives a pause of zero.
        yield return Pause(boat?.State == OrderSourceObject.Berth.Empty ? SailInSeconds : 0).OnAppear(helper =>
        {
            helper.FocusCamera(boat);
            boat?.Arrive();
        });
        // The action calls the boat's own OnClick; without one the step would look for a Button on
        // the boat to press.
        yield return Tap("tap_boat", () => boat, _ => boat?.OnClick()).OnAppear(helper => helper.FocusCamera(boat));
        yield return Show("orders", () => TradeBoatUI.InstanceOrNull?.requestTrades[0]);
        yield return Show("order_gifts", () => Gifts()?[0], () => Gifts()?[^1]);

        static GiftBox[]? Gifts() => TradeBoatUI.InstanceOrNull?.imageRewardBoxes;
    }

    private static IEnumerable<TutorialElement> Salvage()
    {
        yield return TapBuilding(SalvageYard, "tap_salvage");
        // With no box on the lane and no means to make one, the lesson shows the box with its note
        // and ends here.
        if (!CanMake(SalvageBox) && !IsOnLane(SalvageBox))
        {
            yield return Show("salvage_costs", Box);
            yield break;
        }

        // From here the box is either on the lane or can be made. If it is on the lane, the drag
        // is skipped and the lesson goes straight to opening it.
        if (!IsOnLane(SalvageBox))
            yield return Drag("drag_salvage", Box, Slot, VekMessageType.OnStartCrafting).OnAppear(helper => helper.PrepareSalvageSlot());
        yield return Tap("open_salvage", Slot, helper => helper.OnClickCompleteSalvage())
            .OnAppear(helper => helper.CompleteToolCraft(SalvageBox));

        static IElement? Box() => OnShelf(SalvageUI.InstanceOrNull, SalvageBox);

        static IElement? Slot() => SalvageUI.InstanceOrNull?.slot[0];
    }

    private static IEnumerable<TutorialElement> Chart(int mapId, string openNote, string islandNote) =>
    [
        Tap(openNote, () => UIPlay.Instance.btnMap, helper => helper.OpenMap(mapId)),
        Show(islandNote, () => MapUIPopup.InstanceOrNull?.EntryOf(mapId)),
    ];

    // The button would otherwise wait for the next visit to the island.
    private static IEnumerable<TutorialElement> Sickle() =>
        [Tap("sickle", () => SickleController.Instance.Button).OnAppear(_ => SickleController.Instance.SetActive(true))];

    // The shortage may have opened the menu already, before the gift was on it.
    private static IEnumerable<TutorialElement> FreeEnergy() =>
    [
        Pause(0.4f).OnAppear(_ => BuildingUI.CloseStatic()),
        Tap("add_energy", () => UIPlay.Instance.btnAddEnergy, _ => Menu.Show((int)NotiController.TabBuilding.Energy)),
        Tap("free_energy", () => Menu.Page<TabEnergy>().freeEnergyBtn, helper => helper.OnClickFreeEnergy()),
        Tap("", () => Menu.buttonClose).Until(() => !Menu.IsOpen),
    ];

    /// <summary>A card of the building menu, scrolled into view.</summary>
    private static MenuEntry? CardOf<TCard>(Dictionary<string, TCard> cards, string id) where TCard : MenuEntry
    {
        var card = cards.GetValueOrDefault(id);
        // Looking up a card also scrolls its page, so a target function that uses this moves the
        // page whenever it is called. A card that is missing or not live scrolls nothing.
        if (card is { IsLive: true } && card.Node.GetInParents<ScrollView>() is { } page) page.Offset = page.OffsetCentring(card);
        return card;
    }
}

/*
 * Maps each tutorial id to a function that builds its steps, and holds the small helpers that step
 * scripts share. Looking up an id builds nothing: the steps come from calling the function found.
 * The helpers read the map, windows and crafting state at the time they are called.
 */
using static Tidewick.Game.Quests.Step;

namespace Tidewick.Game.Quests;

/// <summary>Every tutorial of the game. A quest's "tutorialId" asks for them by these ids.</summary>
public static partial class TutorialScripts
{
    /// <summary>
    /// The index initializer lets a repeated id silently replace the earlier entry instead of
    /// throwing, so a new id must differ from those here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<IEnumerable<TutorialElement>>> ById =
        new Dictionary<string, Func<IEnumerable<TutorialElement>>>
        {
            ["tt1_0"] = WakeUp,
            ["tt1_1"] = CutGrass,
            ["tt1_1_2"] = EnergyAndQuests,
            ["tt1_1_3"] = FindBerries,
            ["tt1_2"] = () => [Say("d_tt1_2"), .. Repair(Grill, "tap_grill")],
            ["tt1_3"] = CookBerries,
            ["tt1_4"] = () => [Say("d_tt1_4"), .. Repair(Constants.ID.TABLE_ID, "tap_table")],
            ["tt1_5"] = EatBreakfast,
            ["tt2_1"] = MakeRope,
            ["tt_farm"] = LayOutPlots,
            ["tt_plant"] = Sow,
            ["tt_spring"] = WarmSpring,
            ["tt_animal"] = KeepHens,
            ["tt_boat"] = TradeBoat,
            ["tt_salvage"] = Salvage,
            ["tt_map"] = () => Chart(FirstVoyage, "open_chart", "first_voyage"),
            ["tt_daoevent"] = () => Chart(FirstFair, "open_chart_fair", "fair"),
            ["tt_sickle"] = Sickle,
            ["tt_energy"] = FreeEnergy,
            ["tt_liveops_crafting"] = CraftingEvent,
            ["tt_liveops_dice"] = DiceEvent,
            ["tt_liveops_exp"] = ExperienceEvent,
            ["tt_liveops_explore"] = ExploreEvent,
            ["tt_liveops_ranking_exp"] = RankingEvent,
        };

    /// <summary>
    /// Lazy: each enumeration makes new Tutorial objects, handing over the script function
    /// uncalled.
    /// </summary>
    public static IEnumerable<Tutorial> All() => ById.Select(script => new Tutorial(script.Key, script.Value));

    private static TutorialElement TapBuilding(string id, string note) =>
        Tap(note, () => TutorialHelper.FindOnMap(id), helper => helper.ClickBuilding(id)).OnAppear(helper => helper.FocusCamera(id));

    /// <summary>
    /// A window with no instance counts as closed, just as one that is not open, so the condition
    /// also holds if it never existed.
    /// </summary>
    private static TutorialElement CloseWindow<T>() where T : BasePopup<T>, new() =>
        Tap("", () => BasePopup<T>.InstanceOrNull?.Frame.CloseButton).Until(() => BasePopup<T>.InstanceOrNull is not { IsOpen: true });

    /// <summary>
    /// Null when the panel is null or holds no item with this id.
    /// </summary>
    private static ShelfItem? OnShelf(IElement? panel, string id) => panel?.Node.FindAll<ShelfItem>().FirstOrDefault(item => item.ID == id);

    private static bool IsOnLane(string id) => DataWrapperTool.GetAllCraftStatesById(id).Count > 0;

    /// <summary>
    /// True only for an empty list of shortages; a single missing ingredient makes it false.
    /// </summary>
    private static bool CanMake(string id) => Recipes.Shortages(id) is [];
}

/*
 * Makes one card for each buildable id that was not on the map when the page was created, and runs
 * Init on all of them at each showing. It also owns the pointing hand, which ShowHandAtBuilding
 * puts on a card, scrolling the row to it; Refresh does so for the kiln once it can be built and
 * no tutorial is running.
 */
namespace Tidewick.Game.Hud;

/// <summary>The farm plot, and the buildings that do not stand on the island yet.</summary>
public sealed class TabBuilding() : MenuPage("menu_buildings_empty")
{
    public Dictionary<string, HouseElement> elements { get; } = [];

    public PointingHand handTut { get; } = new();

    public static bool HasBuildingOnMap(string id) => MapManager.Instance.GetBuildingById(id) is not null;

    // A site put down earlier would only answer that the quests come first.
    private static bool CanBuildKiln =>
        ConfigWrapperBuilding.GetBuildingData(Constants.ID.KILN_ID, 1) is { } first
        && DataWrapperInfo.Level >= first.unlockLevel
        && DataWrapperQuest.IsQuestCompleted(first.unlockQuest);

    public void ShowHandAtBuilding(string id)
    {
        if (!elements.TryGetValue(id, out var entry)) return;

        entry.Node.AddChild(handTut).SetActive(true);
        handTut.Presses = entry.Footer;
        scroll.Offset = scroll.OffsetCentring(entry);
    }

    protected override void OnCreate()
    {
        Node.AddChild(handTut.Hidden());
        var offered = ConfigWrapperBuilding.GetAllBuildings().Where(row => row.buildable && !HasBuildingOnMap(row.id));
        // Sorted before DistinctBy, which keeps the first row of an id: with rows at levels 2 and
        // 5, the card gets the one at 2.
        foreach (var building in offered.OrderBy(row => row.unlockLevel).DistinctBy(row => row.id))
            (elements[building.id] = elementHolder.AddChild(new HouseElement())).InitData(building);
    }

    protected override void Refresh()
    {
        foreach (var entry in elements.Values) entry.Init();
        if (!HasBuildingOnMap(Constants.ID.KILN_ID) && !TutorialController.IsRunning && CanBuildKiln) ShowHandAtBuilding(Constants.ID.KILN_ID);
    }

    /// <summary>
    /// Without this the hand would still point at its card at the next showing.
    /// </summary>
    protected override void OnDisable() => handTut.SetActive(false);
}

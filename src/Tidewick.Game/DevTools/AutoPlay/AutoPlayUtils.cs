namespace Tidewick.Game.DevTools;

/// <summary>What the bot's states share: handing a goal to another state, and clearing the screen.</summary>
public static partial class AutoPlayUtils
{
    /// <summary>Makes up a quest and gives it to a state, in place of whatever the bot was doing.</summary>
    public static void PlaySmallTask<T>(string requirementId, int requirementCount, AchievementType type) where T : AutoPlayState
    {
        var quest = new QuestData { id = requirementId, requirement = new CountObject(requirementId, requirementCount), type = (int)type };
        AutoPlayController.Instance.ChangeState<T>().Activate(quest, new QuestState(quest));
    }

    public static void BuildUp(string id, int level) => PlaySmallTask<AutoPlayBuildingQuest>(id, level, AchievementType.BuildHouse);

    public static void Obtain(string id, int count) => PlaySmallTask<AutoPlayReceiveItemQuest>(id, count, AchievementType.ReceiveItem);

    public static void Harvest(string id, int count) => PlaySmallTask<AutoPlayHarvestQuest>(id, count, AchievementType.MiningResource);

    public static void ClearTheWayTo(GridObject target) =>
        AutoPlayController.Instance.ChangeState<AutoPlayFindPathToObject>().Activate(target);

    public static void ClearTheWayTo(Vector2Int cell) => AutoPlayController.Instance.ChangeState<AutoPlayFindPathToObject>().Activate(cell);

    public static void OpenAZone() => AutoPlayController.Instance.ChangeState<AutoPlayUnlockZone>().Activate();

    public static void CloseAllPopup()
    {
        Shown<CraftingUI>()?.Close();
        Shown<PlantingUI>()?.OnClickClose();
        Shown<BuildingUI>()?.Close();
        Shown<MapUIPopup>()?.OnClickClose();
        Shown<UpgradeHouseUI>()?.OnClickClose();
        Shown<SalvageUI>()?.Close();
        Shown<UpgradeBridgeUI>()?.OnClickClose();
        Shown<MultipleCostMineralUI>()?.OnClickClose();
    }

    internal static T? Shown<T>() where T : BasePopup<T>, new() => BasePopup<T>.IsShowing ? BasePopup<T>.Instance : null;

    internal static bool IsUnlocked(int level, string quest) => DataWrapperInfo.Level >= level && DataWrapperQuest.IsQuestCompleted(quest);

    internal static bool IsUnlocked(BuildingData? data) => data is not null && IsUnlocked(data.unlockLevel, data.unlockQuest);

    internal static bool IsUnlocked(Mineral mineral) => mineral.HasLevel && mineral.IsQuestDone;

    internal static int Lacking(CountObject price) => price.countObscured - DataWrapperItem.GetItem(price.id);

    internal static Vector2Int AnchorOf(Bridge bridge) => (Vector2Int)MapManager.Instance.GetBridgeConfig(bridge.id)!.anchorPositions[0];

    /// <summary>The closed bridges that may be built now and start from an open zone.</summary>
    internal static IEnumerable<Bridge> BuildableBridges() => MapManager.Instance.Bridges.Where(bridge =>
        DataWrapperBridge.GetBridgeState(bridge.id) is { isUnlocked: false }
        && ConfigWrapperBridge.GetBridgeData(bridge.id) is { } data && IsUnlocked(data.unlockLevel, data.unlockQuest)
        && MapManager.Instance.IsZoneUnlock(AnchorOf(bridge)));

    /// <summary>The unrepaired obstacles that go by this id, their own or that of their kind.</summary>
    internal static IEnumerable<Obstacle> Ruins(string id) =>
        MapManager.Instance.buildings.OfType<Obstacle>().Where(ruin => (ruin.buildingBaseId == id || ruin.id == id) && ruin.Level == 0);
}

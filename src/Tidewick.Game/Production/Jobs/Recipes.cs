namespace Tidewick.Game.Production;

/// <summary>What the buildings can make, and what the player lacks for it.</summary>
public static class Recipes
{
    public static CraftableItem Of(string id) =>
        ConfigWrapperItem.GetCraftableItem(id) ?? throw new KeyNotFoundException($"There is no recipe for {id}.");

    public static bool IsBooster(string id) => id is ['b', 's', '_', ..];

    /// <summary>All that the building makes at its highest level, in the table's order.</summary>
    public static string[] AllOf(string buildingId) => ConfigWrapperBuilding.GetMaxBuildingData(buildingId)?.canCraft ?? [];

    /// <summary>What the building makes as it stands, the earliest to unlock first.</summary>
    public static List<string> OfferedBy(string buildingId) => GetSortedDataByUnlockLevel(AllOf(buildingId)).FindAll(IsLevelBuildingEnough);

    public static List<string> GetSortedDataByUnlockLevel(IEnumerable<string> ids) => [.. ids.OrderBy(id => Of(id).unlockLevel)];

    public static bool IsLevelBuildingEnough(string id) =>
        ConfigWrapperItem.GetCraftSource(id) is { } source
        && DataWrapperBuilding.GetCurrentBuildingData(source)?.canCraft.Contains(id) == true;

    public static List<CountObject> Shortages(string id) =>
    [
        .. Of(id).requirements
            .Select(need => new CountObject(need.id, need.countObscured - DataWrapperItem.GetItem(need.id)))
            .Where(missing => missing.countObscured > 0),
    ];

    /// <summary>Whether a job of it could start now: the player's level allows it and nothing is lacking.</summary>
    public static bool CanStartNow(string id) => DataWrapperInfo.Level >= Of(id).unlockLevel && Shortages(id) is [];

    /// <summary>How often the recipe was started on this island.</summary>
    public static int TimesStarted(string id) => DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, id).count;
}

/*
 * Puts five item tables behind one set of static look-ups. Price and unlock level are found
 * through the prefix of an id, which names the table to ask. LoadConfig fills the tables and then
 * derives the food ids, the craft sources and each item's island from the rows. It reads the
 * building rows on the way, so ConfigWrapperBuilding has to be loaded before. Remote overrides
 * come last and touch the tools and special items only.
 */
namespace Tidewick.Game.Data;

/// <summary>What every inventory item is: materials, tools and foods, special items, boosters and pick boxes.</summary>
public sealed class ConfigWrapperItem : BaseConfigWrapper<ConfigWrapperItem>
{
    private readonly ConfigTable<string, MaterialData> materials = new(item => item.id);
    private readonly ConfigTable<string, ToolData> tools = new(item => item.id);
    private readonly ConfigTable<string, SpecialItemData> specialItems = new(item => item.id);
    private readonly ConfigTable<string, BoosterTimeData> boostersTime = new(item => item.id);
    private readonly ConfigTable<string, PickBoxData> pickBoxs = new(item => item.id);

    // Derived once from the loaded rows; a remote override does not change them.
    private readonly Dictionary<string, string> craftFrom = [];
    private readonly Dictionary<string, int> mapSpecific = [];
    private HashSet<string> foodIds = [];

    public static MaterialData? GetMaterialData(string id) => Instance.materials[id];

    public static ToolData? GetToolData(string id) => Instance.tools[id];

    public static SpecialItemData? GetSpecialItemData(string id) => Instance.specialItems[id];

    public static BoosterTimeData? GetBoosterTimeData(string id) => Instance.boostersTime[id];

    public static PickBoxData? GetPickBoxData(string id) => Instance.pickBoxs[id];

    /// <summary>
    /// Tools are asked first, so an id found in both tables gives the tool. The cast gives the two
    /// sides of the ?? a common type.
    /// </summary>
    public static CraftableItem? GetCraftableItem(string id) => (CraftableItem?)GetToolData(id) ?? GetBoosterTimeData(id);

    public static MaterialData[] GetAllMaterialData() => Instance.materials.Rows;

    public static ToolData[] GetAllToolData() => Instance.tools.Rows;

    public static SpecialItemData[] GetAllSpecialItemData() => Instance.specialItems.Rows;

    public static BoosterTimeData[] GetAllBoosterTimeData() => Instance.boostersTime.Rows;

    public static PickBoxData[] GetAllPickBoxData() => Instance.pickBoxs.Rows;

    /// <summary>
    /// Only the first two characters are looked at and no table is asked, so "t_" followed by
    /// anything passes, while an id starting with "s_" or "bs" does not.
    /// </summary>
    public static bool IsInventoryItem(string id) => id is ['m' or 't', '_', ..];

    public static bool IsFood(string id) => Instance.foodIds.Contains(id);

    /// <summary>The price of one unit in gems.</summary>
    public static float GetItemCost(string id) => Terms(id).GemPerOne;

    public static int GetItemUnlockLevel(string id) => Terms(id).UnlockLevel;

    /// <summary>Currencies have no price, so buying them would hand them out for nothing.</summary>
    public static bool IsItemCanBuy(string id) => id switch
    {
        ['s', 's', '_', ..] => false,
        ['s', '_', ..] => GetSpecialItemData(id)?.canBuy != false,
        _ => true,
    };

    /// <summary>The building that crafts an item.</summary>
    public static string? GetCraftSource(string craftableId) => Instance.craftFrom.GetValueOrDefault(craftableId);

    /// <summary>The island an item belongs to; 0 for an id of no item table.</summary>
    public static int GetMapSpecific(string id) => Instance.mapSpecific.GetValueOrDefault(id);

    public override void LoadConfig()
    {
        // Materials, special items and tools are joined from every island's part, which needs the
        // island table to be loaded. Boosters and pick boxes have one list for the whole game.
        materials.Load(GetConfig<MaterialData>("ConfigMaterials"));
        specialItems.Load(GetConfig<SpecialItemData>("ConfigSpecials"));
        tools.Load(GetConfig<ToolData>("ConfigTools"));
        boostersTime.Load(FirebaseServiceController.GetConfigData<BoosterTimeData>("ConfigBoosterTime"));
        pickBoxs.Load(FirebaseServiceController.GetConfigData<PickBoxData>("ConfigPickBox"));

        foodIds = [.. tools.Rows.Where(tool => tool.IsFood).Select(tool => tool.id)];
        IndexCraftSources();
        IndexIslands();
    }

    public override void UpdateRemoteConfigMap(MapRemoteConfig remoteConfig)
    {
        // A tool that only an override brings is found by GetToolData, but GetAllToolData leaves
        // it out and IsFood is false for it.
        tools.Override(remoteConfig.tools);
        specialItems.Override(remoteConfig.specials);
    }

    /// <summary>
    /// The prefix picks the single table to ask. If that table has no such row, the guard fails and
    /// no later prefix matches, so the id ends in the last arm with price 0 and level 0, just like
    /// an id with an unlisted prefix.
    /// </summary>
    private static (float GemPerOne, int UnlockLevel) Terms(string id) => id switch
    {
        ['m', '_', ..] when GetMaterialData(id) is { } material => (material.gemPerOne, material.unlockLevel),
        ['t', '_', ..] when GetToolData(id) is { } tool => (tool.gemPerOne, tool.unlockLevel),
        ['s', '_', ..] when GetSpecialItemData(id) is { } special => (special.gemPerOne, special.unlockLevel),
        ['b', 's', ..] when GetBoosterTimeData(id) is { } booster => (booster.gemPerOne, booster.unlockLevel),
        _ => (0, 0),
    };

    private void IndexCraftSources()
    {
        foreach (var building in ConfigWrapperBuilding.GetAllBuildings())
        {
            // The first building row to name an item keeps it. If rows of b_01 and then b_04 both
            // craft t_02, its source stays b_01. TryAdd also passes quietly over an item that a
            // further level of the same building names again.
            foreach (var itemId in building.canCraft) craftFrom.TryAdd(itemId, building.id);
        }
    }

    private void IndexIslands()
    {
        // Should one id stand in several tables, the earliest in this order decides its island:
        // materials, tools, special items, boosters, pick boxes.
        foreach (var item in materials.Rows) mapSpecific.TryAdd(item.id, item.mapId);
        foreach (var item in tools.Rows) mapSpecific.TryAdd(item.id, item.mapId);
        foreach (var item in specialItems.Rows) mapSpecific.TryAdd(item.id, item.mapId);
        foreach (var item in boostersTime.Rows) mapSpecific.TryAdd(item.id, item.mapId);
        foreach (var item in pickBoxs.Rows) mapSpecific.TryAdd(item.id, item.mapId);
    }
}

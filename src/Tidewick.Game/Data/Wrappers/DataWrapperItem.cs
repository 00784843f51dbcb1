/*
 * Changes the counts of the save's inventory. AddItem and RemoveItem are the full path: they
 * change the count, keep the dishes in gameData.foods along with it, raise the achievement and end
 * in Announce, which saves and then tells listeners. Storage objects branch off to
 * DataWrapperStorage before that. The Gem, Coin and Energy setters turn a wanted amount into one
 * of those two calls. Change keeps InventoryCount in step with the counts, so a count written past
 * it would need the room corrected too.
 */
namespace Tidewick.Game.Data;

/// <summary>Every item the player holds. All rewards, costs, harvests and purchases pass through here.</summary>
public sealed class DataWrapperItem : BaseDataWrapper<DataWrapperItem>
{
    private const int MostOfAnItem = 999_999;
    private const int MostToolsInABox = 5;
    /// <summary>
    /// Positions in the saved collection list, so their order must not change.
    /// </summary>
    private const int MaterialTotal = 0;
    private const int CropTotal = 1;
    private const int ToolTotal = 2;

    /// <summary>
    /// Crops share the first letter of materials, so only this list tells them apart.
    /// </summary>
    private static readonly string[] cropIds = ["m_10", "m_11", "m_12", "m_13", "m_14", "m_15"];

    private Stock inventory = new([]);
    private int inventoryCount;

    /// <summary>The storage room in use.</summary>
    public static int InventoryCount { get => Instance.inventoryCount; set => Instance.inventoryCount = value; }

    public static int FoodCount => gameData.foods.Count;

    public static int Gem { get => GetItem(Constants.ID.GEM_ID); set => SetItem(Constants.ID.GEM_ID, value); }

    public static int Coin { get => GetItem(Constants.ID.COIN_ID); set => SetItem(Constants.ID.COIN_ID, value); }

    public static int Energy
    {
        get => GetItem(Constants.ID.ENERGY_ID);
        set
        {
            // Compared before SetItem, as Energy would hold the new amount afterwards.
            // RestartIfFull looks at the old amount first and, after a rise, at the new one too.
            var rises = value > Energy;
            EnergyRegeneration.RestartIfFull();
            SetItem(Constants.ID.ENERGY_ID, value);
            if (rises) EnergyRegeneration.RestartIfFull();
        }
    }

    public override void Initialize(GameData data)
    {
        inventory = new Stock(data.inventory);
        // The count is taken from gameData and not from the argument, so the save has to be set
        // there already.
        inventoryCount = GetInventoryQuantity();
    }

    /// <summary>
    /// An id not held yet gets a line with its count, which AddItemToDictIfNeeded relies on.
    /// </summary>
    public static int GetItem(string? id) => string.IsNullOrEmpty(id) ? 0 : Instance.inventory.FindOrAdd(id).countObscured;

    public static void AddItemToDictIfNeeded(string? id) => GetItem(id);

    public static void AddItem(CountObject item) => AddItem(item.id, item.countObscured);

    public static void AddItem(string? id, int amount)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (ConfigWrapperDecoration.IsStorageObject(id))
        {
            DataWrapperStorage.AddObjectToStorage(id, amount);
            MessageManager.Send(VekMessageType.OnDecorToStorage, id);
            return;
        }

        Change(id, amount);
        if (ConfigWrapperItem.IsFood(id)) ServeFood(id, amount);
        DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, id).count += amount;
        IncreaseCollection(id, amount);
        // Last, so that the save it asks for can hold the food, achievement and collection changes
        // above.
        Announce(VekMessageType.OnReceiveItem, id, amount);
    }

    public static void RemoveItem(CountObject item) => RemoveItem(item.id, item.countObscured);

    /// <summary>Does not check that enough is held; the amount stops at 0.</summary>
    public static void RemoveItem(string? id, int amount)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (ConfigWrapperDecoration.IsStorageObject(id))
        {
            DataWrapperStorage.RemoveObjectFromStorage(id, amount);
            return;
        }

        // Widened before the minus, because negating the smallest int would overflow.
        Change(id, -(long)amount);
        if (ConfigWrapperItem.IsFood(id)) ClearFood(id, amount);
        DataWrapperQuest.GetAchievement(AchievementType.ConsumeItem, id).count += amount;
        Announce(VekMessageType.OnConsumeItem, id, amount);
        if (id == Constants.ID.ENERGY_ID) OutOfEnergyTrigger.Check();
    }

    /// <summary>
    /// Counts from scratch; between loads Change keeps the running total instead.
    /// </summary>
    public static int GetInventoryQuantity() => gameData.inventory.Where(line => TakesRoom(line.id)).Sum(line => line.countObscured);

    /// <summary>
    /// Touches only the table; the inventory count is changed separately by Change.
    /// </summary>
    public static void AddFood(string foodId) => gameData.foods.Add(foodId);

    public static void ConsumeFood(string foodId) => gameData.foods.Remove(foodId);

    /// <summary>The dishes on the table, one id each. Those it has no room for are thrown away first.</summary>
    public static List<string> GetAllFoodInInventory()
    {
        while (FoodCount > DataWrapperInfo.MaxFood)
        {
            Log.Error("Remove food");
            // With room for 2 and dishes a, b, c, d, this drops c and then d. The inventory loses
            // one of each as well, and the id has to be read before RemoveAt shifts the list.
            Change(gameData.foods[DataWrapperInfo.MaxFood], -1);
            gameData.foods.RemoveAt(DataWrapperInfo.MaxFood);
        }
        return gameData.foods;
    }

    /// <summary>The totals ever received of materials, crops and tools, in that order.</summary>
    public static List<CountObject> GetColectionData() => gameData.collection;

    public static void IncreaseCollection(string id, int amount)
    {
        // Goes by the first letter: "m_12" adds to crops, another "m" id to materials, and ids
        // with other letters are not counted.
        if (id is ['t', ..]) gameData.collection[ToolTotal].countObscured += amount;
        else if (id is ['m', ..]) gameData.collection[cropIds.Contains(id) ? CropTotal : MaterialTotal].countObscured += amount;
    }

    /// <summary>A box of random home-island tools worth about this many gems.</summary>
    public static CountObject[] FormatBoxTool(int totalGem)
    {
        var candidates = Array.FindAll(ConfigWrapperItem.GetAllToolData(), tool =>
            tool.mapId <= DataController.HomeIsland && tool.unlockLevel <= DataWrapperInfo.Level && tool.id != Constants.ID.SALVAGE_BOX_ID);
        var box = new List<CountObject>();
        var worth = 0f;
        // Draws until the worth is reached, so the last tool may overshoot: for 10 gems, tools
        // worth 4 give three, worth 12. Five draws are the limit, a tool drawn twice raises its
        // count, and no candidates give an empty box.
        for (var drawn = 0; drawn < MostToolsInABox && candidates.Length > 0; drawn++)
        {
            var tool = Rng.Pick(candidates);
            box.FindOrAdd(tool.id).countObscured++;
            worth += tool.gemPerOne;
            if (worth >= totalGem) break;
        }
        return [.. box];
    }

    public static void ClearInventory()
    {
        // Lines stay with a count of 0, and no save is asked for here.
        foreach (var line in gameData.inventory) line.countObscured = 0;
        gameData.foods.Clear();
        InventoryCount = 0;
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    // The island is saved too, so that one write holds both sides of a deal. Not for energy, which comes back by itself all day.
    internal static void Announce(VekMessageType change, string id, int amount)
    {
        // Only received energy leaves the island out; spent energy still includes it. Saving is
        // asked for before listeners run.
        DataController.SaveData(includeMap: (change, id) is not (VekMessageType.OnReceiveItem, Constants.ID.ENERGY_ID));
        MessageManager.Send(change, id, amount);
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private static void SetItem(string id, int amount)
    {
        var held = GetItem(id);
        // Goes by the difference, so setting 50 while holding 30 counts as receiving 20. An equal
        // amount passes through RemoveItem with 0 and is still announced.
        if (held < amount) AddItem(id, amount - held);
        else RemoveItem(id, held - amount);
    }

    private static void Change(string id, long difference)
    {
        var line = Instance.inventory.FindOrAdd(id);
        // The sum is a long, so large amounts stop at the limits instead of wrapping around.
        var amount = (int)Math.Clamp(line.countObscured + difference, 0, MostOfAnItem);
        // Uses what really changed, before the old count is overwritten: holding 3 and taking 5
        // lowers the room in use by 3.
        if (TakesRoom(id)) InventoryCount += amount - line.countObscured;
        line.countObscured = amount;
    }

    private static void ServeFood(string id, int amount)
    {
        // Stops when the table is full: with room for 2 and one dish there, receiving 3 serves
        // one, while the inventory keeps all 3.
        for (var served = 0; served < amount && FoodCount != DataWrapperInfo.MaxFood; served++) AddFood(id);
    }

    private static void ClearFood(string id, int amount)
    {
        for (var cleared = 0; cleared < amount && gameData.foods.Contains(id); cleared++) ConsumeFood(id);
    }

    /// <summary>
    /// Room is taken by materials and tools up to the home island, except food. An id without data
    /// compares as null, which is false, so it takes none.
    /// </summary>
    private static bool TakesRoom(string id) => id switch
    {
        ['m', '_', ..] => ConfigWrapperItem.GetMaterialData(id)?.mapId <= DataController.HomeIsland,
        ['t', '_', ..] => ConfigWrapperItem.GetToolData(id)?.mapId <= DataController.HomeIsland && !ConfigWrapperItem.IsFood(id),
        _ => false,
    };
}

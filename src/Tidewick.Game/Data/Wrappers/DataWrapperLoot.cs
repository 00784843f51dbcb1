namespace Tidewick.Game.Data;

/// <summary>The loot bags lying on the current island, one to a cell.</summary>
public sealed class DataWrapperLoot : BaseDataWrapper
{
    /// <summary>The cell must be free of other bags.</summary>
    public static void AddLoot(string id, List<CountObject> items, Vector2Int cell)
    {
        var loot = new LootState(id, items, cell);
        Island.lootDict.Add(cell, loot);
        Island.loots.Add(loot);
    }

    public static void RemoveLoot(Vector2Int cell)
    {
        Island.loots.RemoveAll(loot => (Vector2Int)loot.position == cell);
        Island.lootDict.Remove(cell);
    }

    public static LootState? GetLootAtPos(Vector2Int cell) => Island.lootDict.GetValueOrDefault(cell);
}

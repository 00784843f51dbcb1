/*
 * Treats the cell as the key of a decoration: lookups, moves, collections and removal search the
 * current island's list for it. CreateDecoration keeps one decoration to a cell, and putting one
 * away moves it to DataWrapperStorage.
 */
namespace Tidewick.Game.Data;

/// <summary>The decorations placed on the current island, by cell.</summary>
public sealed class DataWrapperDecoration : BaseDataWrapper
{
    /// <summary>False when a decoration already stands on the cell.</summary>
    public static bool CreateDecoration(string id, Vector2Int cell, bool isFlip)
    {
        if (GetDecorationStateOnMap(cell) != null) return false;

        Island.decoration.Add(new DecorationState(id, cell) { isFlip = isFlip });
        return true;
    }

    public static DecorationState? GetDecorationStateOnMap(Vector2Int cell) => Island.decoration.Find(StandsOn(cell));

    public static List<DecorationState> GetAllDecorationStateOnMap(string id) => Island.decoration.FindAll(placed => placed.id == id);

    /// <summary>
    /// The new cell is not checked, so the caller has to make sure it is free.
    /// </summary>
    public static void MoveDecoration(Vector2Int oldCell, Vector2Int newCell) => GetDecorationStateOnMap(oldCell)?.position = newCell;

    /// <summary>Notes a collection; the caller grants the reward.</summary>
    public static void HarvestDecoration(Vector2Int cell)
    {
        if (GetDecorationStateOnMap(cell) is not { } placed) return;

        placed.rewardCollected++;
        placed.timeStampCollect = Now;
    }

    public static void PutDecorationAway(Vector2Int cell)
    {
        if (GetDecorationStateOnMap(cell) is not { } placed) return;

        DataWrapperStorage.AddObjectToStorage(placed.id, 1);
        Island.decoration.RemoveAll(StandsOn(cell));
    }

    /// <summary>
    /// The stored position is a class without an == of its own, so it is cast to compare by
    /// coordinates.
    /// </summary>
    private static Predicate<DecorationState> StandsOn(Vector2Int cell) => placed => (Vector2Int)placed.position == cell;
}

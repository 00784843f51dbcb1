namespace Tidewick.Game.Data;

/// <summary>The decorations the player owns but has not placed. The counts have no bounds; callers check before they take.</summary>
public sealed class DataWrapperStorage : BaseDataWrapper
{
    public static CountObject GetObjectInStorage(string id) => gameData.storage.FindOrAdd(id);

    public static void AddObjectToStorage(string id, int count) => GetObjectInStorage(id).countObscured += count;

    public static void RemoveObjectFromStorage(string id, int count) => GetObjectInStorage(id).countObscured -= count;

    public static List<CountObject> GetAllObjectsInStorage() => gameData.storage;
}

/*
 * Looks up islands in the save and keeps their entry times in a list where island n sits at place
 * n - 1. Reading or writing a time first pads that list with zeros up to the island asked for.
 * Clearing an island removes its saved records, then rebuilds the quest lookups from what is left,
 * and saves last.
 */
namespace Tidewick.Game.Data;

/// <summary>The islands held in memory, and when each was first entered.</summary>
public sealed class DataWrapperMap : BaseDataWrapper
{
    public static MapState? GetMapById(int id) => gameData.maps.Find(map => map.id == id);

    public static List<MapState> GetAllMaps() => gameData.maps;

    public static int[] GetMapEventId() => [100, 101];

    /// <summary>0 for an island never entered.</summary>
    public static int GetMapInitTimeStamp(int mapId)
    {
        // With two times stored, asking for island 5 adds three zeros and reads place 4.
        AddMapInitTimeStampIfNeeded(mapId);
        return gameData.mapInitTimeStamps[mapId - 1];
    }

    public static void SetMapInitTimeStamp(int mapId, int timeStamp)
    {
        AddMapInitTimeStampIfNeeded(mapId);
        gameData.mapInitTimeStamps[mapId - 1] = timeStamp;
    }

    public static void AddMapInitTimeStampIfNeeded(int mapId)
    {
        while (gameData.mapInitTimeStamps.Count < mapId) gameData.mapInitTimeStamps.Add(0);
    }

    /// <summary>Forgets an island with its quests and its pass, unless the player stands on it.</summary>
    public static void ClearMapData(int mapId)
    {
        if (mapId == PlayerPrefController.CurrentMap) return;

        foreach (var quest in ConfigWrapperQuest.GetAllQuest().Where(quest => quest.mapId == mapId))
        {
            gameData.questsCompleted.Remove(quest.id);
            // This set is separate from the saved list; an id left here would still count as
            // completed in the rebuild below.
            DataWrapperQuest.GetAllCompleteQuest().Remove(quest.id);
            gameData.dialogs.Remove(quest.dialogId);
        }
        gameData.sideQuestStates.RemoveAll(pass => pass.mapId == mapId);
        DataController.Instance.ForgetIsland(mapId);
        // Unforced, groups already filled would be kept, without the quests just reopened.
        DataWrapperQuest.UpdateAvailableQuestGroupsId(force: true);
        DataWrapperQuest.LoadSideQuestsDict();
        DataWrapperIAP.RenewSideQuestPack(mapId);
        DataController.SaveData(includeMap: true);
    }
}

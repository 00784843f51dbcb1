/*
 * Keeps each island's side quests as a pass in the save, with a lookup by quest id over the passes
 * not completed. Only LoadSideQuestsDict renews that lookup, so it has to run after a pass is
 * started, removed or completed for the change to show. Daily quests are read straight from the
 * save.
 */
namespace Tidewick.Game.Data;

// The records of the islands' side quests and of the day's quests.
public sealed partial class DataWrapperQuest
{
    private Dictionary<string, SideQuestElementState> sideQuests = [];

    /// <summary>Starts an island's side quests from nothing, if it has any.</summary>
    public static void InitSideQuest(int mapId)
    {
        // Leaves before the old pass is removed, so an island without a table keeps what it had.
        if (FirebaseServiceController.GetSideQuestTable(mapId) is not { } table) return;

        gameData.sideQuestStates.RemoveAll(pass => pass.mapId == mapId);
        gameData.sideQuestStates.Add(new SideQuestState
        {
            mapId = mapId,
            initTimeStamp = Now,
            quests = [.. table.quests.Select(quest => new SideQuestElementState(quest.id))],
        });
    }

    public static void LoadSideQuestsDict() =>
        Instance.sideQuests = gameData.sideQuestStates
            .Where(pass => !pass.completed)
            .SelectMany(pass => pass.quests)
            .IndexBy(quest => quest.id);

    /// <summary>Null once the quest's pass is completed.</summary>
    public static SideQuestElementState? GetSideQuestElementState(string id) => Instance.sideQuests.GetValueOrDefault(id);

    public static SideQuestState? GetSideQuestByMap(int mapId) => gameData.sideQuestStates.Find(pass => pass.mapId == mapId);

    public static DailyQuestState GetDailyQuestState() => gameData.dailyQuestState;

    public static List<DailyQuestElementState> GetActiveDailyQuests() => gameData.dailyQuestState.activeQuests;

    public static void CompleteDailyQuest(string id)
    {
        // The count goes up on every call, even when no active quest has this id.
        gameData.dailyQuestCompleted.FindOrAdd(id).countObscured++;
        foreach (var quest in GetActiveDailyQuests().Where(quest => quest.id == id)) quest.hasReceiveReward = true;
    }

    /// <summary>
    /// Find, unlike FindOrAdd, adds no line for a quest never completed.
    /// </summary>
    public static int GetDailyQuestCompleteCount(string id) => gameData.dailyQuestCompleted.Find(line => line.id == id)?.countObscured ?? 0;
}

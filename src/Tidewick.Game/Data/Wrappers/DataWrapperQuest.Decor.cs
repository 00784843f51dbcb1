/*
 * Tracks the current island's decoration quests in a saved list and in a dictionary by id, which
 * the lookups use. InitDecorQuest sets up both, and SpawnNewQuest later starts quests whose
 * required steps in other quests have been passed. CompleteDecorQuest marks the current step
 * claimed and tries to move on; when the move is held back, IncreaseDecorQuestStep can be called
 * again to retry it.
 */
namespace Tidewick.Game.Data;

// The current island's decoration quests.
public sealed partial class DataWrapperQuest
{
    private const int DecorTaskPriority = 4;

    private static IEnumerable<DecorQuestData> IslandDecorQuests =>
        ConfigWrapperQuest.GetAllDecorQuests().Where(quest => quest.mapId == Island.id);

    public static List<DecorQuestStateElement> GetAllDecorQuest() => Island.decorQuestState.quests;

    public static DecorQuestStateElement? GetDecorQuestState(string id) => Island.decorQuestDict.GetValueOrDefault(id);

    public static int GetDecorQuestLevel() => Island.decorQuestState.level;

    public static void LevelUpDecorQuestState() => Island.decorQuestState.level++;

    /// <summary>Gives an island that has no decoration quests yet its first ones.</summary>
    public static void InitDecorQuest()
    {
        if (GetAllDecorQuest().Count == 0)
        {
            Island.decorQuestState = new DecorQuestState();
            foreach (var quest in IslandDecorQuests)
            {
                if (quest.previous.Length == 0) StartDecorQuest(quest);
                foreach (var _ in quest.previous.Where(required => IsPast(required))) StartDecorQuest(quest);
            }
        }
        // StartDecorQuest adds to the list only, so the dictionary is built from it here, after
        // the loop; one already filled is left alone.
        if (Island.decorQuestDict.Count == 0) Island.decorQuestDict = GetAllDecorQuest().IndexBy(quest => quest.id);
    }

    /// <summary>Starts the quests that waited for others, adding a listener for each to the list.</summary>
    public static void SpawnNewQuest(List<DecorQuestListener> listListeners)
    {
        foreach (var quest in IslandDecorQuests.Where(quest => quest.previous.Length > 0 && GetDecorQuestState(quest.id) == null))
        {
            // The other quest must be at least two above the required step: for step 2, being at 3
            // still holds this one back and 4 lets it start.
            if (!Array.TrueForAll(quest.previous, required => IsPast(required, furtherSteps: 1))) continue;

            // Entered here because the dictionary isn't rebuilt; without it the next call would
            // start the quest again.
            var state = Island.decorQuestDict[quest.id] = StartDecorQuest(quest);
            listListeners.Add(new DecorQuestListener(state));
        }
    }

    /// <summary>A building that some quest begins with stays locked until that quest has started.</summary>
    public static bool IsBuildingUnlockByDecorQuest(string buildingId, int level, string baseId) =>
        level > 1 || !Array.Exists(ConfigWrapperQuest.GetAllDecorQuests(), quest =>
            quest.steps is [{ requirement.id: var target }, ..]
            && (target == buildingId || target == baseId)
            && GetDecorQuestState(quest.id) == null);

    /// <summary>Claims the current step. The next one opens at once, or when the steps it waits for are done.</summary>
    public static void CompleteDecorQuest(string id)
    {
        if (GetDecorQuestState(id) is not { } state)
        {
            Log.Error($"Not Decor Quest with id {id}");
            return;
        }
        // Set before the move, because opening the next step clears it; while that step has to
        // wait, it stays true.
        state.claimedStep = true;
        IncreaseDecorQuestStep(id);
    }

    public static void IncreaseDecorQuestStep(string id)
    {
        if (GetDecorQuestState(id) is not { IsCompleted: false } state) return;

        // With three steps, 1 and 2 go through this check; at 3 no step follows, so the claim
        // stays set and currentStep becomes 4.
        if (state.currentStep < state.Data.steps.Length)
        {
            if (!Array.TrueForAll(state.CurrentStepData.previous, required => IsPast(required))) return;
            state.claimedStep = false;
        }
        state.currentStep++;
    }

    /// <summary>
    /// A quest that hasn't started has no step, and comparing null gives false, so it doesn't count
    /// as past.
    /// </summary>
    private static bool IsPast(DecorQuestData.QuestRequirement required, int furtherSteps = 0) =>
        GetDecorQuestState(required.questId)?.currentStep > required.step + furtherSteps;

    private static DecorQuestStateElement StartDecorQuest(DecorQuestData quest)
    {
        var state = new DecorQuestStateElement(quest.id);
        GetAllDecorQuest().Add(state);
        KeltoController.Instance.TrackTask(quest.id, DecorTaskPriority, TaskQuestStatus.start);
        return state;
    }
}

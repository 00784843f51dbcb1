/*
 * Reads the quest definitions, draws a day's set into the saved state and subscribes the
 * definitions of unclaimed entries to their messages. Initialize loads the definitions and starts
 * a routine that waits for the clock before the first CatchUp. Replaced data, a level-up and a new
 * day run CatchUp again, which unloads everything, redraws if needed and loads what is unclaimed.
 * Definitions are shared objects that hold no progress; that lives in the saved entries, found by
 * id.
 */
using System.Text.Json;

namespace Tidewick.Game.Quests;

/// <summary>Draws five quests for each UTC day, and keeps the unclaimed ones listening.</summary>
public sealed class DailyQuestController : GameManager, IMessageHandle
{
    public const int UnlockLevel = 5;
    public const int QuestsInSet = 5;

    private const int OptionalGroup = 5;

    private Dictionary<string, DailyQuestSOBase> dailyQuestDict = [];

    public static DailyQuestController Instance => ManagerContainer.GetManager<DailyQuestController>();

    public static bool IsUnlocked => DataWrapperInfo.Level >= UnlockLevel;

    public IReadOnlyList<DailyQuestSOBase> dailyQuestsSO { get; private set; } = [];

    private static DailyQuestState state => DataWrapperQuest.GetDailyQuestState();

    public static DailyQuestData? GetDailyQuestData(string id) => ConfigWrapperQuest.GetDailyQuestData(id);

    /// <summary>A quest that was drawn twice counts in its first entry.</summary>
    public static DailyQuestElementState? GetDailyQuestProgress(string id) => state.activeQuests.Find(entry => entry.id == id);

    public DailyQuestSOBase? GetDailyQuestSO(string id) => dailyQuestDict.GetValueOrDefault(id);

    public override void Initialize()
    {
        dailyQuestsSO = [.. SceneJson.Read<JsonElement[]>("DailyQuestDefinitions").Select(ReadDefinition)];
        dailyQuestDict = dailyQuestsSO.IndexBy(quest => quest.id);
        this.StartRoutine(StartWhenTimeIsKnown());
    }

    public void Handle(Message message) => CatchUp();

    public void ResetDailyQuest()
    {
        BeginSet();
        // Must come before the IsUnlock filter: advert quests test yesterday's count, which this
        // call has just rolled over.
        DayStart.Record();
        var groups = dailyQuestsSO.Where(quest => quest.IsUnlock()).ToLookup(quest => quest.groupId);
        var regular = Enumerable.Range(1, OptionalGroup - 1).Where(groups.Contains).Select(id => groups[id].ToArray()).ToList();

        // Takes one quest from group 5 if any is unlocked, then one from each regular group that
        // has any. With only groups 1, 2 and 4 open that gives three entries, and the loop adds
        // two more from random regular groups, which may repeat a quest. With no regular group
        // open the set stays short.
        if (groups.Contains(OptionalGroup)) DrawFrom([.. groups[OptionalGroup]]);
        regular.ForEach(DrawFrom);
        while (state.activeQuests.Count < QuestsInSet && regular.Count > 0) DrawFrom(Rng.Pick(regular));
    }

    public void InitQuests()
    {
        // Claimed entries stay unsubscribed, so their progress no longer moves.
        foreach (var entry in state.activeQuests.Where(entry => !entry.hasReceiveReward)) GetDailyQuestSO(entry.id)?.Load();
    }

    /// <summary>For developers: makes every definition a quest of today.</summary>
    public void DrawAll()
    {
        BeginSet();
        state.activeQuests.AddRange(dailyQuestsSO.Select(quest => new DailyQuestElementState(quest.id)));
        InitQuests();
    }

    /// <summary>
    /// The row's kind selects the concrete class to read it into. An unknown kind throws and stops
    /// Initialize, so a mistyped row is not silently dropped.
    /// </summary>
    private static DailyQuestSOBase ReadDefinition(JsonElement row) =>
        (DailyQuestSOBase)SceneJson.Read(row, row.GetProperty("kind").GetString() switch
        {
            nameof(DailyQuestSOClassic) => typeof(DailyQuestSOClassic),
            nameof(DailyQuestSOPrefix) => typeof(DailyQuestSOPrefix),
            nameof(DailyQuestSOArrayID) => typeof(DailyQuestSOArrayID),
            nameof(DailyQuestSONoID) => typeof(DailyQuestSONoID),
            nameof(DailyQuestSOAds) => typeof(DailyQuestSOAds),
            var other => throw new JsonException($"{other} is no kind of daily quest."),
        })!;

    private static void DrawFrom(DailyQuestSOBase[] group) => state.activeQuests.Add(new DailyQuestElementState(Rng.Pick(group).id));

    private IEnumerator StartWhenTimeIsKnown()
    {
        // Drawing stamps and compares dates, so nothing subscribes or draws before the time is
        // known.
        yield return Wait.Until(() => TimeManager.HasInit);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnReplaceData, this);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnLevelUp, this);
        TimeManager.SubscribeNewDayEvent(CatchUp);
        CatchUp();
    }

    /// <summary>Brings the set in line with the save, the level and the date. However often it runs, a day has one set.</summary>
    private void CatchUp()
    {
        // Comes before the level check, so that a save below the unlock level leaves no quest
        // listening.
        UnloadAll();
        // One unknown id discards the whole set; the empty list then forces a new draw below.
        if (state.activeQuests.Exists(entry => GetDailyQuestSO(entry.id) is null)) state.activeQuests.Clear();
        if (!IsUnlocked) return;
        if (state.activeQuests.Count == 0 || !Utils.IsToday(state.timeStampInit)) ResetDailyQuest();
        InitQuests();
    }

    /// <summary>
    /// The new time stamp is what makes CatchUp leave this set alone for the rest of the day.
    /// Clearing the reward flag lets the bonus box be won again.
    /// </summary>
    private void BeginSet()
    {
        UnloadAll();
        (state.hasReceiveReward, state.timeStampInit) = (false, TimeManager.UnixTimeNow);
        state.activeQuests.Clear();
    }

    private void UnloadAll()
    {
        foreach (var quest in dailyQuestsSO) quest.Unload();
    }
}

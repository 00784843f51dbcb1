namespace Tidewick.Game.LiveEvents;

/// <summary>Decides when each line's next event starts. It knows nothing of any event's rules.</summary>
public static class LiveopsMetaController
{
    private const int NotScheduled = int.MaxValue;

    private static readonly PerLaunch<State> Own = new(() => new State());

    public delegate bool CheckConditionComplete(string questId);

    public static void SubscribeEventController(ILiveopsController controller)
    {
        if (!Own.Value.controllers.Contains(controller)) Own.Value.controllers.Add(controller);
    }

    /// <summary>Starts over from the save that has just been loaded.</summary>
    public static void Initialize(CheckConditionComplete check)
    {
        Own.Value.isConditionComplete = check;
        Own.Value.schedules.Clear();
        Own.Value.controllers.ForEach(controller => controller.Dispose());
        UpdateCaller.Instance.onUpdate -= CheckNewEvent;
        UpdateCaller.Instance.onUpdate += CheckNewEvent;
        CheckStartNewEvent();
    }

    /// <summary>Continues the running event of every unlocked line, or starts its next one if it has rested enough.</summary>
    public static void CheckStartNewEvent()
    {
        foreach (var line in LiveopsConfigManager.GetAllLines().Values)
        {
            if (!Own.Value.isConditionComplete(line.unlockQuest) || LiveopsDataAdapter.GetLineData(line.lineId) is not { } row) continue;
            if (row.currentEventId != "") GetEventById(row.currentEventId)?.ContinueEvent(line.lineId);
            else if (row.restartTime < TimeManager.UnixTimeNow) TryStart(row);
        }
    }

    /// <summary>An event that this build does not know keeps its line waiting for one that does.</summary>
    public static void StartNewEventInLine(LiveopsLineData row)
    {
        var entries = LiveopsConfigManager.GetLineOrder(row.lineId);
        if (row.currentEventId != "" || entries.Count == 0) return;
        row.currentEventId = entries[row.currentEventIndex % entries.Count].id;
        if (row.currentEventId != "") GetEventById(row.currentEventId)?.StartEvent(row.lineId);
    }

    public static ILiveopsController? GetEventById(string id) => Own.Value.controllers.Find(controller => controller.ID == id);

    public static void CheckNewEvent()
    {
        var own = Own.Value;
        if (own.miniTimer > 0)
        {
            own.miniTimer -= Time.RealDelta;
            return;
        }

        // By position, because starting an event gives its line a new time.
        for (int i = 0; i < own.schedules.Count; i++)
        {
            var (lineId, time) = own.schedules.GetAt(i);
            if (time > TimeManager.UnixTimeNow) continue;
            own.schedules[lineId] = NotScheduled;
            if (LiveopsDataAdapter.GetLineData(lineId) is { } row) TryStart(row);
        }
    }

    public static void AddEventStartSchedule(int lineId, int unixTime) => Own.Value.schedules[lineId] = unixTime;

    // One faulty event must hold up neither the other lines nor the loading of the save.
    private static void TryStart(LiveopsLineData row) => Log.Guard(StartNewEventInLine, row);

    private sealed class State
    {
        public readonly List<ILiveopsController> controllers = [];
        public readonly OrderedDictionary<int, int> schedules = [];
        public CheckConditionComplete isConditionComplete = _ => false;

        /// <summary>Nothing starts by the clock in the first second on an island.</summary>
        public float miniTimer = 1;
    }
}

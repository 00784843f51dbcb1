namespace Tidewick.Game.Data;

/// <summary>The saved state of each line of live events. Starts their scheduler, and wakes it when a quest is completed.</summary>
public sealed class DataWrapperLiveops : BaseDataWrapper<DataWrapperLiveops>, IMessageHandle
{
    private Dictionary<int, LiveopsLineData> liveopsDatas = [];

    public override void Initialize(GameData data)
    {
        liveopsDatas = data.liveopsDatas.IndexBy(line => line.lineId);
        LiveopsMetaController.Initialize(DataWrapperQuest.IsQuestCompleted);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnCompleteQuest, this);
    }

    public void Handle(Message message) => this.DelayInvoke(LiveopsMetaController.CheckStartNewEvent, 0);

    public static LiveopsLineData GetLineData(int lineId)
    {
        if (Instance.liveopsDatas.TryGetValue(lineId, out var line)) return line;

        line = Instance.liveopsDatas[lineId] = new LiveopsLineData { lineId = lineId };
        gameData.liveopsDatas.Add(line);
        return line;
    }

    /// <summary>Starts the line's next event, to last for <paramref name="duration"/> minutes. The line must have events.</summary>
    public static void StartEvent(int lineId, int duration)
    {
        var line = GetLineData(lineId);
        var events = LiveopsConfigManager.GetLineOrder(lineId);
        var next = events[line.currentEventIndex % events.Count];
        line.currentEventId = next.id;
        line.endTime = Now + duration * Utils.SecondsPerMinute;
        line.restartTime = line.endTime + next.delay * Utils.SecondsPerMinute;
        line.isComplete = false;
        DataController.SaveData(includeMap: false);
    }

    /// <summary>An event that ends early lets the next one start that much sooner.</summary>
    public static void EndEvent(int lineId)
    {
        var line = GetLineData(lineId);
        line.restartTime -= Math.Max(line.endTime - Now, 0);
        line.endTime = Now;
        line.currentEventId = "";
        line.currentEventIndex++;
        SaveCurrentEventDataToLine(lineId, "");
    }

    public static void SaveCurrentEventDataToLine(int lineId, string eventDataJSON)
    {
        GetLineData(lineId).currentEventDataJSON = eventDataJSON;
        DataController.SaveData(includeMap: false);
    }
}

namespace Tidewick.Game.LiveEvents;

/// <summary>The life of a scheduled event: it starts or continues in a line, saves its data there, and ends when its time is up.</summary>
public abstract class LiveopsController<TSelf, TConfig, TData> : ILiveopsEvent
    where TSelf : LiveopsController<TSelf, TConfig, TData>, new()
    where TConfig : LiveopsConfig
    where TData : class, new()
{
    private static readonly PerLaunch<TSelf> Own = new(() => new TSelf());

    private readonly string eventId;

    protected LiveopsController(string eventId)
    {
        this.eventId = eventId;
        ReadConfig();
    }

    public event Action? onStartEvent;
    public event Action? onContinueEvent;
    public event Action? onEndEvent;
    public event Action? onDispose;
    public event Action? onUpdatePoint;
    public event Action? onLevelUpMilestone;

    public static TSelf Instance => Own.Value;

    /// <summary>Null when none could be read; the event then never runs.</summary>
    public TConfig? Config { get; private set; }

    public LiveopsLineData? LineData { get; private set; }

    /// <summary>Null while the event does not run. Do not hold on to it: every check of the lines reads it anew.</summary>
    public TData? Data { get; private set; }

    public string ID => Config?.eventId ?? "";

    public int Duration => Config?.duration ?? -1;

    public bool IsActive => LineData?.currentEventId == eventId;

    public int SecondsLeft => LineData is null ? 0 : Math.Max(LineData.endTime - TimeManager.UnixTimeNow, 0);

    /// <summary>Whether the run counts as completed if it ends now.</summary>
    protected virtual bool IsComplete => false;

    public static void Initialize() => LiveopsMetaController.SubscribeEventController(Instance);

    public virtual void StartEvent(int lineId)
    {
        LiveopsDataAdapter.StartEvent(lineId, Duration);
        Enter(lineId, new TData());
        OnStarted();
        onStartEvent?.Invoke();
    }

    public void ContinueEvent(int lineId)
    {
        Enter(lineId, LiveopsDataAdapter.LoadCurrentEventStateToLine<TData>(lineId) ?? new TData());
        OnContinued();
        onContinueEvent?.Invoke();
    }

    public void CheckEndEvent()
    {
        if (LineData is not null && SecondsLeft == 0) EndEvent();
    }

    public void EndEvent()
    {
        if (LineData is not { } line) return;
        line.isComplete = IsComplete;
        LiveopsDataAdapter.EndEvent(line.lineId);
        UpdateCaller.Instance.onUpdate -= OnFrame;
        LiveopsMetaController.AddEventStartSchedule(line.lineId, line.restartTime);
        Log.Guard(onEndEvent);
        (LineData, Data) = (null, null);
    }

    /// <summary>Does nothing once the run has ended, so that its data cannot pass to the line's next event.</summary>
    public void SaveData()
    {
        if (IsActive && Data is not null) LiveopsDataAdapter.SaveCurrentEventDataToLine(LineData!.lineId, Data);
    }

    public void Dispose()
    {
        (LineData, Data) = (null, null);
        onDispose?.Invoke();
    }

    /// <summary>One that cannot be read leaves the last in place.</summary>
    protected void ReadConfig() => Config = LiveopsUtils.GetConfig<TConfig>($"ConfigLiveops/{eventId}") ?? Config;

    /// <summary>A new run has its row and blank data, and nobody has been told yet.</summary>
    protected virtual void OnStarted() { }

    /// <summary>A saved run has its row and data back, and nobody has been told yet.</summary>
    protected virtual void OnContinued() { }

    /// <summary>Every frame on an island, from the start of a run to its end.</summary>
    protected virtual void OnFrame() => CheckEndEvent();

    protected void RaiseUpdatePoint() => onUpdatePoint?.Invoke();

    protected void RaiseLevelUpMilestone() => onLevelUpMilestone?.Invoke();

    private void Enter(int lineId, TData data)
    {
        (LineData, Data) = (LiveopsDataAdapter.GetLineData(lineId)!, data);
        LiveopsMetaController.AddEventStartSchedule(lineId, LineData.restartTime);
        UpdateCaller.Instance.onUpdate -= OnFrame;
        UpdateCaller.Instance.onUpdate += OnFrame;
    }
}

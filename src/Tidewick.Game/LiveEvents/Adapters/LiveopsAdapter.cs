namespace Tidewick.Game.LiveEvents;

/// <summary>Ties an event to the rest of the game: it introduces each run, turns play into points and reports to the backend.</summary>
/// <param name="name">Begins the event's counter keys and ends its counter type.</param>
public abstract class LiveopsAdapter(ILiveopsEvent liveEvent, string name, string dialogId, string tutorialId) : IMessageHandle
{
    private const string PlayTimeAtStart = "time_played_start";
    private const string GemsSpent = "gem_spend";
    private const string EnergySpent = "energy_spend";

    private Routine? introduction;
    private bool wasAskedToSpeak;

    /// <summary>What the event hears besides items being consumed.</summary>
    protected virtual VekMessageType[] Messages => [];

    /// <summary>The points reported at the end.</summary>
    protected abstract int Points { get; }

    /// <summary>How many milestones have been reached.</summary>
    protected virtual int Milestones => 0;

    private LiveopsLineData LineData => liveEvent.LineData!;

    public virtual void AssignDataCallback()
    {
        liveEvent.onStartEvent += ShowDialog;
        liveEvent.onStartEvent += LogStart;
        liveEvent.onContinueEvent += CatchUpOnDialog;
        liveEvent.onEndEvent += LogEnd;
        liveEvent.onLevelUpMilestone += () => Count($"milestone_{Milestones}");
        foreach (var type in Messages.Append(VekMessageType.OnConsumeItem)) MessageManager.AddPreloadSubscriber(type, this);
    }

    /// <summary>Introduces the event, on this island or else the next.</summary>
    public void ShowDialog()
    {
        wasAskedToSpeak = true;
        DataWrapperTutorialDialog.GetAllDialogs().RemoveAll(played => played == dialogId);
        DialogController.onInitialize -= ShowDialog;
        DialogController.onInitialize += ShowDialog;
        introduction?.Stop();
        introduction = DialogController.InstanceOrNull?.StartRoutine(Introduce());
    }

    public void Handle(Message message)
    {
        if (!liveEvent.IsActive) return;
        if (message is { type: VekMessageType.OnConsumeItem, data: [string id, int amount] }) CountSpending(id, amount);
        OnMessage(message);
    }

    /// <summary>Only called while the event runs.</summary>
    protected abstract void OnMessage(Message message);

    /// <summary>Does what a tap on the event's icon does, if there is one.</summary>
    protected abstract void OpenPanel();

    protected void Count(string counter) => Report(new CounterItem(counter, 1));

    // The game may have been closed while the introduction was waiting its turn.
    private void CatchUpOnDialog()
    {
        if (!wasAskedToSpeak && !DataWrapperTutorialDialog.HasDialogPlayed(dialogId)) ShowDialog();
    }

    private IEnumerator Introduce()
    {
        yield return Lull.Await();
        DialogController.onInitialize -= ShowDialog;
        if (!liveEvent.IsActive) yield break;
        DialogController.Instance.Show(dialogId, AfterDialog);
    }

    private void AfterDialog()
    {
        if (!liveEvent.IsActive) return;
        if (DataWrapperTutorialDialog.HasTutorialPlayed(tutorialId)) OpenPanel();
        else TutorialController.Instance.Show(tutorialId);
    }

    private void CountSpending(string id, int amount)
    {
        if (id == Constants.ID.GEM_ID) Store(GemsSpent, Stored(GemsSpent) + amount);
        else if (id == Constants.ID.ENERGY_ID) Store(EnergySpent, Stored(EnergySpent) + amount);
    }

    private void LogStart()
    {
        Count("start");
        Store(PlayTimeAtStart, DataWrapperInfo.TotalPlayTime);
        Store(GemsSpent, 0);
        Store(EnergySpent, 0);
    }

    private void LogEnd()
    {
        if (LineData.isComplete) Count("complete");
        Count("end");
        Report(
            new("point", Points), new("time_played", DataWrapperInfo.TotalPlayTime - Stored(PlayTimeAtStart)),
            new(GemsSpent, Stored(GemsSpent)), new(EnergySpent, Stored(EnergySpent)));
    }

    private void Report(params CounterItem[] counters) => KeltoAnalytics.CounterLog(counters, $"user_{name}");

    private int Stored(string key) => LineData.GetValue($"{name}_{key}");

    private void Store(string key, int value) => LineData.SetValue($"{name}_{key}", value);
}

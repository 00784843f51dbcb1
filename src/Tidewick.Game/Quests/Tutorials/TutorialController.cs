namespace Tidewick.Game.Quests;

/// <summary>Runs the requested tutorials one at a time, and holds the save as it was until each has ended.</summary>
public sealed class TutorialController(IEnumerable<Tutorial> scripts) : Singleton<TutorialController>, IMessageHandle
{
    private const int IdleState = 0;

    // The opening's tutorials follow each other closely: a quit between two goes back to the start of the first.
    private const int FirstLevelSavedAtOnce = 3;
    private const float SnapshotHoldSeconds = 10;

    public readonly StateMachine stateMachine = new();

    private readonly List<Tutorial> tutorials = [];
    private readonly Queue<string> queueTut = new();
    private Routine? pendingRelease;

    public static bool IsRunning => InstanceOrNull is { ActiveTutorial: not "" };

    /// <summary>Empty while none runs.</summary>
    public string ActiveTutorial { get; private set; } = "";

    /// <summary>The running tutorial and the number of its step, as in "tt_energy_3"; empty while none runs.</summary>
    public string ActiveStep => stateMachine.CurrentState?.Get<Tutorial>() is { } running ? $"{running.Id}_{running.CurrentIndex + 1}" : "";

    public void Add(Tutorial tutorial) => tutorials.Add(Node.AddChild(tutorial.Named(tutorial.Id).Fill().Hidden()));

    public void Show(string id)
    {
        if (string.IsNullOrEmpty(id) || DataWrapperTutorialDialog.HasTutorialPlayed(id) || PlayerPrefController.SkipTutorial) return;
        if (id == Constants.SpecialID.TUTORIAL_SICKLE && LevelupUI.HasTheScreen)
        {
            LevelupUI.Instance.SubscribeOnClose(() => Show(id));
            return;
        }
        queueTut.Enqueue(id);
        IsIdle = false;
    }

    /// <summary>Ends the running tutorial without recording it, so that it is offered again.</summary>
    public void SkipTutorial()
    {
        Stop();
        DataController.Instance.ClearBackUp();
        DialogController.InstanceOrNull?.ResumeAfterTutorial();
    }

    /// <summary>Counts a tutorial as played that cannot go on, rather than keep the player waiting behind it.</summary>
    public void GiveUp()
    {
        Log.Error($"The tutorial step {ActiveStep} waited in vain.");
        RecordAsPlayed();
        MessageManager.Send(VekMessageType.OnCompleteTutorial, ActiveTutorial);
    }

    public void RecordAsPlayed()
    {
        DataWrapperTutorialDialog.CompleteTutorial(ActiveTutorial);
        DataController.SaveData();
    }

    public string GetTutorialIdOfElement(IElement element) => tutorials.Find(tutorial => tutorial.Node == element.Node.Parent)?.Id ?? "";

    public void Handle(Message message)
    {
        Stop();
        ReleaseSnapshot();
    }

    protected override IElement? Build()
    {
        Node.With(new Canvas(UiOrder.Tutorial)).With(stateMachine).Holding(new Node("Idle"));
        foreach (var tutorial in scripts) Add(tutorial);
        return null;
    }

    protected override void OnRegistration()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteTutorial);
        if (PlayerPrefController.SkipTutorial) tutorials.ForEach(tutorial => DataWrapperTutorialDialog.CompleteTutorial(tutorial.Id));
    }

    protected override void OnUpdate()
    {
        if (PlayerPrefController.SkipTutorial) queueTut.Clear();
        if (!IsRunning && queueTut.TryDequeue(out var id) && !DataWrapperTutorialDialog.HasTutorialPlayed(id)) Activate(id);
        IsIdle = queueTut.Count == 0;
    }

    // The island is being left: nothing would release the snapshot later, and the game would never save again.
    protected override void OnDestroy()
    {
        if ((ActiveTutorial != "" || pendingRelease is not null) && ManagerContainer.IsReady) DataController.Instance.ClearBackUp();
    }

    private void Activate(string id)
    {
        if (tutorials.Find(tutorial => tutorial.Id == id) is not { } found) return;
        // The last tutorial's release is for its own snapshot, which this one's replaces.
        pendingRelease?.Stop();
        pendingRelease = null;
        DataController.Instance.SaveBackUp();
        ActiveTutorial = id;
        stateMachine.ChangeState(found.Node);
        TouchInputHelper.Instance.SubscribeTouchBlocker(this);
        MessageManager.Send(VekMessageType.OnOpenTutorial);
    }

    private void Stop()
    {
        ActiveTutorial = "";
        TouchInputHelper.Instance.UnsubscribeTouchBlocker(this);
        stateMachine.ChangeState(IdleState);
        UIHolder.Instance.UnsubscribeUIInactiveFactor(this);
    }

    private void ReleaseSnapshot()
    {
        if (DataWrapperInfo.Level >= FirstLevelSavedAtOnce)
        {
            DataController.Instance.ClearBackUp();
            return;
        }
        pendingRelease?.Stop();
        pendingRelease = this.DelayInvoke(DataController.Instance.ClearBackUp, SnapshotHoldSeconds, selfRoutine: true);
    }
}

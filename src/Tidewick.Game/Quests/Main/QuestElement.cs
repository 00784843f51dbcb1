namespace Tidewick.Game.Quests;

/// <summary>A row of the quest bar: it introduces one main quest, follows its listener and completes it.</summary>
public sealed partial class QuestElement : Component, IMessageHandle
{
    private const string FirstQuestId = "q1_01";
    private const int TaskPriority = 1;
    private const int BuildMenuHint = 1;

    private static readonly PerLaunch<EventRewardData> Bonuses = new(() => new EventRewardData());

    private QuestState progress = new();
    private QuestListener? questListener;
    private Action<QuestElement>? onComplete;

    public static EventRewardData eventRewardsData => Bonuses.Value;

    public QuestData Data { get; private set; } = new();

    /// <summary>Whether the row follows a quest that is still to be completed.</summary>
    public bool IsOpen => questListener is not null;

    private int Required => Data.requirement.countObscured;

    private bool AwaitsDialog => !string.IsNullOrEmpty(Data.dialogId) && !progress.hasPlayDialog;

    public void Init(string id, Action<QuestElement> onComplete)
    {
        if (!QuestListener.questListeners.TryGetValue(id, out var listener))
        {
            Log.Error($"No Quest Listener with id {id}");
            Node.SetActive(false);
            return;
        }

        (Node.Name, this.onComplete) = (id, onComplete);
        Follow(listener);
        ShowQuest();
        if (AwaitsDialog) ShowDialog();
        else if (!CheckComplete()) ShowTutorials();
        LogStartOnce();
        CompleteHiddenQuestOfEarlierDay();
        ShowBombHint();
    }

    public void Handle(Message message) => UpdateDescription();

    /// <summary>Completes the quest if it is ready, and says whether it did.</summary>
    public bool CheckComplete()
    {
        if (!IsOpen || progress.isCompleted || progress.progress < Required || AwaitsDialog) return false;
        CompleteQuest();
        return true;
    }

    public void CompleteQuest()
    {
        if (!IsOpen) return;
        // Drawn first: completing the filler quest already rolls its next requirement.
        UpdateProgress(Math.Max(progress.progress, Required), Required);
        DropListener();
        DataWrapperQuest.CompleteQuest(Data.id);
        DataController.SaveData();
        onComplete?.Invoke(this);
        if (Data.id == Constants.SpecialID.QUEST_KILN) DataWrapperTutorialDialog.CompletePassiveTutorial(BuildMenuHint);
        MessageManager.Send(VekMessageType.OnCompleteQuest, Data.id);
        KeltoController.Instance.LogFunnel(Data.id);
        LogQuest(TaskQuestStatus.done);
        if (ConfigWrapperMap.GetMapDataById(Data.mapId)?.finalQuest == Data.id) ScreenTurn.Show(() => MapCompletePanel.Instance.Show());
    }

    /// <summary>Plays the quest's introduction. One that has no text counts as played at once.</summary>
    public void ShowDialog()
    {
        var introduced = progress;
        if (!DialogController.HasDialogTranslation(Data.dialogId))
        {
            OnDialogPlayed(introduced);
            return;
        }

        iconWait.SetActive(true);
        StartRoutine(AskForDialog(Data, introduced));
    }

    /// <summary>Ordinary open quests join the end of the bar. Event islands and finished quests stay on top.</summary>
    public void CheckPositionQuest()
    {
        if (!Data.isInitEventMapQuest && !progress.isCompleted) Node.BringToFront();
    }

    protected override void OnEnable()
    {
        hasPlayedAppear = false;
        this.SubscribeWhileShown(VekMessageType.OnChangeLanguage);
        eventRewardsData.onAdd += UpdateRewardInfo;
        eventRewardsData.onRemove += UpdateRewardInfo;
    }

    protected override void OnDisable()
    {
        DropListener();
        eventRewardsData.onAdd -= UpdateRewardInfo;
        eventRewardsData.onRemove -= UpdateRewardInfo;
    }

    private void Follow(QuestListener listener)
    {
        (questListener, progress, Data) = (listener, listener.Progress, listener.Data);
        listener.onCheckComplete = () => CheckComplete();
        listener.onCheckUpdateProgress = () => UpdateProgress(progress.progress, Required);
    }

    private void DropListener()
    {
        questListener?.Unsubscribe();
        questListener = null;
    }

    private void OnDialogPlayed(QuestState introduced)
    {
        // By the end of a dialog the island may be gone, or this row may show another quest.
        if (!IsOpen || introduced != progress) return;
        progress.hasPlayDialog = true;
        iconWait.SetActive(false);
        if (!CheckComplete())
        {
            QuestPanel.Instance.SubscribeNewQuest(this);
            ShowTutorials();
        }
        DataController.SaveData();
    }

    // The dialog speaks of a quest that the player can see on the bar: it waits until the row has come into view with its picture,
    // and until the bar has finished showing what came before. Two quests that come together each have their dialog in turn: the
    // second, asked for while the first is up, would take its place and leave the first quest never introduced. One that was
    // played already is only asked for, to move on.
    private IEnumerator AskForDialog(QuestData quest, QuestState introduced)
    {
        yield return null;
        if (!DataWrapperTutorialDialog.HasDialogPlayed(quest.dialogId))
        {
            yield return QuestPanel.Instance.BringIntoView(this);
            while (QuestPanel.Instance.IsPresenting || !IsBadgeInSight || !DialogController.Instance.IsFree) yield return null;
        }
        if (introduced != progress) yield break;
        DialogController.Instance.Show(quest.dialogId, () => OnDialogPlayed(introduced), onShow: () => LookAtSubject(quest));
    }

    private void ShowTutorials()
    {
        foreach (string id in Data.tutorialId) TutorialController.InstanceOrNull?.Show(id);
    }

    private void CompleteHiddenQuestOfEarlierDay()
    {
        if (Data.requirement.id != Constants.ID.HIDDEN_QUEST_ID || Utils.IsToday(progress.spawnTimestamp)) return;
        progress.progress = Required;
        UpdateProgress(Required, Required);
        CheckComplete();
    }

    private void LogStartOnce()
    {
        if (progress.hasLog) return;
        LogQuest(TaskQuestStatus.start);
        if (Data.id == FirstQuestId && DataWrapperInfo.Level == 1)
        {
            KeltoController.Instance.TrackLevel();
            FirebaseServiceController.Instance.LogLevelStart();
        }
        progress.hasLog = true;
        DataController.SaveData();
    }

    private void LogQuest(TaskQuestStatus status)
    {
        FirebaseServiceController.Instance.LogQuest(Data.id, isStart: status == TaskQuestStatus.start);
        KeltoController.Instance.TrackTask($"ta_{Data.id}", TaskPriority, status);
    }
}

using static Tidewick.Game.Quests.QuestElement;

namespace Tidewick.Game.Quests;

/// <summary>The quest bar: a listener and a row for each open main quest. Their comings and goings are shown one at a time.</summary>
public sealed partial class QuestPanel : Singleton<QuestPanel>, IMessageHandle
{
    private const float FadeSeconds = 0.25f;
    private const float LevelUpDelay = 2;
    private const float HandSeconds = 2;

    private static readonly Wait Presentation = Wait.Seconds(2);

    private readonly Dictionary<string, QuestElement> activeElements = [];
    private readonly Queue<QuestElement> poolElements = [];
    private readonly List<QuestElement> completeQuestsQueue = [];
    private readonly List<QuestElement> newQuestsQueue = [];
    private Routine? handDelayDisappear;

    /// <summary>Whether the bar is showing a quest's coming or going, until its card has closed again.</summary>
    public bool IsPresenting { get; private set; }

    /// <summary>The rows on show, from the top.</summary>
    public IReadOnlyList<QuestElement> Rows => [.. activeElements.Values.OrderBy(row => row.Node.SiblingIndex)];

    public void Show() => FadeTo(1);

    public void Hide() => FadeTo(0);

    public QuestElement? GetQuestElement(string id) => activeElements.GetValueOrDefault(id);

    /// <summary>Where the detail of a quest lies on screen while one is open and can be seen.</summary>
    public Rect? OpenDetailOnScreen()
    {
        foreach (var row in activeElements.Values)
        {
            if (row.detailPanel is { IsShown: true } detail && Inherited.At(detail).Alpha > 0) return detail.Box.OnScreen;
        }
        return null;
    }

    public void Handle(Message message)
    {
        SpawnAllQuestListeners();
        this.DelayInvoke(() => SpawnAllQuestIcons(onStartGame: false), LevelUpDelay, selfRoutine: true);
    }

    public void SpawnAllQuestListeners()
    {
        var listeners = QuestListener.questListeners;
        foreach (var stale in listeners.Values.Where(IsStale).ToList()) stale.Unsubscribe();
        foreach (var state in DataWrapperQuest.GetAllActiveQuests().Where(state => !listeners.ContainsKey(state.id)))
        {
            if (ConfigWrapperQuest.GetQuestData(state.id) is { } quest) listeners[state.id] = new QuestListener(state, quest);
        }
    }

    /// <summary>Adds the missing rows. Quests that appear during play are presented; those found on arrival are not.</summary>
    public void SpawnAllQuestIcons(bool onStartGame)
    {
        SpawnAllQuestListeners();
        foreach (var state in DataWrapperQuest.GetAllActiveQuests().Where(NeedsRow))
        {
            var row = AddQuestIcon(state);
            if (state.hasPlayDialog && !onStartGame) SubscribeNewQuest(row);
        }
    }

    /// <summary>
    /// Has the icons of the quests that may come next read and put on the graphics card in the background, so that a new row's
    /// picture does not wait for its page on the frame it first shows: those open without a row yet, and those that follow one open.
    /// </summary>
    public void PrepareComingIcons()
    {
        var open = DataWrapperQuest.GetAllActiveQuests().Where(state => !state.isCompleted).Select(state => state.id).ToHashSet();
        var coming = ConfigWrapperQuest.GetAllQuestByMap(DataWrapperInfo.CurrentMap.id)
            .Where(quest => !activeElements.ContainsKey(quest.id) && !DataWrapperQuest.IsQuestCompleted(quest.id))
            .Where(quest => open.Contains(quest.id) || quest.previous.Any(open.Contains));
        foreach (var quest in coming) SpriteController.Instance.PrepareIcon(QuestElement.IconOf(quest));
    }

    public void RecycleAllElements()
    {
        foreach (var row in Rows) RecycleElement(row);
    }

    /// <summary>Whether a quest has ended that the bar has still to show ending and send its rewards home from.</summary>
    public bool IsAnyEndingToCome => completeQuestsQueue.Count > 0;

    public void SubscribeNewQuest(QuestElement row)
    {
        if (row.IsOpen && !newQuestsQueue.Contains(row)) newQuestsQueue.Add(row);
    }

    public void SubscribeCompleteQuest(QuestElement row)
    {
        newQuestsQueue.Remove(row);
        completeQuestsQueue.Add(row);
    }

    /// <summary>For developers: completes a quest whatever its progress.</summary>
    public void ForceCompleteQuest(string id) => GetQuestElement(id)?.CompleteQuest();

    public void PointAtFirstQuest()
    {
        if (Rows is not [var first, ..]) return;
        hand.Node.SetParent(first.Node);
        hand.SetActive(true);
        handDelayDisappear?.Stop();
        handDelayDisappear = this.DelayInvoke(() => hand.SetActive(false), HandSeconds, selfRoutine: true);
    }

    /// <summary>Scrolls the bar to a row, unless a tutorial holds the bar still.</summary>
    public IEnumerator BringIntoView(QuestElement row)
    {
        if (!lockDetailPopup) yield return scrollHelper.MakeElementVisible(row);
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnDisable() => IsPresenting = false;

    // A quest whose experience raises the level is still open at that moment, and is given a listener that nobody needs.
    private static bool IsStale(QuestListener listener) => !ReferenceEquals(listener.Progress, DataWrapperQuest.GetQuestState(listener.ID));

    private static bool IsForClosedEvent(string questId) =>
        questId.Contains(Constants.SpecialID.QUEST_INIT_EVENT_MAP)
        && !DataWrapperMap.GetMapEventId().Any(island => questId == $"{Constants.SpecialID.QUEST_INIT_EVENT_MAP}{island}");

    private static QuestElement TakeFirst(List<QuestElement> queue)
    {
        var row = queue[0];
        queue.RemoveAt(0);
        return row;
    }

    private static void OnCompleteQuest(QuestElement row)
    {
        AudioManager.Play("sfx/quest_done");
        row.PlayAnimation(Complete);
        ItemProp.Spawn([new CountObject(Constants.ID.EXP_ID, row.Data.exp), .. row.Data.rewards], row.Node.Position);
        foreach (var (id, amount) in row.Data.rewards) GameUtils.LogCurrencyEarn(id, "quest", amount, Constants.GroupKelto.INGAME);
    }

    // A quest that ends under a window waits to be seen ending, or its rewards would seem to come out of the window, as the
    // berries of the bowl did out of the grill that had just taken three.
    private static bool IsUnderWindow =>
        UIHolder.Instance.Node.Children.Any(child => child.IsActive && child.Get<Popup>() is not (null or Notify or LevelupUI));

    // News of quests would come out under a dialog or a reward unseen, or move while the dialog's panel still goes and the HUD
    // comes back.
    private static bool IsClear =>
        !RewardShow.IsOn && DialogController.InstanceOrNull is not ({ IsSpeaking: true } or { Popup.IsShown: true })
        && UIHolder.Instance.canvasGroup.Alpha >= 1;

    private bool IsInFullView => IsClear && Inherited.At(Node).Alpha >= 1;

    private bool NeedsRow(QuestState state) => !state.isCompleted && !IsForClosedEvent(state.id) && !activeElements.ContainsKey(state.id);

    private IEnumerator Run()
    {
        DataWrapperQuest.ClearNullQuests();
        yield return null;
        SpawnAllQuestIcons(onStartGame: true);
        PrepareComingIcons();
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        while (true)
        {
            // A quest may end under the level-up, which puts the bar aside by itself; a new one waits to be seen.
            while (!IsClear) yield return null;
            if (completeQuestsQueue.Count > 0 && !IsUnderWindow) yield return Present(PresentCompletion(completeQuestsQueue[0]));
            else if (newQuestsQueue.Count > 0 && IsInFullView) yield return Present(PresentNewQuest(TakeFirst(newQuestsQueue)));
            yield return null;
        }
    }

    private IEnumerator Present(IEnumerator presentation)
    {
        IsPresenting = true;
        yield return presentation;
        IsPresenting = false;
    }

    private IEnumerator PresentCompletion(QuestElement row)
    {
        yield return BringIntoView(row);
        completeQuestsQueue.Remove(row);
        OnCompleteQuest(row);
        SpawnAllQuestListeners();
        PrepareComingIcons();
        yield return Presentation;
        if (!row.IsOpen) RecycleElement(row);
        SpawnAllQuestIcons(onStartGame: false);
    }

    // A dialog or a reward that takes the screen as a card comes, or while it is open, would leave the card unseen under it: the
    // card is taken back, and comes again at the head of the queue once the screen is clear.
    private IEnumerator PresentNewQuest(QuestElement row)
    {
        var presenting = StartRoutine(ShowNewQuest(row));
        while (presenting.IsRunning && IsInFullView) yield return null;
        if (!presenting.IsRunning) yield break;
        presenting.Stop();
        row.WithdrawCard();
        if (row.IsOpen) newQuestsQueue.Insert(0, row);
    }

    // The card stays the whole of its turn: the next news waits until it has slid away, unless a tutorial holds it open.
    private IEnumerator ShowNewQuest(QuestElement row)
    {
        yield return BringIntoView(row);
        if (!row.IsOpen) yield break;
        string id = row.Data.id;
        if (row.PlayNewQuestAnimation())
        {
            yield return Presentation;
            yield return Wait.Until(() => !row.IsDetailShown || lockDetailPopup || !row.IsLive);
        }
        else yield return null;
        MessageManager.Send(VekMessageType.OnSpawnNewQuest, id);
    }

    private QuestElement AddQuestIcon(QuestState state)
    {
        var row = activeElements[state.id] = GetNewElement();
        row.Init(state.id, SubscribeCompleteQuest);
        row.CheckPositionQuest();
        return row;
    }

    private QuestElement GetNewElement()
    {
        var row = poolElements.TryDequeue(out var pooled) ? pooled : elementHolder.AddChild(new QuestElement());
        row.Node.SiblingIndex = 0;
        row.SetActive(true);
        return row;
    }

    private void RecycleElement(QuestElement row)
    {
        if (GetQuestElement(row.Data.id) != row) return;
        activeElements.Remove(row.Data.id);
        completeQuestsQueue.Remove(row);
        newQuestsQueue.Remove(row);
        row.SetActive(false);
        row.Node.BringToFront();
        poolElements.Enqueue(row);
    }

    private void FadeTo(float alpha)
    {
        Tween.Kill(canvasGroup);
        canvasGroup.TweenAlpha(alpha, FadeSeconds);
    }
}

/*
 * Draws one decoration quest at its current step and lets the player claim it or look for its
 * goal. InitData binds the saved state and the callbacks, Init redraws from that state, and
 * UpdateProgress refreshes the count first. A claim tells the panel, sends the message, records
 * the completion, moves waiting quests on, then redraws and saves. The state is shared with the
 * quest's listener, which raises the progress.
 */
namespace Tidewick.Game.Quests;

/// <summary>A row of the decoration quest panel: one quest at its current step, with a star for each step so far.</summary>
public sealed class DecorQuestElement : TaskRow
{
    public const string ExpIcon = "decor_quest_exp";

    private const int TaskPriority = 4;

    private static readonly Wait BetweenClicks = Wait.RealSeconds(1);

    private Action? onClickFind;
    private Action<DecorQuestElement>? onCompleteQuest;
    private bool canPerformAction = true;

    public DecorQuestStateElement State { get; private set; } = new();
    public DecorQuestData Data => State.Data;
    public Repeater<Image> starHolder { get; } = new(Kit.Row(0), () => Kit.Picture("Ui/step_star", 40));

    protected override IElement Badge => starHolder;

    private CountObject Requirement => State.CurrentStepData.requirement;

    public static AchievementType CheckAchievementType(int type) => (AchievementType)type;

    public void InitData(string id, Action onClickFind, Action<DecorQuestElement> onComplete)
    {
        (State, this.onClickFind, onCompleteQuest) = (DataWrapperQuest.GetDecorQuestState(id)!, onClickFind, onComplete);
        icon.ShowIcon(Data.steps[0].requirement.id);
        iconReward.ShowIcon(ExpIcon);
        Init();
    }

    public void Init()
    {
        // At step 2 the row shows two stars; Take stops at the number of steps there are.
        starHolder.Show(Data.steps.Take(State.currentStep), (_, _) => { });
        textDescription.Follow(() => QuestGoal.Title(Data.id, Data.type, Requirement));
        textReward.Text = $"{State.CurrentStepData.exp}";
        ShowStatus(State.progress, Requirement.countObscured, State.claimedStep);
    }

    /// <summary>Catches up with the island's counter, which also knows what was done before the quest began.</summary>
    public void UpdateProgress()
    {
        // The counter replaces the progress and is not added to it, so repeated calls give the
        // same result. Negative counts become 0, and a claimed step keeps its value.
        if (!State.claimedStep && !State.IsCompleted)
            State.progress = Math.Max(0, DataWrapperQuest.GetAchievement(CheckAchievementType(Data.type), Requirement.id).count);
        Init();
    }

    public void OnClick()
    {
        if (!canPerformAction || !DecorQuests.CanClaim(State)) return;
        StartRoutine(DelayBetweenClick());
        // Called before the completion is recorded, so the panel still sees the step that is being
        // claimed.
        onCompleteQuest?.Invoke(this);
        MessageManager.Send(VekMessageType.OnCompleteDecorQuest, Data.id);
        DataWrapperQuest.CompleteDecorQuest(Data.id);
        // The message went out before the completion was on record, so quests that wait for it are
        // moved on here.
        DecorQuests.MoveOnAllWaiting();
        if (State.IsCompleted) KeltoController.Instance.TrackTask(Data.id, TaskPriority, TaskQuestStatus.done);
        Init();
        DataController.SaveData();
    }

    public void OnClickFind()
    {
        onClickFind?.Invoke();
        QuestGoal.Find(Data.id, Data.focusCell, Requirement.id);
    }

    /// <summary>
    /// Disabling the row may end the delay routine early, which would leave the row locked.
    /// </summary>
    protected override void OnDisable() => canPerformAction = true;

    protected override void Find() => OnClickFind();

    protected override void Claim() => OnClick();

    /// <summary>
    /// Stops a double click from also claiming the next step, which may be complete already when
    /// the row is redrawn.
    /// </summary>
    private IEnumerator DelayBetweenClick()
    {
        canPerformAction = false;
        yield return BetweenClicks;
        canPerformAction = true;
    }
}

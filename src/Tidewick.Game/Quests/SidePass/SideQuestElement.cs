/*
 * Runs one task row of the pass panel. OnCreate fills in what stays fixed, and Init redraws goal
 * and progress from the saved state, on a language change, a message about this task or a claim.
 * Finding and claiming end in callbacks to the panel, but the claim itself goes through the pass.
 */
namespace Tidewick.Game.Quests;

/// <summary>A task in the panel of a pass.</summary>
public sealed class SideQuestElement(
    SideQuestPass pass, QuestData task, Action<SideQuestElement> onClickComplete, Action<string> onClickFind) : TaskRow, IMessageHandle
{
    private const int TaskPriority = 2;

    public QuestData Data => task;
    public SideQuestElementState State => pass.StateOf(task);

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnChangeLanguage || message.IsAbout(Data.id)) Init();
    }

    public void Init()
    {
        int required = Data.requirement.countObscured;
        textDescription.Follow(() => QuestGoal.Title(Data.id, Data.type, Data.requirement));
        // Progress may overshoot, so 12 of 10 is shown as 10 of 10.
        ShowStatus(Math.Clamp(State.progress, 0, required), required, State.hasReceiveReward);
    }

    public void OnClickFind() => onClickFind(Data.requirement.id);

    public void OnClickComplete()
    {
        // Claim adds the points without checking, so this guard is what keeps a task from paying
        // twice.
        if (!pass.CanClaim(Data)) return;
        pass.Claim(Data);
        onClickComplete(this);
        MessageManager.Send(VekMessageType.OnRewardProgressSideQuest);
        DataController.SaveData();
        AudioManager.Play("sfx/claim");
        KeltoController.Instance.TrackTask(Data.id, TaskPriority, TaskQuestStatus.done);
        Init();
    }

    protected override void OnCreate()
    {
        Node.Name = task.id;
        icon.ShowIcon(task.requirement.id);
        iconReward.ShowIcon(pass.PointsId);
        textReward.Text = $"{SideQuestPass.PointsOf(task)}";
        this.SubscribeUntilDestroyed(VekMessageType.OnChangeLanguage, VekMessageType.OnProgressSideQuest);
    }

    protected override void Find() => OnClickFind();

    protected override void Claim() => OnClickComplete();
}

namespace Tidewick.Game.Quests;

/// <summary>A task in the panel of a pass.</summary>
public sealed class SideQuestElement(SideQuestPass pass) : TaskRow, IMessageHandle
{
    private const int TaskPriority = 2;

    private Action<SideQuestElement>? onClickComplete;
    private Action<string>? onClickFind;

    public QuestData Data { get; private set; } = new();
    public SideQuestElementState State => pass.StateOf(Data);

    public void InitData(QuestData task, Action<SideQuestElement> onComplete, Action<string> onFind)
    {
        (Node.Name, Data, onClickComplete, onClickFind) = (task.id, task, onComplete, onFind);
        iconReward.ShowIcon(pass.PointsId);
        textReward.Text = $"{SideQuestPass.PointsOf(task)}";
        this.SubscribeUntilDestroyed(VekMessageType.OnChangeLanguage, VekMessageType.OnProgressSideQuest);
    }

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnChangeLanguage || message.IsAbout(Data.id)) Init();
    }

    public void Init()
    {
        var (targetId, required) = Data.requirement;
        icon.ShowIcon(targetId);
        textDescription.Text = QuestGoal.Title(Data.id, Data.type, Data.requirement);
        ShowStatus(Math.Clamp(State.progress, 0, required), required, State.hasReceiveReward);
    }

    public void OnClickFind() => onClickFind?.Invoke(Data.requirement.id);

    public void OnClickComplete()
    {
        if (!pass.CanClaim(Data)) return;
        pass.Claim(Data);
        onClickComplete?.Invoke(this);
        MessageManager.Send(VekMessageType.OnRewardProgressSideQuest);
        DataController.SaveData();
        AudioManager.Play("sfx/claim");
        KeltoController.Instance.TrackTask(Data.id, TaskPriority, TaskQuestStatus.done);
        Init();
    }

    protected override void Find() => OnClickFind();

    protected override void Claim() => OnClickComplete();
}

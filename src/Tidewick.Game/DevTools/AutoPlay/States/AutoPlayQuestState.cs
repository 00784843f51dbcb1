namespace Tidewick.Game.DevTools;

/// <summary>A state that works on one quest, real or made up, until its progress reaches the requirement.</summary>
public abstract class AutoPlayQuestState : AutoPlayState
{
    private readonly Dictionary<string, QuestListener> tempListener = [];
    private QuestState questState = new();

    public QuestData questData { get; private set; } = new();

    protected string Goal => questData.requirement.id;

    protected int Amount => questData.requirement.countObscured;

    public override void Activate(params object?[] data)
    {
        if (data is not [QuestData quest, QuestState state]) return;
        base.Activate(data);
        (questData, questState) = (quest, state);
        if (DataWrapperQuest.GetQuestState(state.id) is null) CountMadeUpQuest();
        AutoPlayController.currentState = Node.Name;
        OnTaken();
    }

    public sealed override void Tick()
    {
        if (questState.progress < Amount)
        {
            Work();
            return;
        }

        Finish();
        DropListener();
        OnFinished();
    }

    protected abstract void Work();

    protected virtual void OnTaken()
    {
    }

    protected virtual void OnFinished()
    {
    }

    // The listener of an abandoned quest would go on counting for that one, and this one would never end.
    private void CountMadeUpQuest()
    {
        DropListener();
        tempListener[Goal] = new QuestListener(questState, questData);
    }

    private void DropListener()
    {
        if (tempListener.Remove(Goal, out var listener)) listener.Unsubscribe();
    }

    private sealed class QuestListener(QuestState progress, QuestData questData) : IslandListener(QuestGoal.MessageOf(questData.type))
    {
        public override void Handle(Message message)
        {
            if (message.IsAbout(questData.requirement.id)) progress.progress = QuestGoal.Advance(progress.progress, message);
        }
    }
}

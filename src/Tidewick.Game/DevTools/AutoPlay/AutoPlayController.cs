/*
 * Decides once a frame whether the bot idles, follows a tutorial or takes up a quest. The states
 * are children of this node, and the machine on the same node switches between them by type name.
 * A quest state is switched to and then activated, after which it steps on its own timer. The
 * shared settings sit in one Dials object; as long as its State is anything but None, no new quest
 * is picked.
 */
namespace Tidewick.Game.DevTools;

/// <summary>The bot that plays the main quests for a tester. Each frame it chooses a state, and the state does the work.</summary>
public sealed class AutoPlayController : Singleton<AutoPlayController>
{
    public const string None = "None";

    /// <summary>Up to this level the tutorials do all the playing.</summary>
    internal const int LastGuidedLevel = 2;

    private static readonly PerLaunch<Dials> Own = new(() => new Dials());

    private readonly StateMachine machine = new();

    public static bool active { get => Own.Value.IsActive; set => Own.Value.IsActive = value; }

    /// <summary>The quest state that is at work, or <see cref="None"/> when the next quest may be picked.</summary>
    public static string currentState { get => Own.Value.State; set => Own.Value.State = value; }

    /// <summary>Milliseconds spent in the latest step.</summary>
    public static float timeExecuteTick { get => Own.Value.StepMilliseconds; set => Own.Value.StepMilliseconds = value; }

    /// <summary>Seconds of game time between two steps.</summary>
    public static float DelayPerClick { get => Own.Value.Period; set => Own.Value.Period = value; }

    public AutoPlayState ShownState => machine.CurrentState!.Get<AutoPlayState>()!;

    /// <summary>False from the moment a journey begins until the next island is ready.</summary>
    internal static bool IsOnIsland => MapManager.InstanceOrNull is { HasLoadMap: true } map && map.MapId == DataWrapperInfo.CurrentMap.id;

    /// <summary>
    /// Any one of these is enough, so at levels 1 and 2 the tutorial state is chosen even with no
    /// dialog on the screen.
    /// </summary>
    private static bool IsBeingGuided =>
        DialogController.Instance.Popup.IsShown || TutorialController.IsRunning || DataWrapperInfo.Level <= LastGuidedLevel
        || LevelupUI.HasTheScreen;

    /// <summary>
    /// The type's name is the key, so T has to be one of the states added in Build. The state is
    /// returned for the caller to activate.
    /// </summary>
    public T ChangeState<T>() where T : AutoPlayState
    {
        machine.ChangeState(typeof(T).Name);
        return machine.CurrentState!.Get<T>()!;
    }

    public void ChangeToNone() => machine.ChangeState(0);

    protected override IElement? Build()
    {
        // Has to be the first state added, because ChangeToNone selects it by index 0.
        Node.With(machine).Holding(new AutoPlayNone().Named(None));
        CreateAutoPlayState<AutoPlayReceiveItemQuest>();
        CreateAutoPlayState<AutoPlayHarvestQuest>();
        CreateAutoPlayState<AutoPlayCraftQuest>();
        CreateAutoPlayState<AutoPlayBuildingQuest>();
        CreateAutoPlayState<AutoPlayTut>();
        CreateAutoPlayState<AutoPlayFindPathToObject>();
        CreateAutoPlayState<AutoPlayConsumeItemQuest>();
        CreateAutoPlayState<AutoPlayReachZoneQuest>();
        CreateAutoPlayState<AutoPlayUnlockZone>();
        return null;
    }

    protected override void OnRegistration() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        // The order gives the priority: being switched off or between islands beats everything,
        // and guidance beats a quest already at work.
        if (!active || !IsOnIsland) ChangeToNone();
        else if (IsBeingGuided) ChangeState<AutoPlayTut>();
        else if (currentState == None) PickQuest();
    }

    private void CreateAutoPlayState<T>() where T : AutoPlayState, new() => Node.AddChild(new T().Hidden());

    private void PickQuest()
    {
        foreach (var state in DataWrapperQuest.GetAllActiveQuests())
        {
            if (state.hasPlayDialog)
            {
                if (ConfigWrapperQuest.GetQuestData(state.id) is { } quest) Begin(quest, state);
                // Begin can come to nothing, for instance when no state plays this type of quest.
                // currentState is then still None and the next quest gets its turn; once a state
                // has claimed it, the search ends.
                if (currentState != None) return;
            }
            else if (QuestPanel.Instance.GetQuestElement(state.id) is { } row)
            {
                // A quest whose dialog has not been played is only opened from its row, and that
                // click is all this frame does. It can begin in a later frame, once hasPlayDialog
                // is set.
                row.OnClick();
                return;
            }
        }
    }

    private void Begin(QuestData quest, QuestState state)
    {
        switch ((AchievementType)quest.type)
        {
            case AchievementType.MiningResource: ChangeState<AutoPlayHarvestQuest>().Activate(quest, state); break;
            case AchievementType.ReceiveItem: ChangeState<AutoPlayReceiveItemQuest>().Activate(quest, state); break;
            case AchievementType.BuildHouse: ChangeState<AutoPlayBuildingQuest>().Activate(quest, state); break;
            case AchievementType.StartCrafting: ChangeState<AutoPlayCraftQuest>().Activate(quest, state); break;
            case AchievementType.ConsumeItem: ChangeState<AutoPlayConsumeItemQuest>().Activate(quest, state); break;
            // Gets the quest's state as its first argument, where the others get the quest data
            // first.
            case AchievementType.ReachZone: ChangeState<AutoPlayReachZoneQuest>().Activate(state); break;
        }
    }

    private sealed class Dials
    {
        public bool IsActive;
        public string State = None;
        public float StepMilliseconds;
        /// <summary>
        /// A state reads this when it is activated, so a new value does not change the pace of a
        /// loop already running.
        /// </summary>
        public float Period = 0.75f;
    }
}

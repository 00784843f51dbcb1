/*
 * Controls the HUD icon of the decoration quests and owns the listeners that count them. Two gates
 * apply: the level and the island decide whether the icon shows, and the required story quest
 * decides whether it opens the panel. OnEnable sets up a listener for each started quest, and
 * InitDecorQuest can run again without doubling them. After a claim, new quests join the same
 * listener list and the dot is worked out again, both after a short delay.
 */
namespace Tidewick.Game.Quests;

/// <summary>Opens an island's decoration quests at their level and story quest, and is their icon on the HUD.</summary>
public sealed class DecorQuestController(int unlockLevel, string questIdRequire) : Component, IMessageHandle
{
    private const string FirstShowKey = "is_first_show_decor_quest";
    private const float Beat = 0.1f;

    private static readonly Wait DotDelay = Wait.RealSeconds(0.2);

    private readonly List<DecorQuestListener> listeners = [];
    /// <summary>
    /// Stays false when OnEnable ran before the story quest was done; OnClick then does the setup
    /// that was skipped.
    /// </summary>
    private bool isInitialized;

    /// <summary>1 until the panel has opened by itself once.</summary>
    public static int FirstShowPopup { get => Preferences.GetInt(FirstShowKey, 1); set => Preferences.SetInt(FirstShowKey, value); }

    public Button button { get; private set; } = null!;
    public Shape noti { get; } = Kit.Dot();

    private static bool IslandHasQuests => ConfigWrapperQuest.GetAllDecorQuests().Any(quest => quest.mapId == MapManager.Instance.MapId);

    private bool IsOpen => DataWrapperQuest.IsQuestCompleted(questIdRequire);

    public void Handle(Message message)
    {
        switch (message.type)
        {
            case VekMessageType.OnLevelUp: ShowIfUnlocked(); break;
            case VekMessageType.OnCompleteQuest when message.IsAbout(questIdRequire): OpenFirstTime(); break;
            // Passing true lights the dot without looking at the quests; false makes the routine
            // look for a claimable one.
            case VekMessageType.OnDecorQuestCanbeComplete: StartRoutine(CheckNotiActive(active: true)); break;
            case VekMessageType.OnCompleteDecorQuest:
                // The row sends this message before it records the completion, so spawning waits a
                // beat to find the quest completed.
                Invoke(SpawnNewQuest, Beat);
                StartRoutine(CheckNotiActive(active: false));
                break;
        }
    }

    public void OnClick()
    {
        if (!IsOpen)
        {
            Notify.SayLocked(questIdRequire);
            return;
        }

        if (!isInitialized) InitDecorQuest();
        Invoke(() => DecorQuestPanel.Instance.Show(), Beat);
    }

    public void InitDecorQuest()
    {
        if (!IsOpen) return;
        DataWrapperQuest.InitDecorQuest();
        // Only quests without a listener remain, so repeated enabling adds no second one. ToList
        // ends the query before AddRange changes the list that it reads.
        var unheard = DecorQuests.Started.Except(listeners.Select(listener => listener.state)).ToList();
        listeners.AddRange(unheard.Select(quest => new DecorQuestListener(quest)));
        // The game may have ended between a claim and the quests that it opened.
        DataWrapperQuest.SpawnNewQuest(listeners);
        isInitialized = true;
    }

    public void SpawnNewQuest()
    {
        DataWrapperQuest.SpawnNewQuest(listeners);
        // The new quests are already in the list; a panel that does not exist has no rows to add.
        Invoke(() => DecorQuestPanel.InstanceOrNull?.SpawnNewQuestElement(), Beat);
    }

    public IEnumerator CheckNotiActive(bool active)
    {
        yield return DotDelay;
        noti.SetActive(active || DecorQuests.Started.Exists(DecorQuests.CanClaim));
    }

    protected override IElement Build() => button = Kit.HudIcon("Icons/decor_quest_exp", OnClick).Holding(noti);

    protected override void OnCreate()
    {
        // Held until destruction and not just while shown, because a hidden icon must still hear
        // the level-up that reveals it.
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        ShowIfUnlocked();
    }

    protected override void OnEnable()
    {
        InitDecorQuest();
        this.SubscribeWhileShown(
            VekMessageType.OnCompleteQuest, VekMessageType.OnCompleteDecorQuest, VekMessageType.OnDecorQuestCanbeComplete);
        noti.SetActive(false);
        StartRoutine(CheckNotiActive(active: false));
        OpenFirstTime();
    }

    private void ShowIfUnlocked() => Node.SetActive(IslandHasQuests && DataWrapperInfo.Level >= unlockLevel);

    private void OpenFirstTime()
    {
        // Reached both on enabling and when the story quest completes; the stored flag lets only
        // the first of them open the panel, also across sessions.
        if (!IsOpen || FirstShowPopup != 1) return;
        ScreenTurn.Show(OnClick);
        FirstShowPopup = 0;
    }
}

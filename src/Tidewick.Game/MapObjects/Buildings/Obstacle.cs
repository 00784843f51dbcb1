/*
 * Blocks its cells until Level reaches levelToNotBeObstacle, and reports each repair to quests,
 * achievements and task tracking. OpenFunctionPanel starts a repair, or points to the quest house
 * while a decor quest is still owed. LevelUp runs the base step first, since unblocking, the sign
 * and the save all depend on the new level. The sign is worked out again on Init, on LevelUp and
 * on most messages passed to Handle.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A ruin that is repaired level by level. It bars the way until it is far enough along, and quests count each repair.</summary>
public class Obstacle : BuildingObject
{
    private const int TaskPriority = 6;

    private static readonly Vector2Int DecorQuestHouse = new(-10, 5);

    /// <summary>One of several of a kind, which quests count together under <see cref="buildingBaseId"/>.</summary>
    public bool isBuildingVariant;

    public string buildingBaseId = "";
    public int levelToNotBeObstacle = 1;

    /// <summary>Shows a sign whenever the next repair can be made.</summary>
    public bool hasUpgradeableNoti;

    public int minLevelToShowUpgradeNoti = 1;

    public Obstacle() => hasFunctionPanel = false;

    public int LevelToNotBeObstacle => levelToNotBeObstacle;

    public SignBubble upgradeableNoti => field ??= new SignBubble(Figure, "Ui/build", Palette.Gold, OnClick);

    /// <summary>
    /// Variants share one count: repairing three variants with the same base id adds three to that
    /// base's achievement. TrackTask still uses the variant's own id.
    /// </summary>
    protected string QuestId => isBuildingVariant ? buildingBaseId : id;

    protected override List<Vector2Int> BlockedCells => area.AllPositionsWithin;

    /// <summary>
    /// With the default of 1, level 0 blocks and level 1 does not.
    /// </summary>
    private bool BarsTheWay => Level < levelToNotBeObstacle;

    private bool AwaitsDecorQuest =>
        PlayerPrefController.CurrentMap == DataController.HomeIsland
        && !DataWrapperQuest.IsBuildingUnlockByDecorQuest(id, Level, buildingBaseId);

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        RefreshSign();
    }

    public override void SubscribeObstacle()
    {
        if (BarsTheWay) base.SubscribeObstacle();
    }

    public override void OpenFunctionPanel()
    {
        if (AwaitsDecorQuest)
        {
            Notify.Say("dq_locked");
            ArrowFind.Instance.Show(DecorQuestHouse);
        }
        else if (TryOpenUpgrade())
        {
            TrackTask(TaskQuestStatus.start);
        }
    }

    public override void OnNotOpenFunctionPanel(UpgradeRefusal rejectId)
    {
        // The remaining refusals include ComingSoon and Finished, which both mean the highest
        // level, so the tap is treated as one on a repaired ruin.
        if (rejectId is UpgradeRefusal.PlayerLevel or UpgradeRefusal.Quest) base.OnNotOpenFunctionPanel(rejectId);
        else OnTapRepaired();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        if (!BarsTheWay) UnsubscribeObstacle();
        MessageManager.Send(VekMessageType.OnMiningResource, QuestId, CurrentCellPos);
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, QuestId).count++;
        RefreshSign();
        // Comes after the achievement count is raised, so that the save does not miss it.
        DataController.SaveData(true);
        TrackTask(TaskQuestStatus.done);
    }

    public override void Handle(Message message)
    {
        base.Handle(message);
        if (message.type == VekMessageType.OnOpenTutorial) upgradeableNoti.Hide();
        else if (message.type != VekMessageType.OnEnterMovingState) RefreshSign();
    }

    protected virtual void OnTapRepaired() => Figure.AtRest();

    protected override void OnEnable()
    {
        base.OnEnable();
        State.position = GridLayout.WorldToCell(Node.Position);
        if (!hasUpgradeableNoti) return;
        this.SubscribeWhileShown(
            VekMessageType.OnOpenTutorial, VekMessageType.OnCompleteTutorial, VekMessageType.OnCompleteQuest, VekMessageType.OnLevelUp);
    }

    private void RefreshSign()
    {
        // The flag is tested first, so no bubble is created here for a ruin without a sign. With
        // the minimum at 1, a level 0 ruin shows none even if it can be upgraded.
        if (hasUpgradeableNoti) upgradeableNoti.SetShown(Level >= minLevelToShowUpgradeNoti && CanUpgrade(out _));
    }

    private void TrackTask(TaskQuestStatus status)
    {
        if (Node.Get<KeltoTrackTask>() is not null) KeltoController.Instance.TrackTask(id, TaskPriority, status);
    }
}

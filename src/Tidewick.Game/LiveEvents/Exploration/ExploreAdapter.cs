/*
 * Awards points for each completed quest and keeps a matching bonus registered with the quest
 * elements while the event runs. Both use Bonus, so the amount promised and the amount paid come
 * from the same rule. The event's callbacks add and remove the registration under the event's id.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Turns completed quests into exploration points, and has the quests show what they will earn.</summary>
public sealed class ExploreAdapter() : LadderAdapter(
    Controller, LiveopsExploreController.EVENT_ID, LiveopsConstants.DIALOG_LIVEOPS_EXPLORE, LiveopsConstants.TUTORIAL_LIVEOPS_EXPLORE)
{
    private const int LeastPoints = 10;

    protected override VekMessageType[] Messages => [VekMessageType.OnCompleteQuest];

    private static LiveopsExploreController Controller => LiveopsExploreController.Instance;

    private static EventReward Bonus => new(LiveopsConstants.EXPLORE_POINT_ID, Controller.Config!.rate, LeastPoints);

    public override void AssignDataCallback()
    {
        // A running event that is resumed needs the bonus as much as a new one, hence two ways in
        // and two ways out.
        Controller.onStartEvent += AddBonus;
        Controller.onContinueEvent += AddBonus;
        Controller.onEndEvent += RemoveBonus;
        Controller.onDispose += RemoveBonus;
        base.AssignDataCallback();
    }

    protected override void OpenPanel() => LiveopsExploreIconController.InstanceOrNull?.OnClick();

    protected override void OnMessage(Message message)
    {
        if (message is not { type: VekMessageType.OnCompleteQuest, data: [string id, ..] }) return;
        // A quest without config data still earns the least amount, 10.
        int points = ConfigWrapperQuest.GetQuestData(id) is { } quest ? Bonus.AmountFor(quest) : LeastPoints;
        ItemProp.Spawn(
            LiveopsConstants.EXPLORE_POINT_ID, points,
            QuestPanel.InstanceOrNull?.GetQuestElement(id), LiveopsExploreIconController.InstanceOrNull);
        Controller.AddPoint(points);
    }

    private static void AddBonus() => QuestElement.eventRewardsData.Add(LiveopsExploreController.EVENT_ID, Bonus);

    private static void RemoveBonus() => QuestElement.eventRewardsData.Remove(LiveopsExploreController.EVENT_ID);
}

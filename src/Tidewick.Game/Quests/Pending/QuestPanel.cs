namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class QuestPanel : Singleton<QuestPanel>
{
    public void PointAtFirstQuest() { }

    public void Show() { }

    public void Hide() { }

    public ITouchableGridObject? GetQuestElement(string id) => null;
}

namespace Tidewick.Game.Quests;

// TODO: replace with the real class.
public sealed class QuestZoneComplete : Component
{
    public string questId = "";
}

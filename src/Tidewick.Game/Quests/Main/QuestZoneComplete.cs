/*
 * Turns a character's step into the zone into a quest message, a stored achievement and a save, as
 * long as the quest exists and is not completed.
 */
namespace Tidewick.Game.Quests;

/// <summary>A patch of the island that fulfils a reach-zone quest when one of the player's characters walks into it.</summary>
public sealed class QuestZoneComplete : Component
{
    public string questId = "";

    public event Action? onCharacterHitCollider;

    protected override IElement Build() =>
        new ContactZone(PolygonCollider.Footprint(Node.Get<MapFigure>()?.Size ?? Vector2Int.One)).Do(zone => zone.Entered += OnEntered);

    private void OnEntered(ContactBody body)
    {
        if (ConfigWrapperQuest.GetQuestData(questId) is not { } quest || DataWrapperQuest.IsQuestCompleted(questId)) return;
        if (body.Node.GetInParents<Character>() is not { } walker) return;
        if (!DataWrapperCharacter.IsCharacterUnlocked(walker.characterName)) return;

        MessageManager.Send(VekMessageType.OnReachQuestZone, questId);
        // Set rather than added to, so repeated entries leave it at 1; a listener that seeds from
        // achievements can read it later.
        DataWrapperQuest.GetAchievement(AchievementType.ReachZone, quest.requirement.id).count = 1;
        onCharacterHitCollider?.Invoke();
        // Saved last, to include what the handlers above changed.
        DataController.SaveData();
    }
}

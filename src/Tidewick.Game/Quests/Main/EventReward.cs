namespace Tidewick.Game.Quests;

/// <summary>What a live event adds to every quest: <paramref name="rate"/> of an item for each point of the quest's experience.</summary>
public readonly record struct EventReward(string iconId, float rate, int minValue)
{
    private const int RandomQuestFactor = 5;

    public int AmountFor(QuestData quest) =>
        Math.Max(minValue, (int)MathF.Floor(rate * quest.exp * (quest.id == Constants.ID.QUEST_RANDOM_ID ? RandomQuestFactor : 1)));
}

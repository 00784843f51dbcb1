namespace Tidewick.Game.Quests;

public sealed partial class QuestElement
{
    /// <summary>The bonuses that running live events show beside a quest's own rewards.</summary>
    public sealed class EventRewardData
    {
        public event Action? onAdd;
        public event Action? onRemove;

        public OrderedDictionary<string, EventReward> eventRewards { get; } = [];

        /// <summary>An event that has a bonus already keeps it.</summary>
        public void Add(string id, EventReward reward)
        {
            if (eventRewards.TryAdd(id, reward)) onAdd?.Invoke();
        }

        public void Remove(string id)
        {
            eventRewards.Remove(id);
            onRemove?.Invoke();
        }
    }
}

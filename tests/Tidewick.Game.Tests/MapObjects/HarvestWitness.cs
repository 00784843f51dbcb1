namespace Tidewick.Game.Tests.MapObjects;

/// <summary>
/// Notes, as each harvest of one kind is heard of, how many were counted by then, how much of an item was held and how
/// many of the kind stood built.
/// </summary>
public sealed class HarvestWitness : IMessageHandle
{
    private readonly string id;
    private readonly string item;

    public HarvestWitness(string id, string item)
    {
        (this.id, this.item) = (id, item);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnMiningResource, this);
    }

    public List<(int Counted, int Held, int Built)> Heard { get; } = [];

    public void Handle(Message message)
    {
        if (message.IsAbout(id))
            Heard.Add((Count(AchievementType.MiningResource), DataWrapperItem.GetItem(item), Count(AchievementType.BuildHouse)));
    }

    private int Count(AchievementType type) => DataWrapperQuest.GetAchievement(type, id).count;
}

namespace Tidewick.Game.Tests.MapObjects;

/// <summary>Notes, as each harvest of one kind is heard of, how many were counted by then and how much of an item was held.</summary>
public sealed class HarvestWitness : IMessageHandle
{
    private readonly string id;
    private readonly string item;

    public HarvestWitness(string id, string item)
    {
        (this.id, this.item) = (id, item);
        MessageManager.Instance.AddSubscriber(VekMessageType.OnMiningResource, this);
    }

    public List<(int Counted, int Held)> Heard { get; } = [];

    public void Handle(Message message)
    {
        if (message.IsAbout(id))
            Heard.Add((DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count, DataWrapperItem.GetItem(item)));
    }
}

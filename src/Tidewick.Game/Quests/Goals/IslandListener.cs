namespace Tidewick.Game.Quests;

/// <summary>A subscriber with no node of its own, which leaves the bus when the island ends.</summary>
public abstract class IslandListener : IMessageHandle
{
    private readonly VekMessageType[] heard;

    protected IslandListener(params VekMessageType[] types)
    {
        heard = types;
        Array.ForEach(heard, type => MessageManager.Instance.AddSubscriber(type, this));
        MapManager.InstanceOrNull?.SubscribeOnDestroy(Unsubscribe);
    }

    public abstract void Handle(Message message);

    public virtual void Unsubscribe() => Array.ForEach(heard, type => MessageManager.Instance.RemoveSubscriber(type, this));
}

namespace Tidewick.Game.Quests;

/// <summary>A step that ends a delay after a message has come.</summary>
public sealed class DelayEventTutorialElement(VekMessageType listenerType, string eventParameter = "") : TutorialElement, IMessageHandle
{
    public void Handle(Message message)
    {
        if (!Matches(message, eventParameter)) return;
        MessageManager.Instance.RemoveSubscriber(listenerType, this);
        EndAfterDelay(onlyWhileActive: true);
    }

    protected override void OnEnable() => this.SubscribeWhileShown(listenerType);
}

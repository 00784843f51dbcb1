namespace Tidewick.Game.Quests;

/// <summary>A step that shows its content once a message has come, and ends with a click on its button.</summary>
public sealed class EventTutorialElement(VekMessageType listenerType, string eventParameter = "") : TutorialElement, IMessageHandle
{
    public Node? content;

    public void OnClickChangeState() => EndOnNextFrame();

    public void Handle(Message message)
    {
        if (Matches(message, eventParameter)) RevealAfterDelay(content);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(listenerType);
    }
}

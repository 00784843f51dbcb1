namespace Tidewick.Game.Framework;

/// <summary>Subscriptions to the message bus that end by themselves with their component.</summary>
public static class MessageSubscriptions
{
    /// <summary>Call when the component is shown; it hears the messages until it is hidden.</summary>
    public static void SubscribeWhileShown<T>(this T listener, params VekMessageType[] types) where T : Component, IMessageHandle =>
        listener.WhenDisabled(Subscribe(listener, types));

    /// <summary>The component hears the messages, shown or hidden, until it is destroyed.</summary>
    public static void SubscribeUntilDestroyed<T>(this T listener, params VekMessageType[] types) where T : Component, IMessageHandle =>
        listener.WhenDestroyed(Subscribe(listener, types));

    private static Action Subscribe(IMessageHandle listener, VekMessageType[] types)
    {
        var bus = MessageManager.Instance;
        Array.ForEach(types, type => bus.AddSubscriber(type, listener));
        return () => Array.ForEach(types, type => bus.RemoveSubscriber(type, listener));
    }
}

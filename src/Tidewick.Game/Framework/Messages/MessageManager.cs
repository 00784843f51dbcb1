/*
 * Keeps a list of handlers for each message type and calls them in the order in which they
 * subscribed. A send without delay goes straight to Deliver, while a delayed one waits in a
 * routine and reaches whoever is subscribed when the wait ends. Subscribers that come before
 * Initialize go through the preload list, which it moves into the bus.
 */
namespace Tidewick.Game.Framework;

/// <summary>The message bus. Without a delay, every handler has run by the time a send returns.</summary>
public sealed class MessageManager : GameManager
{
    private static readonly PerLaunch<List<(VekMessageType Type, IMessageHandle Handle)>> preloadListeners = new(() => []);

    private readonly Dictionary<VekMessageType, List<IMessageHandle>> listeners = [];

    public static MessageManager Instance => ManagerContainer.GetManager<MessageManager>();

    public int SubscriptionCount => listeners.Values.Sum(handles => handles.Count);

    /// <summary>Shorthand for sending a message at once.</summary>
    public static void Send(VekMessageType type, params object[] data) => Instance.SendMessage(new Message(type, data));

    /// <summary>Subscribes before the bus exists.</summary>
    public static void AddPreloadSubscriber(VekMessageType message, IMessageHandle handle) => preloadListeners.Value.Add((message, handle));

    public override void Initialize()
    {
        // Must come before the preload entries are added, or they would be wiped too.
        listeners.Clear();
        foreach (var (type, handle) in preloadListeners.Value) AddSubscriber(type, handle);
        preloadListeners.Value.Clear();
    }

    public void AddSubscriber(VekMessageType message, IMessageHandle handle)
    {
        // A handler is held once per type, so it is called once per message and a single removal
        // ends it.
        if (!ListenersOf(message).Contains(handle)) ListenersOf(message).Add(handle);
    }

    public void RemoveSubscriber(VekMessageType message, IMessageHandle handle) => ListenersOf(message).Remove(handle);

    public void SendMessage(Message message, float delay = 0, bool followTimeScale = true)
    {
        // The routine is not tied to the scene, so a delayed message is still delivered after a
        // scene unload.
        if (delay > 0) this.StartRoutine(SendMessageRoutine(message, delay, followTimeScale));
        else Deliver(message);
    }

    public IEnumerator SendMessageRoutine(Message message, float delay = 0, bool followTimeScale = true)
    {
        if (delay > 0) yield return followTimeScale ? Wait.Seconds(delay) : Wait.RealSeconds(delay);
        Deliver(message);
    }

    private void Deliver(Message message)
    {
        // A copy, because handlers subscribe and unsubscribe while they are called.
        foreach (var handle in ListenersOf(message.type).ToArray()) Log.Guard(handle.Handle, message);
    }

    /// <summary>
    /// Stores a new list on the first use of a type, so that callers can add to what they get back.
    /// </summary>
    private List<IMessageHandle> ListenersOf(VekMessageType type) =>
        listeners.TryGetValue(type, out var found) ? found : listeners[type] = [];
}

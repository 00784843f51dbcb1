/*
 * Holds analytics events until they may be sent, in an urgent and a batched queue, each with one
 * version for threaded platforms and one for browsers. Adding an event tries to send at once after
 * login; before it, events only pile up, and a successful login sends both queues. SendBatch is
 * where every path meets: it empties a queue into a list and sends that from a background task or
 * a routine.
 */
using EventQueue = System.Collections.Concurrent.ConcurrentQueue<Kelto.Models.EventItem>;

namespace Kelto.Core;

// The analytics queues. A batch that fails goes back to the tail of its queue. A browser has no threads, so there routines send.
public abstract partial class KeltoMonoBehaviour
{
    private readonly EventQueue requestQueueMainThread = [];
    private readonly EventQueue requestQueue = [];
    private readonly EventQueue requestQueueSendNowMainThread = [];
    private readonly EventQueue requestQueueSendNowBackgroundThread = [];

    /// <summary>How each event is sent; a name that is not here is batched.</summary>
    public Dictionary<string, EventType> EventTypes { get; set; } = KeltoAnalytics.InitEventType();

    private static bool IsThreaded => !Device.Current.IsBrowser;

    private EventQueue Batched => IsThreaded ? requestQueue : requestQueueMainThread;
    private EventQueue Urgent => IsThreaded ? requestQueueSendNowBackgroundThread : requestQueueSendNowMainThread;
    /// <summary>
    /// While this is false events stay queued, to be tried again by a later send.
    /// </summary>
    private bool MaySendEvents => IsAllowTracking && Device.Current.IsOnline;

    public void AddLogRequestToQueue(EventItem eventItem)
    {
        Batched.Enqueue(eventItem);
        if (IsLoggedIn) SendEventQueue();
    }

    public void AddLogRequestNowToQueue(EventItem eventItem)
    {
        Urgent.Enqueue(eventItem);
        if (IsLoggedIn) SendEventQueueNow();
    }

    /// <summary>Sends the full batches.</summary>
    public void SendEventQueue()
    {
        if (!MaySendEvents) return;

        // Counted once: a batch that fails at once is back in the queue before the loop looks again.
        for (var batches = Batched.Count / Constants.LogBatchSize; batches > 0; batches--) SendBatch(Batched, Constants.LogBatchSize);
    }

    public void SendEventQueueNow()
    {
        if (MaySendEvents) SendBatch(Urgent);
    }

    /// <summary>
    /// Takes everything, a part-filled batch included, and does not test MaySendEvents; FlushEvents
    /// does that before calling it.
    /// </summary>
    public Task SendAllEventQueue() => SendBatch(Batched);

    public Task SendAllEventQueueNow() => SendBatch(Urgent);

    private void FlushEvents()
    {
        // Skipped in a browser, where SendBatch returns a finished task while its routine is still
        // running, so there would be nothing to wait for.
        if (MaySendEvents && IsThreaded) Launch.Await(FlushInOrder());

        async Task FlushInOrder()
        {
            await SendAllEventQueueNow().ConfigureAwait(false);
            await SendAllEventQueue().ConfigureAwait(false);
        }
    }

    private Task SendBatch(EventQueue queue, int most = int.MaxValue)
    {
        var batch = new List<EventItem>();
        while (batch.Count < most && queue.TryDequeue(out var item)) batch.Add(item);
        // Keeps an empty queue from producing a request with no events.
        if (batch.Count == 0) return Task.CompletedTask;

        void PutBack() => batch.ForEach(queue.Enqueue);
        if (IsThreaded) return SendEventBatchBackgroundThread(batch, PutBack);
        SendEventBatchMainThread(batch, PutBack);
        return Task.CompletedTask;
    }

    private Task SendEventBatchBackgroundThread(List<EventItem> batch, Action putBack)
    {
        // The request is built inside the task too, so the resolver and the address lookup run off
        // the main thread, as does putBack; the concurrent queues allow that.
        var sending = Task.Run(() => SendRequestAsync(BatchRequest(batch), putBack));
        Launch.Await(sending);
        return sending;
    }

    private void SendEventBatchMainThread(List<EventItem> batch, Action putBack) =>
        StartRoutine(SendRequest<string>(BatchRequest(batch), null, (_, _) => putBack(), forceAuthen: true));

    private RequestInfo BatchRequest(List<EventItem> batch)
    {
        var request = new RequestInfo(DomainHelper.GetLogEventUrl(), "POST");
        GetRequestResolver().Resolve(request, batch);
        return request;
    }
}

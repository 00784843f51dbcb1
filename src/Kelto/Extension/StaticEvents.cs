namespace Kelto.Extension;

/// <summary>Lets any thread add and remove the handlers behind a static event.</summary>
internal static class StaticEvents
{
    public static void Subscribe<T>(this PerLaunch<T?> handlers, T handler) where T : Delegate
    {
        lock (handlers) handlers.Value = (T)Delegate.Combine(handlers.Value, handler);
    }

    public static void Unsubscribe<T>(this PerLaunch<T?> handlers, T handler) where T : Delegate
    {
        lock (handlers) handlers.Value = (T?)Delegate.Remove(handlers.Value, handler);
    }
}

namespace Tidewick.Engine;

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>The launch's console.</summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>A failure the game expects and copes with.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A failure nobody expected. It fails any test during which it is logged.</summary>
    public static void Exception(Exception failure) => Write(LogLevel.Exception, failure.ToString());

    /// <summary>Calls each listener in turn; one that throws is logged and the others still run.</summary>
    public static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Attempt(static call => call(), listener);
    }

    public static void Guard<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) Attempt(listener, argument);
    }

    private static void Attempt<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    private static void Write(LogLevel level, string text) => Launch.Current.Options.LogSink(level, text);
}

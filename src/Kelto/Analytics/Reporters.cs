namespace Kelto.Analytics;

/// <summary>Takes bug reports and, on purpose, sends none: neither callback runs.</summary>
public static class KeltoBug
{
    public static string LogBugUrl => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/bugs/log");

    public static void Log(string name, string bugContent, string[]? filePaths, Action? onSuccess, Action? onFail)
    {
    }
}

/// <summary>Takes error reports and, on purpose, sends none.</summary>
public static class KeltoErrorLog
{
    public static string LogErrorUrl => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/log/error");

    public static void Log(string scene, string message, string stackTrace, LogLevel logType)
    {
    }
}

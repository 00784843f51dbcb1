namespace Kelto.Core;

/// <summary>Asks the backend for its time.</summary>
public static class KeltoTime
{
    public static string TimeUrl => DomainHelper.FormatUrl(DomainHelper.domainKelto, "/api/time/utctime");

    // An answer that is no time throws, which the pipeline turns into the failure callback.
    public static void GetUTCTime(Action<DateTime>? onSuccess, Action<string>? onFail = null) => Service.Get(
        TimeUrl,
        answer =>
        {
            var time = new DateTime(long.Parse(answer), DateTimeKind.Utc);
            onSuccess?.Invoke(time);
        },
        (_, error) => onFail?.Invoke(error));
}

/*
 * Counts, lists, reads, uses, answers and deletes the player's mails, each with one request under
 * the same mail route. Queries hand their result to onComplete. Actions go through NumericCommand,
 * which reduces the answer to a bare number before Service.Command judges it.
 */
namespace Kelto.Mails;

/// <summary>The player's mailbox on the backend.</summary>
public static class KeltoMailBox
{
    /// <summary>
    /// An answer that is not a whole number is reported as a count of 0, not as an error.
    /// </summary>
    public static void GetMailCount(Action<long>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.Get(Url("count/all"), answer => onComplete?.Invoke(long.TryParse(answer, out var count) ? count : 0), errorCallback);

    /// <summary>
    /// The counts may be null, so the handler has to allow for that.
    /// </summary>
    public static void GetMailNumber(Action<MailNumnberInfo?>? onComplete, ErrorCallback? errorCallback = null) =>
        Service.GetRecord<MailNumnberInfo>(Url("mailnumber"), counts => DeliverGuarded(counts, onComplete), errorCallback);

    /// <summary>An unreadable answer gives no array.</summary>
    public static void GetMails(Action<MailBoxItem[]?>? onComplete, string lang, ErrorCallback? errorCallback = null) =>
        Service.GetRecord(Url("all?lang={0}").Fill(lang), onComplete, errorCallback);

    public static void ReadMail(string mailId, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Command(Url("read/{0}").Fill(mailId), onSuccess, errorCallback);

    public static void UseMail(string mailId, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Command(Url("use/{0}").Fill(mailId), onSuccess, errorCallback);

    public static void SubmitInput(string mailId, string inputValue, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Command(Url("processInput/{0}?inputValue={1}").Fill(mailId, inputValue), onSuccess, errorCallback);

    public static void ActivatedTriggerPoint(string triggerPoint, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Command(Url("activated/{0}").Fill(triggerPoint), onSuccess, errorCallback);

    /// <summary>
    /// The ids travel as a JSON array in the body, so this one action is a POST and cannot use
    /// Command.
    /// </summary>
    public static void DeleteMails(string[] mailIds, Action? onSuccess = null, ErrorCallback? errorCallback = null) =>
        Service.PostJson(Url("delete"), RecordJson.ToJson(mailIds), NumericCommand(onSuccess, errorCallback), errorCallback);

    private static string Url(string route) => DomainHelper.FormatUrl(DomainHelper.domainGame, "/api/mail/" + route);

    /// <summary>
    /// An answer of " +1 " reaches Service.Command as "1", while "done" reaches it as an empty
    /// text.
    /// </summary>
    private static void Command(string url, Action? onSuccess, ErrorCallback? onError) =>
        Service.Get(url, NumericCommand(onSuccess, onError), onError);

    // The mail routes alone may pad their answer or sign it.
    private static Action<string> NumericCommand(Action? onSuccess, ErrorCallback? onError) =>
        answer => Service.Command(onSuccess, onError)(int.TryParse(answer, out var number) ? $"{number}" : "");

    /// <summary>
    /// An exception thrown by the caller's handler stops here and is logged, so it does not reach
    /// the request code or the error callback. With no KeltoMonoBehaviour instance there is no log
    /// entry either.
    /// </summary>
    private static void DeliverGuarded(MailNumnberInfo? counts, Action<MailNumnberInfo?>? onComplete)
    {
        try
        {
            onComplete?.Invoke(counts);
        }
        catch (Exception failure)
        {
            KeltoMonoBehaviour.GetInstance()?.LogException(failure);
        }
    }

    /// <summary>How many mails of each kind the player holds.</summary>
    public sealed class MailNumnberInfo
    {
        /// <summary>
        /// Total is read from the answer like the others, not added up here.
        /// </summary>
        public int Normal;
        public int Reward;
        public int OpenLink;
        public int Input;
        public int Total;
    }
}

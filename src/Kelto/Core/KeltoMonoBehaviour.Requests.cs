/*
 * Sends requests to the backend and sorts each reply into success, refused token, maintenance or
 * plain failure. SendRequest and SendMultiPartFormData are routines that pass MaySend, wait for
 * the transport, then hand the reply to Conclude, differing there in their failure handler.
 * SendRequestAsync awaits instead of yielding and delivers through TryDeliver. They share
 * keltoToken, which is read when the web request is built and emptied when a routine sees a 401 or
 * ReportFailure sees maintenance.
 */
using System.Text.RegularExpressions;

namespace Kelto.Core;

// The three senders, and what each status means.
public abstract partial class KeltoMonoBehaviour
{
    private static readonly TimeSpan BetweenRelogins = TimeSpan.FromSeconds(5);

    /// <summary>
    /// When a background 401 last asked for a login. An unset field holds DateTime.MinValue, so a
    /// first ask passes.
    /// </summary>
    private DateTime loginTimestamp;

    /// <summary>A routine to run on the core. <paramref name="forceAuthen"/> says that the request needs a login.</summary>
    public IEnumerator SendRequest<T>(RequestInfo request, Action<T?>? onSuccess, ErrorCallback? onError, bool forceAuthen)
    {
        if (!MaySend(request, forceAuthen, "Kelto is not Init", onError)) yield break;
        var web = request.ToWebRequest(keltoToken);
        yield return web.Send();
        Conclude(request, web.Reply, onSuccess, onError, ReportFailure);
    }

    public IEnumerator SendMultiPartFormData<T>(
        MultipartFormDataContent form, RequestInfo request, bool forceAuthen, Action<T?>? onSuccess, ErrorCallback? onError)
    {
        if (!MaySend(request, forceAuthen, "Not Logged", onError)) yield break;
        var web = request.ToMultiPartRequest(form, keltoToken);
        yield return web.Send();
        Conclude(request, web.Reply, onSuccess, onError, ReportErrorStatus);
    }

    /// <summary>Sends without the main thread, so it works while the game is paused. The callbacks run on other threads.</summary>
    public async Task SendRequestAsync(RequestInfo request, Action? onError)
    {
        if (!IsLoggedIn)
        {
            // The caller's onError takes no arguments, so a lambda drops the status and text that
            // the Failed listeners still get.
            InvokeErrorCallback(request, StatusCode.Unauthorized, "Not Logged", (_, _) => onError?.Invoke());
            return;
        }

        // ConfigureAwait(false) lets the rest run on a pool thread, so nothing below may count on
        // the main thread.
        var reply = await request.ToHttpRequestMessage(keltoToken).SendAsync().ConfigureAwait(false);
        if (!TryDeliver(request, reply)) onError?.Invoke();

        // Only now, so that what the caller has put back is there for the new login to send.
        if (reply.Status == StatusCode.Unauthorized) AskForRelogin();
    }

    public void InvokeErrorCallback(RequestInfo request, long statusCode, string error, ErrorCallback? onError)
    {
        // Listeners come before the caller's callback, so a listener that throws keeps onError
        // from running here.
        Failed.Value?.Invoke(request.GetApiUrl(), statusCode, error);
        onError?.Invoke(statusCode, error);
    }

    public virtual void LogRequestInfo(RequestInfo request, long responseCode)
    {
        if (!logRuntime) return;
        // Only JSON bodies have text here; for MessagePack GetDataString gives "" and just the
        // byte count is logged.
        var body = SecretMember().Replace(request.GetDataString(), "\"$1\":\"***\"");
        Log($"{request.GetApiUrl()}: {responseCode} send {request.bodyRaw.Length} bytes \n{body}");
    }

    /// <summary>
    /// The value part steps over escaped quotes, so "appKey":"a\"b" becomes "appKey":"***" whole.
    /// It matches string values written with no space after the colon.
    /// </summary>
    [GeneratedRegex(@"""(fcmToken|sdkKey|appKey|appTokenKey|clientToken)"":""(?:[^""\\]|\\.)*""")]
    private static partial Regex SecretMember();

    /// <summary>
    /// Must run before the web request is built, since that copies the time-out set here. The first
    /// failed check decides the status: 504 offline, then 403 without a login, then 400 for a "."
    /// or ".." segment.
    /// </summary>
    private bool MaySend(RequestInfo request, bool needsLogin, string notLoggedIn, ErrorCallback? onError)
    {
        request.SetTimeout(requestTimeOut);
        if (!Device.Current.IsOnline) return Refuse(StatusCode.Offline, "Network is not available");
        if (needsLogin && !IsLoggedIn) return Refuse(StatusCode.NotLoggedIn, notLoggedIn);
        return !request.LeavesItsPath || Refuse(StatusCode.BadRequest, "Invalid value");

        // Returns false every time, so that a check can report and refuse in one expression.
        bool Refuse(int status, string error)
        {
            InvokeErrorCallback(request, status, error, onError);
            return false;
        }
    }

    private void Conclude<T>(
        RequestInfo request, WebReply reply, Action<T?>? onSuccess, ErrorCallback? onError,
        Action<RequestInfo, WebReply, ErrorCallback?> fail)
    {
        try
        {
            LogRequestInfo(request, reply.Status);
            if (reply.IsSuccess) onSuccess?.Invoke(KeltoSerializer.Deserialize<T>(reply.Body, GetResolver()));
            else if (reply.Status == StatusCode.Unauthorized) ReplaceRefusedToken(request, onError);
            else fail(request, reply, onError);
        }
        catch (Exception failure)
        {
            // Exceptions from onSuccess land here too, so one request can run onSuccess and then
            // onError with 500.
            InvokeErrorCallback(request, StatusCode.HandlerFailed, failure.Message, onError);
            LogException(failure);
        }
    }

    // A refused login is not tried again at once: its own failure handler waits before the next attempt.
    private void ReplaceRefusedToken(RequestInfo request, ErrorCallback? onError)
    {
        InvokeErrorCallback(request, StatusCode.Unauthorized, "Unauthorized", onError);
        keltoToken = "";
        if (request.GetApiUrl() != DomainHelper.GetLoginUrl()) Login();
    }

    private void ReportFailure(RequestInfo request, WebReply reply, ErrorCallback? onError)
    {
        // Checked first, because without a connection there is no backend status or message to
        // read.
        if (reply.IsConnectionError) InvokeErrorCallback(request, StatusCode.NoReply, "Connection Error", onError);
        else if (reply.Status == StatusCode.Maintain) ReportMaintenance(request, MessageIn(reply) ?? "", onError);
        else ReportErrorStatus(request, reply, onError);
    }

    private void ReportMaintenance(RequestInfo request, string message, ErrorCallback? onError)
    {
        // Emptied before the listeners run, so a request that one of them builds carries no old
        // token.
        keltoToken = "";
        Maintained.Value?.Invoke(message);
        InvokeErrorCallback(request, StatusCode.Maintain, message, onError);
    }

    private void ReportErrorStatus(RequestInfo request, WebReply reply, ErrorCallback? onError)
    {
        // The backend's own message wins; the transport's text serves when the body holds none.
        var error = MessageIn(reply) ?? reply.Error;
        try
        {
            InvokeErrorCallback(request, reply.Status, error, onError);
            LogError(error);
        }
        catch (Exception failure)
        {
            // Reached when a listener or the callback throws, so onError can run twice for one
            // reply.
            InvokeErrorCallback(request, reply.Status, failure.Message, onError);
            LogError(reply.Error);
        }
    }

    private string? MessageIn(WebReply reply) => KeltoSerializer.Deserialize<ErrorMessage>(reply.Body, GetResolver())?.Message;

    /// <summary>
    /// True only for a successful reply whose callback did not throw; a missing callback counts as
    /// delivered. The false result is what makes SendRequestAsync call onError.
    /// </summary>
    private bool TryDeliver(RequestInfo request, WebReply reply)
    {
        try
        {
            LogRequestInfo(request, reply.Status);
            if (reply.IsSuccess) request.callback?.Invoke(reply.Text);
            else LogError(reply.Error);
            return reply.IsSuccess;
        }
        catch (Exception failure)
        {
            LogException(failure);
            return false;
        }
    }

    private void AskForRelogin()
    {
        // With asks at 0, 3 and 6 seconds, the second is dropped and the third passes, because a
        // dropped ask does not move the timestamp. Exactly 5 seconds is still too soon.
        if (Time.UtcNow - loginTimestamp <= BetweenRelogins) return;
        loginTimestamp = Time.UtcNow;
        // Sets a flag rather than calling Login, as this may be off the main thread.
        shouldRelogin = true;
    }
}

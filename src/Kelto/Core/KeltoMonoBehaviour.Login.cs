namespace Kelto.Core;

// The configuration, the login, and logging in again.
public abstract partial class KeltoMonoBehaviour
{
    private const float LoginRetrySeconds = 10;
    private const float OfflineCheckSeconds = 2;
    private const float ReloginCheckSeconds = 0.1f;
    private const float FirstReloginPause = 1;

    // However long a backend keeps failing, it hears from a client at most this seldom.
    private const float LongestPause = 5 * 60;

    private LoginInfo? loginInfo;
    private int retryCount;
    private int serverFailures;
    private Routine? reloginWatcher;
    private double DiffSecondWithServer;

    // Background senders read the one and raise the other.
    private volatile string keltoToken = "";
    private volatile bool shouldRelogin;

    public bool IsLoggedIn => keltoToken != "";

    /// <summary>Null until a login has succeeded.</summary>
    public string? UserId { get; set; }

    public bool IsNewUser { get; set; }
    public bool IsAllowTracking { get; set; }
    public bool isTest { get; private set; }
    public bool enableLogError { get; private set; }

    public string GetAccessToken() => keltoToken;

    public LoginInfo GetLoginInfo() => loginInfo ??= GetLoginInfo(appId);

    public DateTime GetServerUtcTime() => Time.UtcNow.AddSeconds(DiffSecondWithServer);

    /// <summary>Hands over the backend's configuration, or the fallback when there is none. While offline it waits.</summary>
    public virtual void GetConfig(Action<ConfigResponse> callback, string? deviceId = null)
    {
        loginInfo = GetLoginInfo(appId);
        if (!string.IsNullOrEmpty(deviceId)) loginInfo.deviceId = deviceId;
        var query = "?appId={0}&deviceId={1}&platform={2}".Fill(loginInfo.appId, loginInfo.deviceId, loginInfo.os);
        StartRoutine(IERetryGetConfig(new RequestInfo(DomainHelper.GetConfigUrl() + query, "GET"), callback));
    }

    public virtual void Init() => Init(GetLoginInfo());

    public void Init(string deviceId)
    {
        loginInfo = GetLoginInfo(appId);
        loginInfo.deviceId = deviceId;
        Init();
    }

    public virtual void Init(LoginInfo info)
    {
        Tidewick.Engine.Log.Info($"Kelto Environment: {environment}");
        loginInfo = info;
        DomainHelper.SetDomain(environment);
        keltoToken = "";
        retryCount = loginRetry > 0 ? loginRetry : int.MaxValue;
        serverFailures = 0;
        Login();
        if (reloginWatcher is not { IsRunning: true }) reloginWatcher = StartRoutine(IETryRelogin());
    }

    /// <summary>Spends one attempt. Only <see cref="Init()"/> gives more.</summary>
    public void Login()
    {
        if (loginInfo is null) return;
        loginInfo.appId = loginInfo.appId.Trim();
        if (!loginInfo.IsValid() || retryCount <= 0) return;
        retryCount--;
        StartRoutine(SendLogin(loginInfo, OnLoginFailed));
    }

    private IEnumerator IERetryGetConfig(RequestInfo request, Action<ConfigResponse> callback)
    {
        while (!Device.Current.IsOnline) yield return Wait.RealSeconds(OfflineCheckSeconds);
        yield return SendRequest<string>(request, text => ApplyConfig(text, callback), (_, _) => callback(new ConfigResponse()), false);
    }

    private void ApplyConfig(string? json, Action<ConfigResponse> callback)
    {
        try
        {
            var config = GeneralJson.Read<ConfigResponse>(json ?? "");
            enableLogError = config.enableLogError;
            if (config.eventTypes is { Count: > 0 }) EventTypes = config.eventTypes;
            if (config.domains is { Count: > 0 }) DomainHelper.SetDomain(config.domains);
            callback(config);
        }
        catch (Exception failure)
        {
            LogError(failure.Message);
            callback(new ConfigResponse());
        }
    }

    private IEnumerator SendLogin(LoginInfo info, ErrorCallback? onFailure)
    {
        var request = new RequestInfo(DomainHelper.GetLoginUrl(), "POST");
        GetRequestResolver().Resolve(request, info);
        return SendRequest<LoginResponse>(request, ProcessLoginInfo, onFailure, forceAuthen: false);
    }

    private void OnLoginFailed(long status, string error)
    {
        LogError($"Fail to login: {status} {error}");
        if (status is StatusCode.Offline or StatusCode.NoReply) LoginLater();
        else if (status is StatusCode.Answered or StatusCode.Unauthorized or >= 500 and < StatusCode.Maintain) LoginAfterBadAnswer();
    }

    private void LoginLater() => Invoke(Login, LoginRetrySeconds);

    // The first pause is the usual one, and each bad answer in a row doubles it.
    private void LoginAfterBadAnswer() => Invoke(Login, Backoff(LoginRetrySeconds, serverFailures++));

    /// <summary>The pause before the attempt after so many failures in a row: it doubles each time, up to a limit.</summary>
    private static float Backoff(float first, int failures) => (float)Math.Min(first * Math.Pow(2, failures), LongestPause);

    private void ProcessLoginInfo(LoginResponse? reply)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(reply?.accessToken)) LoginAfterBadAnswer();
            else BeginSession(reply, reply.accessToken.Replace(" ", ""));
        }
        catch (Exception failure)
        {
            LoginAfterBadAnswer();
            LogException(failure);
        }
    }

    private void BeginSession(LoginResponse reply, string token)
    {
        keltoToken = token;
        serverFailures = 0;
        DiffSecondWithServer = (new DateTime(reply.utcTime) - Time.UtcNow).TotalSeconds;
        shouldRelogin = false;
        (isTest, IsAllowTracking, UserId, IsNewUser) = (reply.isTest, reply.allowTracking, reply.userId, reply.isNew);
        TakeLimits(reply);
        AnnounceLogin();
        SendAppInfo();
        SendEventQueueNow();
        SendEventQueue();
        Log("Login succeeded");
    }

    private static void TakeLimits(LoginResponse reply)
    {
        if (reply.logBatchSize > 0) Constants.LogBatchSize = reply.logBatchSize;
        if (reply.delayTimeSendScore > 0) Constants.DelayTimeSendScore = reply.delayTimeSendScore;
        if (reply.delaySendTimePlay > 0) Constants.DelaySendTimePlay = reply.delaySendTimePlay;
    }

    // A listener's failure is no reason to log in again.
    private void AnnounceLogin()
    {
        try
        {
            LoggedIn.Value?.Invoke();
        }
        catch (Exception failure)
        {
            LogError(failure.Message);
        }
    }

    // A failing login is tried again after a pause that grows, so that a backend in trouble is not kept busy by its clients.
    private IEnumerator IETryRelogin()
    {
        var check = Wait.RealSeconds(ReloginCheckSeconds);
        var failures = 0;
        while (loginInfo is { } info && info.IsValid())
        {
            if (!shouldRelogin)
            {
                failures = 0;
                yield return check;
                continue;
            }

            yield return SendLogin(info, onFailure: null);
            if (shouldRelogin) yield return Wait.RealSeconds(Backoff(FirstReloginPause, failures++));
        }
    }
}

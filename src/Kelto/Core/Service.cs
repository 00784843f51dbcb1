using System.Text.Json;

namespace Kelto.Core;

/// <summary>How every service reaches the backend. Without a core nothing is sent and no callback runs.</summary>
internal static class Service
{
    public static void Get(string url, Action<string>? onText = null, ErrorCallback? onError = null) =>
        Send(new RequestInfo(url, "GET"), AsText(onText), onError);

    /// <summary>An empty or unreadable answer arrives as null.</summary>
    public static void GetRecord<T>(string url, Action<T?>? onRecord, ErrorCallback? onError) =>
        Send(new RequestInfo(url, "GET"), onRecord, onError);

    /// <summary>Gets a JSON array and converts each of its elements.</summary>
    public static void GetList<TRaw, T>(string url, Func<TRaw, T> convert, Action<T[]>? onList, ErrorCallback? onError) =>
        Get(url, ListOf(convert, onList), onError);

    public static void Post(
        string url, ISerializableObject body, Action<string>? onText = null, ErrorCallback? onError = null, bool needsLogin = true)
    {
        var request = new RequestInfo(url, "POST");
        KeltoMonoBehaviour.GetInstance()?.GetRequestResolver().Resolve(request, body);
        Send(request, AsText(onText), onError, needsLogin);
    }

    public static void PostJson(string url, string json, Action<string>? onText = null, ErrorCallback? onError = null)
    {
        var request = new RequestInfo(url, "POST");
        request.SetBodyText(json);
        Send(request, AsText(onText), onError);
    }

    /// <summary>Reads the answer to a command: exactly "1" means that it took effect.</summary>
    public static Action<string> Command(Action? onSuccess, ErrorCallback? onError) => answer =>
    {
        if (answer == "1") onSuccess?.Invoke();
        else onError?.Invoke(StatusCode.Answered, "");
    };

    public static Action<string> ListOf<TRaw, T>(Func<TRaw, T> convert, Action<T[]>? onList) => answer =>
    {
        var list = JsonHelper.ArrayFromJson<TRaw>(answer).Select(convert).ToArray();
        onList?.Invoke(list);
    };

    /// <summary>Hands over what is read from an answer, or reports why it cannot be read.</summary>
    public static void Read<T>(Func<T> read, Action<T>? onSuccess, ErrorCallback? onError)
    {
        T record;
        try
        {
            record = read();
        }
        catch (JsonException failure)
        {
            KeltoMonoBehaviour.GetInstance()?.LogException(failure);
            onError?.Invoke(StatusCode.Answered, failure.Message);
            return;
        }
        onSuccess?.Invoke(record);
    }

    private static Action<string?>? AsText(Action<string>? onText) => onText is null ? null : text => onText(text ?? "");

    private static void Send<T>(RequestInfo request, Action<T?>? onReply, ErrorCallback? onError, bool needsLogin = true)
    {
        if (KeltoMonoBehaviour.GetInstance() is { } core) core.StartRoutine(core.SendRequest(request, onReply, onError, needsLogin));
    }
}

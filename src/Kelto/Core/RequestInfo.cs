/*
 * Describes one backend call and turns it into the transport's WebRequest. A caller creates it
 * with an address and method, sets the body and content type, and a sender then picks one of three
 * conversions. Each conversion reads the values as they stand, so setters must run before it.
 * Authorize and AddHeaderDefault add the headers that a conversion needs.
 */
using System.Text;

namespace Kelto.Core;

/// <summary>One request to the backend, before it is sent.</summary>
public sealed class RequestInfo(string url, string method, Action<string>? callback = null)
{
    public const string JSON_CONTENT_TYPE = "application/json";
    public const string MESSAGE_PACK_CONTENT_TYPE = "application/x-msgpack";

    /// <summary>
    /// Throws on a malformed or relative address, so a bad one fails at construction. Uri also
    /// folds "a/../b" into "b", which is why LeavesItsPath searches the raw text.
    /// </summary>
    public Uri uri { get; } = new(url);
    public string method { get; } = method;

    /// <summary>Gets the reply's text, from the background sender only.</summary>
    public Action<string>? callback { get; } = callback;

    public byte[] bodyRaw { get; private set; } = [];
    public string contentType { get; private set; } = JSON_CONTENT_TYPE;
    /// <summary>
    /// Seconds. MaySend overwrites this default for both routine senders.
    /// </summary>
    public int timeout { get; private set; } = 5;

    /// <summary>Whether a "." or ".." that someone typed would lead to another route.</summary>
    internal bool LeavesItsPath => url.Split('?')[0].Split('/').Any(segment => segment is "." or "..");

    public string GetApiUrl() => url;

    public void SetContentType(string type) => contentType = type;

    public void SetMessagePackContentType() => SetContentType(MESSAGE_PACK_CONTENT_TYPE);

    public void SetTimeout(int seconds) => timeout = seconds;

    public void SetBodyRaw(byte[] body) => bodyRaw = body;

    public void SetBodyText(string text) => SetBodyRaw(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Other content types give "", because their bytes are not text fit for the log.
    /// </summary>
    public string GetDataString() => contentType == JSON_CONTENT_TYPE ? Encoding.UTF8.GetString(bodyRaw) : "";

    public WebRequest ToWebRequest(string token) =>
        AddHeaderDefault(
            Authorize(new WebRequest(url, method) { Body = bodyRaw, ContentType = contentType, TimeoutSeconds = timeout }, token));

    /// <summary>
    /// Sends the form as a POST whatever the method property says, and leaves bodyRaw out.
    /// </summary>
    public WebRequest ToMultiPartRequest(MultipartFormDataContent form, string token) =>
        Authorize(new WebRequest(url, "POST") { Form = form, TimeoutSeconds = timeout }, token);

    /// <summary>The background form: it has the transport's own time-out, and a content type only with a body.</summary>
    public WebRequest ToHttpRequestMessage(string token) =>
        AddHeaderDefault(
            Authorize(new WebRequest(url, method) { Body = bodyRaw, ContentType = bodyRaw is [] ? null : contentType }, token));

    private static WebRequest AddHeaderDefault(WebRequest request)
    {
        request.Headers["PackageName"] = Utilities.Utils.GetPackageName();
        return request;
    }

    /// <summary>
    /// Changes and returns the same request, so that calls can nest. An empty token adds no header
    /// at all.
    /// </summary>
    private static WebRequest Authorize(WebRequest request, string token)
    {
        if (token != "") request.Headers["Authorization"] = $"Bearer {token}";
        return request;
    }
}

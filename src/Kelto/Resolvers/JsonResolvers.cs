/*
 * Supplies the JSON side of both resolver interfaces: one class turns inputs into body text and
 * sets it on the given request, the other hands out the decoders for login and mailbox replies.
 */
using System.Text.Json.Nodes;

namespace Kelto.Resolvers;

/// <summary>Writes every body as JSON.</summary>
public sealed class KeltoRequestResolver : IKeltoRequestResolver
{
    /// <summary>
    /// The body is a bare top-level array with one element per event, in list order; an empty list
    /// gives "[]".
    /// </summary>
    public void Resolve(RequestInfo requestInfo, List<EventItem> input) =>
        requestInfo.SetBodyText(new JsonArray([.. input.Select(item => item.ToJson())]).ToJsonString());

    public void Resolve(RequestInfo requestInfo, LoginInfo input) => requestInfo.SetBodyText(RecordJson.ToJson(input));

    public void Resolve(RequestInfo requestInfo, ISerializableObject input) => requestInfo.SetBodyText(RecordJson.ToJson(input));
}

/// <summary>Reads every reply as JSON.</summary>
public sealed class JsonResonseResolver : IKeltoResponseResolver
{
    private readonly JsonFormatter<LoginResponse> loginResponseJsonFormatter = new();
    private readonly MailBoxItemFormatter mailboxFormmater = new();

    public IResponseFormatter<LoginResponse> GetLoginResponseFormatter() => loginResponseJsonFormatter;

    public IResponseFormatter<MailBoxItem[]> GetMailBoxResponseFormatter() => mailboxFormmater;
}

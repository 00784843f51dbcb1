using MessagePack;

namespace Kelto.Core;

/// <summary>Writes logins and event batches as MessagePack, and other records as JSON.</summary>
public sealed class KeltoRequestResolver : IKeltoRequestResolver
{
    public void Resolve(RequestInfo requestInfo, List<EventItem> input) => Pack(requestInfo, input);

    public void Resolve(RequestInfo requestInfo, LoginInfo input) => Pack(requestInfo, input);

    public void Resolve(RequestInfo requestInfo, ISerializableObject input) => requestInfo.SetBodyText(RecordJson.ToJson(input));

    private static void Pack<T>(RequestInfo requestInfo, T input)
    {
        requestInfo.SetBodyRaw(MessagePackSerializer.Serialize(input, MessagePackForms.Options));
        requestInfo.SetMessagePackContentType();
    }
}

/// <summary>Reads the login reply as MessagePack. Mail is JSON all the same.</summary>
public sealed class KeltoResponseResolver : IKeltoResponseResolver
{
    private readonly MessagePackFormatter<LoginResponse> loginResponseJsonFormatter = new();
    private readonly MailBoxItemFormatter mailboxFormatter = new();

    public IResponseFormatter<LoginResponse> GetLoginResponseFormatter() => loginResponseJsonFormatter;

    public IResponseFormatter<MailBoxItem[]> GetMailBoxResponseFormatter() => mailboxFormatter;
}

/// <summary>The body as a MessagePack record.</summary>
public sealed class MessagePackFormatter<T> : IResponseFormatter<T>
{
    public T? Deserialize(byte[]? buffer) => MessagePackSerializer.Deserialize<T>(buffer, MessagePackForms.Options);
}

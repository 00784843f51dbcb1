using System.Text;

namespace Kelto.Formatters;

/// <summary>The body as text.</summary>
public sealed class StringFormatter : IResponseFormatter<string>
{
    public string Deserialize(byte[]? buffer) => Encoding.UTF8.GetString(buffer ?? []);
}

/// <summary>The body as a JSON record; an empty body is no record.</summary>
public sealed class JsonFormatter<T> : IResponseFormatter<T>
{
    public T? Deserialize(byte[]? buffer) => buffer is null or [] ? default : RecordJson.FromJson<T>(Encoding.UTF8.GetString(buffer));
}

/// <summary>The body as a list of mail; an empty body is an empty mailbox.</summary>
public sealed class MailBoxItemFormatter : IResponseFormatter<MailBoxItem[]>
{
    public MailBoxItem[] Deserialize(byte[]? buffer) =>
        buffer is null or [] ? [] : JsonHelper.ArrayFromJson<MailBoxItem>(Encoding.UTF8.GetString(buffer));
}

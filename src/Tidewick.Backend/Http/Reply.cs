using System.Text;

namespace Tidewick.Backend.Http;

/// <summary>A whole answer, ready to send.</summary>
internal sealed record Reply(int Status, string ContentType, byte[] Body)
{
    public const string Binary = "application/octet-stream";
    public const string MessagePack = "application/x-msgpack";

    /// <summary>A file sent from the disk a piece at a time in place of the body, so that a large one is never held whole.</summary>
    public FileInfo? File { get; init; }

    public long Length => File?.Length ?? Body.Length;

    public static Reply Empty { get; } = Text("");

    /// <summary>A scalar travels as bare text.</summary>
    public static Reply Text(object value) => new(200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes($"{value}"));

    /// <summary>Commands answer "1" when they took effect.</summary>
    public static Reply Done(bool done = true) => Text(done ? 1 : 0);

    /// <summary>Member names are sent as they are written.</summary>
    public static Reply Json(object value) => new(200, "application/json", JsonSerializer.SerializeToUtf8Bytes(value));

    public static Reply Error(int status, string message) => Json(new { StatusCode = status, Message = message }) with { Status = status };
}

using System.Text;

namespace Tidewick.Engine;

/// <summary>
/// How a web request ended. <paramref name="Status"/> is 0 when no whole reply came; <paramref name="Error"/> is empty on success.
/// </summary>
public sealed record WebReply(int Status, byte[] Body, string Error = "")
{
    public bool IsSuccess => Status is >= 200 and < 300 && !IsUnreadable;

    /// <summary>A reply came, but too long to be read; the status is the server's and the body is empty.</summary>
    public bool IsUnreadable { get; init; }

    /// <summary>Offline, refused, timed out or cut off, as opposed to answered with an error status.</summary>
    public bool IsConnectionError => Status == 0;

    /// <summary>The size the server announced, which is all that a HEAD request brings.</summary>
    public long? ContentLength { get; init; }

    public string Text => Encoding.UTF8.GetString(Body);

    internal static WebReply None(string error) => new(0, [], error);
}

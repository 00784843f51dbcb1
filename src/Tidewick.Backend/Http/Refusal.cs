namespace Tidewick.Backend.Http;

/// <summary>Thrown by a route to answer with an error status and undo what it has written.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public Reply Reply => Reply.Error(status, Message);

    public static Refusal Malformed(string message) => new(400, message);

    public static Refusal NotFound(string what) => new(404, $"No such {what}");
}

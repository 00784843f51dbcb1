namespace Kelto.Core;

/// <summary>The codes an error callback may get besides the backend's own.</summary>
public static class StatusCode
{
    /// <summary>The request went through, but its answer was a refusal or unreadable.</summary>
    public const int Answered = 200;

    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int NotLoggedIn = 403;
    public const int HandlerFailed = 500;
    public const int NoReply = 502;
    public const int Offline = 504;
    public const int Maintain = 600;
}

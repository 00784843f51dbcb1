namespace Tidewick.Game.Platform;

/// <summary>The cloud platform's push messaging.</summary>
public interface IPushMessaging
{
    /// <summary>A token was issued. Carries the issuer's name, never the token.</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message arrived. Carries its sender.</summary>
    event Action<string>? MessageReceived;

    void GetToken(Action<string> onToken, Action<Exception> onFailure);
}

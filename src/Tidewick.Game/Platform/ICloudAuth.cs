namespace Tidewick.Game.Platform;

/// <summary>The cloud platform's sign-in, which trades a provider's credential for a user of its own.</summary>
public interface ICloudAuth
{
    CloudUser? CurrentUser { get; }

    void SignIn(CloudCredential credential, Action<SignInResult<CloudUser>> onAnswer);

    void SignOut();
}

/// <summary>What a provider gave as proof of who the player is.</summary>
public sealed record CloudCredential(string Provider, string Token, string RawNonce = "", string AuthorizationCode = "")
{
    // Keeps the secrets out of any log.
    public override string ToString() => Provider;
}

/// <summary>What a sign-in gave, or its error. With neither, it was cancelled.</summary>
public sealed record SignInResult<T>(T? Value = null, string? Error = null) where T : class;

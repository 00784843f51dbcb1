namespace Tidewick.Game.Platform;

/// <summary>The Apple sign-in client. A host provides it only where it is supported.</summary>
public interface IAppleSignIn
{
    /// <summary>The credential is null when it is of another kind than an Apple ID.</summary>
    void Login(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError);

    void QuickLogin(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError);

    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError);

    /// <summary>To be called every frame: the client answers from here.</summary>
    void Update();
}

/// <summary>Who signed in, and the proof of it.</summary>
public sealed record AppleIdCredential(string User, string IdentityToken, string AuthorizationCode)
{
    public override string ToString() => User;
}

/// <summary>The name of an error's code, and its text.</summary>
public sealed record AppleError(string Code, string Text)
{
    public override string ToString() => $"{Code} {Text}";
}

/// <summary>Whether an earlier sign-in still stands.</summary>
public enum AppleCredentialState { Revoked, Authorized, NotFound }

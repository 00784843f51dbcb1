namespace Tidewick.Game.Platform;

/// <summary>The Google sign-in client. A sign-in answers with an identity token.</summary>
public interface IGoogleSignIn
{
    void Configure(string webClientId);

    void SignIn(Action<SignInResult<string>> onAnswer);

    /// <summary>Signs the last account in again without asking the player.</summary>
    void SignInSilently(Action<SignInResult<string>> onAnswer);

    void SignOut();
}

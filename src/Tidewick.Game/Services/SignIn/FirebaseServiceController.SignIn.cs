/*
 * Wraps each provider's tokens in a CloudCredential and sends them all through SignIn, which sets
 * firebaseUser on success and then runs the callback, the sign-in log and the offer of an
 * undecided save, in that order. A throw, an error and a cancellation all end in onFailure. The
 * silent Apple sign-in adds a fallback to the user that the platform already knows.
 */
namespace Tidewick.Game.Framework;

// Trading a provider's credential for a cloud user.
public sealed partial class FirebaseServiceController
{
    private const string Apple = "apple";
    private const string SignInError = "SignInWithCredentialAsync encountered an error:";

    private static ICloudAuth Auth => Launch.Service<ICloudAuth>();

    public void SignInWithGoogle(string googleIdToken, Action<string>? onSuccess, Action<string>? onFailure) =>
        SignIn(new CloudCredential("google", googleIdToken), onSuccess, onFailure);

    public void SignInWithFBToken(string token, Action<string>? onSuccess, Action<string>? onFailure) =>
        SignIn(new CloudCredential("facebook", token), onSuccess, onFailure);

    /// <summary>
    /// CloudCredential takes the raw nonce before the authorization code, the reverse of the order
    /// here; all are strings, so the compiler would not notice a swap.
    /// </summary>
    public void SignInWithAppleId(
        string identityToken, string authorizationCode, string rawNonce, Action<string>? onSuccess, Action<string>? onFailure) =>
        SignIn(new CloudCredential(Apple, identityToken, rawNonce, authorizationCode), onSuccess, onFailure);

    /// <summary>A stored token may have expired while the platform still knows its user, who then counts as signed in.</summary>
    public void SilentSignInApple(
        string identityToken, string authorizationCode, string rawNonce, Action<string>? onSuccess, Action<string>? onFailure) =>
        SignInWithAppleId(identityToken, authorizationCode, rawNonce, onSuccess, message =>
        {
            onFailure?.Invoke(message);
            // The fallback applies only when no user is set and the platform knows one. The caller
            // has already heard onFailure by then, and onSuccess is not called.
            if (firebaseUser is not null || Auth.CurrentUser is not { } known) return;

            firebaseUser = known;
            LogSignIn(Apple);
            OfferUndecidedSave();
        });

    public void SignOutAuth() => Auth.SignOut();

    private void SignIn(CloudCredential credential, Action<string>? onSuccess, Action<string>? onFailure)
    {
        try
        {
            Auth.SignIn(credential, OnAnswer);
        }
        catch (Exception failure)
        {
            onFailure?.Invoke(SignInError);
            Log.Error(failure.Message);
        }

        void OnAnswer(SignInResult<CloudUser> result)
        {
            // No value and no error means that the sign-in was canceled.
            if (result.Value is not { } user)
            {
                var message = result.Error is null ? "SignInWithCredentialAsync was canceled." : $"{SignInError} {result.Error}";
                Log.Error(message);
                onFailure?.Invoke(message);
                return;
            }

            // Set before onSuccess, since the Google callback goes on to read the user's email
            // from it.
            firebaseUser = user;
            Log.Info($"Signed in as {user.UserId}");
            onSuccess?.Invoke("Logged in successfully");
            LogSignIn(credential.Provider);
            OfferUndecidedSave();
        }
    }
}

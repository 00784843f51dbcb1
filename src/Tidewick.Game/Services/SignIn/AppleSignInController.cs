/*
 * Turns an Apple credential into a cloud user and keeps it for later starts. Both login methods
 * lead to SignIn, which stores the credential, hands it to the cloud and then has the cloud save
 * checked. At registration a stored user id is checked with Apple first, and the stored tokens
 * sign in silently only if it is still authorized. Without the platform service, the calls to it
 * are skipped.
 */
namespace Tidewick.Game.Services;

/// <summary>Signs the player in with an Apple ID, where the device supports that.</summary>
public sealed class AppleSignInController : SignInController<AppleSignInController>
{
    private const string UserIdKey = "apple_user_id";
    private const string TokenKey = "apple_token";
    private const string AuthCodeKey = "apple_auth_code";
    private const string NonceKey = "apple_raw_nonce";
    /// <summary>
    /// Titles are looked up as translation keys, so changing a single character, even the space
    /// before the full stop here, looks up another entry.
    /// </summary>
    private const string AppleFailed = "Failed to log in using Apple ID . Try again later";
    private const string DatabaseFailed = "Failed to log in using Apple ID. Try again later";
    private const int NonceLength = 32;

    private IAppleSignIn? appleAuthManager;

    public override bool IsLoggedIn => Preferences.HasKey(UserIdKey);

    public void LoginWithAppleIdAndFirebase()
    {
        Account.OpenTransactionOverlay();
        var rawNonce = Utils.GenerateRandomString(NonceLength);
        // Apple gets only the hash, while the raw nonce travels on to the cloud, which can hash it
        // and compare it with the one inside the identity token.
        appleAuthManager?.Login(Utils.GenerateSHA256NonceFromRawNonce(rawNonce),
            credential => SignIn(credential, rawNonce, "Logged in successful"),
            error => Account.ShowStatus(AppleFailed, $"{error}"));
    }

    public void QuickLoginWithFirebase()
    {
        var rawNonce = Utils.GenerateRandomString(NonceLength);
        // A failed quick login is not shown: it falls back to the full login, which opens the
        // overlay and makes a nonce of its own.
        appleAuthManager?.QuickLogin(Utils.GenerateSHA256NonceFromRawNonce(rawNonce),
            credential => SignIn(credential, rawNonce, "Logged in successfull"),
            _ => LoginWithAppleIdAndFirebase());
    }

    public void CheckCredentialStatusForUserId(string appleUserId) =>
        appleAuthManager?.GetCredentialState(appleUserId, OnCredentialState,
            error => Log.Warning($"Error while trying to get credential state {error}"));

    public override void LogOut()
    {
        Forget();
        Cloud.SignOutAuth();
    }

    protected override void OnRegistration()
    {
        appleAuthManager = Launch.FindService<IAppleSignIn>();
        IsIdle = appleAuthManager is null;
        if (IsLoggedIn) CheckCredentialStatusForUserId(Preferences.GetString(UserIdKey));
    }

    protected override void OnUpdate() => appleAuthManager?.Update();

    private void SignIn(AppleIdCredential? credential, string rawNonce, string successTitle)
    {
        if (credential is null) return;

        // Stored credentials sign in by themselves at the next start, so the cloud save needs its guard from here on.
        FirebaseServiceController.IsSaveUndecided = true;
        // IsLoggedIn is true from here, before the cloud answers; if the cloud sign-in or the save
        // check fails, Fail calls Forget, which deletes all four entries again.
        Preferences.SetString(UserIdKey, credential.User);
        Credentials.Set(TokenKey, credential.IdentityToken);
        Credentials.Set(AuthCodeKey, credential.AuthorizationCode);
        Credentials.Set(NonceKey, rawNonce);
        Cloud.SignInWithAppleId(credential.IdentityToken, credential.AuthorizationCode, rawNonce,
            _ => CheckCloudSave(successTitle, DatabaseFailed), message => Fail(AppleFailed, message));
    }

    private void OnCredentialState(AppleCredentialState state)
    {
        // Any state but Authorized forgets the account, whereas a lookup that fails is only logged
        // and keeps it.
        if (state != AppleCredentialState.Authorized) Forget();
        else Cloud.SilentSignInApple(Credentials.Get(TokenKey), Credentials.Get(AuthCodeKey), Credentials.Get(NonceKey), null, Log.Info);
    }

    protected override void Forget()
    {
        Preferences.DeleteKey(UserIdKey);
        Array.ForEach([TokenKey, AuthCodeKey, NonceKey], Credentials.Delete);
    }
}

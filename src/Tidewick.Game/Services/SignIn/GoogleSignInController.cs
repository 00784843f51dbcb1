/*
 * Gets a token from the Google client and trades it for a cloud user. A login by hand shows the
 * overlay and remembers the token once the cloud save has been checked; the silent one at
 * registration only logs its failures. The stored token tells the next start to try silently,
 * while the SignedInKey flag says whether this run is signed in.
 */
namespace Tidewick.Game.Services;

/// <summary>Signs the player in with a Google account, and in again by itself at every later start.</summary>
public sealed class GoogleSignInController : SignInController<GoogleSignInController>
{
    private const string SignedInKey = "GoogleIsSignedIn";
    private const string TokenKey = "GoogleTokenId";
    private const string GoogleFailed = "Failed to log in Google. Try again later";
    private const string DatabaseFailed = "Failed to access Database. Try again later";

    /// <summary>
    /// Set by LogOut, which configures the client itself, so a later login by hand skips that step.
    /// </summary>
    private bool isRelogin;

    public override bool IsLoggedIn => Preferences.GetInt(SignedInKey) == 1;

    private static IGoogleSignIn Client => Launch.Service<IGoogleSignIn>();

    public void LoginWithGoogle()
    {
        Account.OpenTransactionOverlay();
        // Try sees only what throws while the login starts; the result itself comes later, through
        // OnSignIn.
        var started = Try(() =>
        {
            if (!isRelogin) Configure();
            Client.SignIn(OnSignIn);
        });
        if (!started) Account.ShowStatus("Logged in failed", "Something is wrong. Try again later");
    }

    public void LoginWithGoogleSilently() => Try(() =>
    {
        Configure();
        Client.SignInSilently(OnSilentSignIn);
    });

    public override void LogOut()
    {
        isRelogin = true;
        // Configured before Forget, which calls SignOut on the client; Try keeps a failure here
        // from stopping the rest of the log-out.
        Try(Configure);
        Forget();
        Cloud.SignOutAuth();
    }

    protected override void OnRegistration()
    {
        // The flag outlives the last run, so it is cleared until a sign-in in this run succeeds.
        Preferences.SetInt(SignedInKey, 0);
        if (Credentials.Get(TokenKey).Length > 0) LoginWithGoogleSilently();
    }

    private static void Configure() => Client.Configure(GameSettings.Current.GoogleClientId);

    private void OnSignIn(SignInResult<string> result)
    {
        if (result.Value is { } token)
        {
            // The token is not stored yet: CheckCloud does that after the save check, and a
            // failure on the way forgets the account.
            Cloud.SignInWithGoogle(token, _ => CheckCloud(token), message => Fail(DatabaseFailed, message));
            return;
        }

        Fail(GoogleFailed, result.Error ?? "");
    }

    private void OnSilentSignIn(SignInResult<string> result)
    {
        if (result.Value is { } token)
        {
            Remember(token);
            Cloud.SignInWithGoogle(token, onSuccess: null, onFailure: Log.Error);
            return;
        }

        // Dropping the token keeps the next start from trying silently again.
        Forget();
        Log.Error(GoogleFailed);
    }

    private void CheckCloud(string token) => CheckCloudSave("Logged in successful", DatabaseFailed, () =>
    {
        Remember(token);
        KeltoController.Instance.SetUserProperties(PropertyPreset.email, Cloud.firebaseUser?.Email ?? "");
    });

    private static void Remember(string token)
    {
        Credentials.Set(TokenKey, token);
        Preferences.SetInt(SignedInKey, 1);
    }

    protected override void Forget()
    {
        Credentials.Delete(TokenKey);
        Preferences.SetInt(SignedInKey, 0);
        Client.SignOut();
    }

    private static bool Try(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Marn error: {failure.Message}");
            return false;
        }
    }
}

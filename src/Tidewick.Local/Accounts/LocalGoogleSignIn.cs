/*
 * Turns a chosen local account into a fresh token, and stores the account's id so that
 * SignInSilently can make another token without a window.
 */
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Lets the player pick one of the local accounts, and remembers in a file which it was.</summary>
public sealed class LocalGoogleSignIn(string path) : IGoogleSignIn
{
    private string clientId = "";

    public void Configure(string webClientId) => clientId = webClientId;

    public void SignIn(Action<SignInResult<string>> onAnswer)
    {
        if (clientId.Length == 0) throw new InvalidOperationException("The sign-in has no client id.");

        new AccountChooser(account =>
        {
            // Cancelling or failing writes nothing, so the account remembered from an earlier
            // sign-in stays.
            if (account.Value is { } chosen) Disk.Try(() => AtomicFile.WriteAllText(path, chosen.Id));
            onAnswer(new(account.Value?.NewToken(), account.Error));
        }).Node.KeepAcrossScenes();
    }

    public void SignInSilently(Action<SignInResult<string>> onAnswer)
    {
        var last = "";
        if (File.Exists(path)) Disk.Try(() => last = File.ReadAllText(path));
        // An id that no account has is answered with neither token nor error, which is also how a
        // cancelled choice looks to the caller.
        Launch.Post(() => onAnswer(new(LocalAccount.All.FirstOrDefault(account => account.Id == last)?.NewToken())));
    }

    public void SignOut() => Disk.Try(() => File.Delete(path));
}

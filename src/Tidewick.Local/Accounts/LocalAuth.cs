/*
 * Checks a credential's token against the local accounts in a posted action, so CurrentUser is not
 * yet set when SignIn returns.
 */
using Tidewick.Engine;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Accepts the tokens of the local accounts, each of which is always the same cloud user.</summary>
public sealed class LocalAuth : ICloudAuth
{
    public CloudUser? CurrentUser { get; private set; }

    public void SignIn(CloudCredential credential, Action<SignInResult<CloudUser>> onAnswer) =>
        Launch.Post(() => onAnswer(Check(credential)));

    public void SignOut() => CurrentUser = null;

    private SignInResult<CloudUser> Check(CloudCredential credential)
    {
        // A refused credential leaves CurrentUser as it was; only SignOut clears it.
        if (!Device.Current.IsOnline) return new(Error: "The cloud is out of reach.");
        if (LocalAccount.OfToken(credential.Token) is not { } account) return new(Error: "The credential is not valid.");

        // Provider and account id form the user id: a provider that prints as "google" with the
        // account robin gives "google-robin".
        return new(CurrentUser = new CloudUser($"{credential.Provider}-{account.Id}", account.Email));
    }
}

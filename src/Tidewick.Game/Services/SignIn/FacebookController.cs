namespace Tidewick.Game.Services;

/// <summary>The Facebook sign-in, which is not connected: it never gets past the overlay, so no button offers it.</summary>
public sealed class FacebookController : Singleton<FacebookController>, ILoginController
{
    public bool IsLoggedIn => false;

    public Sprite? ProfilePicture { get; set; }

    /// <summary>What a login would ask the player for.</summary>
    public IReadOnlyList<string> Permissions { get; } = ["public_profile"];

    public void LoginWithFaceBook() => AccountTransactionController.Instance.OpenTransactionOverlay();

    public void LogOut() => FirebaseServiceController.Instance.SignOutAuth();

    public void ChangeAvatar()
    {
        PlayerPrefController.AvatarIndex = SetAvatar.SocialChoice;
        MessageManager.Send(VekMessageType.OnChangeAvatar);
    }
}

/*
 * Draws the player's avatar into the given image at start and again on each OnChangeAvatar
 * message. SetAvatarImage settles which choice can be shown, then ShowChoice draws it; avatar
 * cards call ShowChoice directly for choices that are not current.
 */
namespace Tidewick.Game.Hud;

/// <summary>Keeps one image showing the player's avatar.</summary>
public sealed class SetAvatar(Image avatarIcon) : Component, IMessageHandle
{
    /// <summary>The choice that stands for the picture of a social sign-in.</summary>
    public const int SocialChoice = 0;

    private const int FirstDrawnChoice = 1;

    public static void SetAvatarImage(Image image)
    {
        // Drawing can change the stored preference: choice 0 without a profile picture is saved as
        // 1, with no message sent.
        if (PlayerPrefController.AvatarIndex == SocialChoice && FacebookController.Instance.ProfilePicture is null)
            PlayerPrefController.AvatarIndex = FirstDrawnChoice;
        ShowChoice(image, PlayerPrefController.AvatarIndex);
    }

    public void OnClickOpenAvatarPanel()
    {
        PanelAvatar.Instance.Show();
        Preferences.SetString("status_avatar", "false");
        MessageManager.Send(VekMessageType.OnChangeAvatar);
    }

    public void UpdateAvatar() => SetAvatarImage(avatarIcon);

    public void Handle(Message message) => UpdateAvatar();

    internal static void ShowChoice(Image image, int choice)
    {
        // Choice 3, for example, loads the icon avatar_3.
        if (choice == SocialChoice) image.Sprite = FacebookController.Instance.ProfilePicture;
        else image.LoadIcon($"avatar_{choice}");
    }

    protected override void OnStart()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnChangeAvatar);
        UpdateAvatar();
    }
}

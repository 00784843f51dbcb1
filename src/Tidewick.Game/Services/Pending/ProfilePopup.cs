namespace Tidewick.Game.Services;

// TODO: replace with the real class.
public sealed class ProfilePopup : BasePopup<ProfilePopup>
{
    public void Show() => PanelAvatar.Instance.Show();
}

namespace Tidewick.Game.Services;

// TODO: replace with the real class.
public sealed class LoginPanel : BasePopup<LoginPanel>
{
    public void Show() { }
}

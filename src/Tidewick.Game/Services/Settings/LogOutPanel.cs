/*
 * Builds a question whose confirm button runs logOut first and then closes the panel.
 */
namespace Tidewick.Game.Services;

/// <summary>Asks whether to log out.</summary>
public sealed class LogOutPanel : SubPopup
{
    public LogOutPanel(Action logOut) =>
        Question("settings_logout", "Ui/save_cloud", Kit.Text("logout_ask"), "logout_confirm", logOut + Close);
}

/*
 * Shows the sign-in choices and passes each one to SignIn, which starts the provider's login and
 * closes the popup. Facebook's has no button in this window.
 */
namespace Tidewick.Game.Services;

/// <summary>Offers to sign in, so that the save is kept in the cloud too. Only Google is offered.</summary>
public sealed class LoginPanel : BasePopup<LoginPanel>
{
    private KitButton btnSignInApple = null!;

    public KitButton btnSignInGG { get; private set; } = null!;

    public void Show()
    {
        Open();
        // The button exists only once Build has run, so this can't come before the window is
        // built.
        btnSignInApple.SetActive(false);
    }

    public void OnClickSignInFB() => SignIn(FacebookController.Instance.LoginWithFaceBook);

    protected override IElement Build() =>
        Window("login_title", Kit.Advice("Ui/save_cloud", Kit.Text("login_body").Wrapped(),
            btnSignInGG = Kit.Button("login_google", OnClickSignInGG).WithPicture(Kit.Picture("Ui/login", KitButton.PictureSize)),
            btnSignInApple = Kit.Button("login_apple", OnClickSignInApple)));

    private void OnClickSignInGG() => SignIn(GoogleSignInController.Instance.LoginWithGoogle);

    private void OnClickSignInApple() => SignIn(AppleSignInController.Instance.LoginWithAppleIdAndFirebase);

    /// <summary>
    /// Closes as soon as start returns, without looking at any result. If start throws, the popup
    /// stays open.
    /// </summary>
    private void SignIn(Action start)
    {
        start();
        RunTweenClosePopup();
    }
}

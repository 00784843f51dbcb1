namespace Tidewick.Game.Services;

/// <summary>Holds the login controllers, and shows how a sign-in is going.</summary>
public sealed class AccountTransactionController : Singleton<AccountTransactionController>
{
    public StatusOverlay Overlay { get; } = new(autoCloseSeconds: 60);

    /// <summary>Whether the last sign-in found the cloud empty.</summary>
    public bool isFirstTimeLoggedIn { get; private set; }

    private ILoginController? SignedIn =>
        Node.Children.SelectMany(child => child.Components).OfType<ILoginController>().FirstOrDefault(login => login.IsLoggedIn);

    public void OpenTransactionOverlay() => Overlay.ShowProcessing();

    /// <summary>The title and the message are their own keys; words that the table lacks show as the service gave them.</summary>
    public void ShowStatus(string tittle, string message, bool isGood = false)
    {
        Overlay.ShowStatus(() => GameUtils.GetTranslateText(tittle),
            () => $"{GameUtils.GetTranslateText(message)}\n\n{GameUtils.GetTranslateText("Double tap to close")}", isGood);
    }

    public void Close() => Overlay.Close();

    public bool IsLoggedIn() => SignedIn is not null;

    public void LogOut()
    {
        SignedIn?.LogOut();
        FirebaseServiceController.Instance.firebaseUser = null;
    }

    /// <summary>Ends a sign-in: with a status if the cloud was empty, else by making way for the choice of saves.</summary>
    internal void Finish(string tittle, string message, bool wasCloudEmpty)
    {
        isFirstTimeLoggedIn = wasCloudEmpty;
        if (wasCloudEmpty) ShowStatus(tittle, message, isGood: true);
        else Close();
    }

    protected override IElement Build()
    {
        Node.Holding(new AppleSignInController(), new GoogleSignInController(), new FacebookController());
        return Overlay;
    }

    protected override void OnRegistration() => Node.KeepAcrossScenes();
}

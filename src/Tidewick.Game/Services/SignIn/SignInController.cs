namespace Tidewick.Game.Services;

/// <summary>What the outside sign-ins share: the cloud's save is checked after each, and a failure forgets the account.</summary>
public abstract class SignInController<T> : Singleton<T>, ILoginController where T : SignInController<T>
{
    public abstract bool IsLoggedIn { get; }

    protected static AccountTransactionController Account => AccountTransactionController.Instance;
    protected static FirebaseServiceController Cloud => FirebaseServiceController.Instance;

    public abstract void LogOut();

    /// <summary>Drops what this sign-in keeps, so that the next start does not sign in by itself.</summary>
    protected abstract void Forget();

    protected void Fail(string title, string message)
    {
        Forget();
        Account.ShowStatus(title, message);
    }

    protected void CheckCloudSave(string successTitle, string failedTitle, Action? onSuccess = null) =>
        Cloud.SaveDataToDatabase((message, first) =>
        {
            Account.Finish(successTitle, message, first);
            onSuccess?.Invoke();
        }, message => Fail(failedTitle, message));
}

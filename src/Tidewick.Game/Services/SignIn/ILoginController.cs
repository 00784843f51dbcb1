namespace Tidewick.Game.Services;

/// <summary>One way of signing in.</summary>
public interface ILoginController
{
    bool IsLoggedIn { get; }

    void LogOut();
}

namespace Tidewick.Game.Services;

// TODO: replace with the real class.
public static class GoogleSignInController
{
    public static bool IsLoggedIn => false;
}

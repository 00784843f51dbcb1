namespace Tidewick.Game.Services;

// TODO: replace with the real class.
public static class FacebookController
{
    public static Sprite? ProfilePicture => null;
}

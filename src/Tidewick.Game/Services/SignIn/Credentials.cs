namespace Tidewick.Game.Services;

/// <summary>The sign-in tokens. One that an earlier installation left in the plain preferences is moved when it is first read.</summary>
internal static class Credentials
{
    private static ISecureStorage Storage => Launch.Service<ISecureStorage>();

    public static string Get(string key)
    {
        if (Preferences.HasKey(key)) Set(key, Storage.Find(key) ?? Preferences.GetString(key));
        return Storage.Find(key) ?? "";
    }

    public static void Set(string key, string? secret)
    {
        Storage.Store(key, secret);
        Preferences.DeleteKey(key);
    }

    public static void Delete(string key) => Set(key, null);
}

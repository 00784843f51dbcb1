namespace Tidewick.Game.Framework;

/// <summary>Opens the game's web and mail addresses. Where the computer has nothing to open them with, the address goes on the clipboard and the player is told.</summary>
public static class Links
{
    /// <summary>Opens the address, or copies it and says so on a toast.</summary>
    public static void Open(string? address)
    {
        if (OpenOrCopy(address) is { } said) Notify.Instance.Show(said());
    }

    /// <returns>
    /// Nothing when the address opened or is not one to open; else the line that tells the player where it went, made in the language
    /// selected when it is called.
    /// </returns>
    public static Func<string>? OpenOrCopy(string? address)
    {
        if (Device.Current.OpenAddress(address) || !Device.IsOpenable(address, out var uri)) return null;
        var isMail = uri.Scheme == Uri.UriSchemeMailto;
        var copied = isMail ? uri.GetComponents(UriComponents.UserInfo | UriComponents.Host, UriFormat.Unescaped) : uri.AbsoluteUri;
        Device.Current.Clipboard = copied;
        return () => GameUtils.GetTranslateText(isMail ? "link_mail_copied" : "link_copied", copied);
    }
}

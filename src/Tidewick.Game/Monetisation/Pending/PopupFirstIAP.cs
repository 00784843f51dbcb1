namespace Tidewick.Game.Monetisation;

// TODO: replace with the real class.
public static class PopupFirstIAP
{
    public static void Show(Action? onClose) { }
}

/*
 * Builds the clock's waiting sign and connection popup, and keeps hold of the parts that the rest
 * of the class shows, hides and relabels. Build has to run before any of that, because it fills
 * the fields declared here as null!.
 */
namespace Tidewick.Game.Framework;

public sealed partial class TimeManager
{
    private readonly Label textError = Kit.Label().Wrapped();
    private readonly Button buttonUpdate = Kit.Button("connection_update", OpenStorePage, Palette.Gold);
    /// <summary>
    /// Made in Build because their handlers are instance methods, which a field initialiser cannot
    /// refer to; OpenStorePage is static, so buttonUpdate can be made in place.
    /// </summary>
    private Button buttonRetry = null!;
    private Button buttonPlayOn = null!;
    private Prompt popupReconnect = null!;
    private Node circleLoading = null!;
    private Label textTitle = null!;

    /// <summary>The clock's own screen, which can show over any scene.</summary>
    public Canvas ScreenCanvas { get; } = new(UiOrder.Alert);

    protected override IElement Build()
    {
        buttonRetry = Kit.Button("connection_retry", Reconnect);
        buttonPlayOn = Kit.Button("connection_play_on", HideScreen);
        var window = Kit.Window("", onClose: null, Kit.Advice("Ui/offline", textError, buttonRetry, buttonPlayOn, buttonUpdate));
        // The window starts with an empty title; ShowPopup gives this label its words for each
        // case.
        textTitle = window.Title;
        return ScreenCanvas.Holding(circleLoading = WaitingSign().Pin(Anchor.Bottom, 0, 30), popupReconnect = new Prompt(window));
    }

    private static Node WaitingSign() =>
        Kit.Panel(Surfaces.Pill,
            Kit.Row(16,
                Kit.Picture("Ui/spinner", 52).With(new CircleLoading()),
                Kit.Text("splash_waiting", Texts.Outlined))).Padded(30, 12).Untouchable().Node;

    private static void OpenStorePage() => Device.Current.OpenAddress(GameSettings.Current.StorePageUrl);
}

/*
 * Lays out the popup that offers to remove adverts: one page that holds the elements of all its
 * states, and a notice window on top. The page is built once, and ShowOnly then picks the elements
 * that belong to the current state. The backdrop is looked up in the finished window, because
 * OnClickBuy has to hide it separately and StandsInFront reads it.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class RemoveAdPanel
{
    private const float PageWidth = 1000;
    private const float NoticeSeconds = 0.15f;

    private readonly Label suggestText = Kit.Text("remove_ads_suggest").Wrapped().Width(PageWidth);
    private readonly Label removedText = Kit.Text("remove_ads_removed").Wrapped().Width(PageWidth);
    private readonly Label removeTodayText = Kit.Label().Wrapped().Width(PageWidth);
    private readonly Label showAds = Kit.Text("remove_ads_otherwise", Texts.Hint);
    private readonly Countdown cooldownText = Kit.Countdown(Texts.Hint);
    private readonly Shape status =
        Kit.Tag(Palette.Green, Kit.Picture("Ui/tick", 44), Kit.Text("remove_ads_status", Palette.Green.Text(36)));
    /// <summary>
    /// A popup within the popup, which OnClickClose brings up in place of closing during a first
    /// showing.
    /// </summary>
    private readonly SubPopup panelNoti = new(NoticeSeconds);
    private Shape countdown = null!;
    private Shape backdrop = null!;

    public Countdown countDownText { get; } = Kit.Countdown(Palette.Ribbon.Text(42));

    public Button btnClose => Frame.CloseButton!;

    public KitButton btnWatchAd { get; private set; } = null!;

    public KitButton btnBuyIAP { get; private set; } = null!;

    public KitButton btnConfirm { get; private set; } = null!;

    // A canvas of its own keeps it in front of the panel that the player was about to open.
    protected override IElement Build()
    {
        Node.Add(new Canvas(UiOrder.OverPopups + 1));
        var window = Window("remove_ads_title", Page(), OnClickClose);
        // Takes the first Shape in the window, hidden ones included. A Shape placed ahead of the
        // backdrop would be taken in its stead.
        backdrop = window.Node.Find<Shape>(includeHidden: true)!;
        var notice = Kit.Advice("Ui/advert", Kit.Text("remove_ads_notice").Wrapped(), Kit.Button("remove_ads_ok", OnClickNoticeOk));
        return window.Holding(panelNoti.Window("remove_ads_notice_title", notice));
    }

    /// <summary>
    /// The watch button starts with an empty caption, since the number of minutes comes from the
    /// rule; Suggest fills it in.
    /// </summary>
    private LinearLayout Page() =>
        Kit.Column(18,
            Kit.Picture("Offers/remove_ads").Size(PageWidth, 340).Holding(status.Pin(Anchor.TopLeft, 24, -24)),
            suggestText,
            removedText,
            removeTodayText,
            countdown = Kit.Tag(Palette.Ribbon, Kit.Picture("Ui/clock", 52), countDownText).MinSize(300, 68),
            Kit.Row(24,
                btnWatchAd = Kit.AdvertButton("", OnClickWatchAd).MinSize(0, 100),
                btnBuyIAP = Kit.Button("remove_ads_buy", OnClickBuy, Palette.Gold).MinSize(380, 100),
                btnConfirm = Kit.Button("remove_ads_confirm", OnClickConfirm).MinSize(380, 100)),
            Kit.Column(0, showAds, cooldownText));

    /// <summary>
    /// Anything in the list that is not passed in gets hidden: ShowOnly(status, removedText,
    /// btnConfirm) turns three parts on and the other eight off. A new element has to join the
    /// list, or it stays as it was in all states. The backdrop and the notice are left out because
    /// ShowPanel resets them.
    /// </summary>
    private void ShowOnly(params Component[] shown)
    {
        Component[] parts =
        [
            status, suggestText, removedText, removeTodayText, countdown, showAds, cooldownText,
            btnClose, btnWatchAd, btnBuyIAP, btnConfirm,
        ];
        foreach (var part in parts) part.SetActive(shown.Contains(part));
    }
}

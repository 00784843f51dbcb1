/*
 * Lays out the settings in four bands: switches, account, pages, and a footer with the device's id
 * and the version. Labels and slashes are created with the panel, but the buttons and popupLogOut
 * are null until Build has run, so nothing may touch them earlier.
 */
namespace Tidewick.Game.Services;

public sealed partial class SettingPanel
{
    /// <summary>
    /// Fits the row of pages exactly: five cards of 208 and four gaps of 20 make 1120. Another page
    /// needs narrower cards or a wider panel.
    /// </summary>
    private const float PageWidth = 1120;

    private readonly Label textSignedOut = Kit.Text("settings_signed_out", Texts.Small).Wrapped();
    private readonly Label textEmail = Kit.Label();
    /// <summary>
    /// Created in Build because it takes the LogOut method, which a field initializer can't refer
    /// to.
    /// </summary>
    private LogOutPanel popupLogOut = null!;

    public Label textId { get; } = Kit.Label(Texts.Small);
    public Label textVersion { get; } = Kit.Label(Texts.Small);
    public Image slashMusic { get; } = Slash();
    public Image slashSound { get; } = Slash();
    public Image slashNoti { get; } = Slash();
    public Image slashVibration { get; } = Slash();
    public Shape loginIcon { get; } = Kit.Dot();
    public KitButton btnLogin { get; private set; } = null!;
    public KitButton btnLogout { get; private set; } = null!;
    public CopyButton btnCopy { get; private set; } = null!;

    protected override IElement Build() =>
        Window("settings_title", Kit.Column(22, Switches(), Account(), Pages(), Footer()))
            .Holding(popupLogOut = new LogOutPanel(LogOut));

    private static Image Slash() => Kit.Picture("Ui/slash", 120).Floating();

    private static Button Page(string picture, Label caption, Action onClick) =>
        Kit.Panel(Surfaces.Card with { Lip = 5 }, Kit.Column(4, Kit.Picture(picture, 96), caption.Width(190)))
            .Size(208, 176).Clickable(onClick);

    /// <summary>
    /// Four captions of 250 with three gaps of 20 take 1060 of the 1120, so a fifth switch would
    /// not fit.
    /// </summary>
    private Shape Switches() =>
        Kit.Panel(Surfaces.Sky, Kit.Row(20,
            Switch("Ui/music", Kit.Text("settings_music"), slashMusic, OnClickMusic),
            Switch("Ui/sound", Kit.Text("settings_sound"), slashSound, OnClickSound),
            Switch("Ui/bell", Kit.Text("settings_notifications"), slashNoti, OnClickNoti),
            Switch("Ui/vibration", Kit.Text("settings_vibration"), slashVibration, OnClickVibration))).Size(PageWidth, 236);

    /// <summary>
    /// The handlers run in this order, so RefreshSwitches sees the setting already flipped. The
    /// whole column is clickable, caption included.
    /// </summary>
    private Button Switch(string picture, Label caption, Image slash, Action flip) =>
        Kit.Column(6,
            Kit.Panel(Palette.Paper.Flat(ShapeStyle.Round) with { Lip = 5 }, Kit.Picture(picture, 92), slash).Size(144, 149),
            caption.Width(250)).Clickable(flip + RefreshSwitches);

    /// <summary>
    /// There is room for only one of the two buttons at a time: picture, text, one button and two
    /// gaps take 112 + 620 + 270 + 44 = 1046, and the second would bring it to 1338. The dot
    /// belongs to btnLogin and so goes wherever that button goes.
    /// </summary>
    private Shape Account() =>
        Kit.Panel(Surfaces.Inset, Kit.Row(22,
            Kit.Picture("Ui/save_cloud", 112),
            Kit.Column(0, Kit.Text("settings_account", Texts.Heading), textSignedOut.Aligned(Anchor.Left).Width(620), textEmail)
                .Aligned(Anchor.Left).Flex(),
            btnLogin = Kit.Button("settings_login", OnClickLogin).Width(270).Holding(loginIcon),
            btnLogout = Kit.Button("settings_logout", OnClickLogout, Palette.Red).Width(270)).Fill()).Padded(26, 14).Width(PageWidth);

    private LinearLayout Pages() =>
        Kit.Row(20,
            Page("Ui/language", Kit.Text("language_title"), OnClickLanguage),
            Page("Ui/gift", Kit.Text("gift_code_title"), OnClickGiftCode),
            Page("Ui/star", Kit.Text("rate_title"), OnClickLikeUs),
            Page("Ui/chat", Kit.Text("feedback_title"), OnClickFeedBack),
            Page("Ui/shield", Kit.Text("privacy_title"), OnClickPrivacy));

    /// <summary>
    /// CopyButton gets the label itself, not its text, so textId may be filled in later. The spring
    /// takes up the free width and pushes the version to the right end.
    /// </summary>
    private LinearLayout Footer() =>
        Kit.Row(14,
            Kit.Text("settings_device", Texts.Hint), textId, btnCopy = new CopyButton(textId),
            Kit.Spring(),
            Kit.Text("settings_version", Texts.Hint), textVersion).Width(PageWidth - 20);
}

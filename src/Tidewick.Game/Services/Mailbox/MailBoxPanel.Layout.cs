/*
 * Builds the mailbox window: the list of mails with its two bulk buttons on the left, the chosen
 * mail on the right. The right pane holds detailPanel and two notices, one asking the player to
 * pick a mail and one for an empty mailbox; OnClickElement swaps the first for the detail. The
 * nodes and buttons assigned inside Build, Inbox and Detail are null until Build runs. The delete
 * buttons only open a question, and the deleting hangs on that question's own confirm handler.
 */
namespace Tidewick.Game.Services;

public sealed partial class MailBoxPanel
{
    private const int RewardSlots = 5;
    private const float ConfirmSeconds = 0.3f;
    private const float PageHeight = 720;
    private const float TextWidth = 780;

    // As many of the widest letters as the answer's line holds still readable in a small window; most answers fit it unshrunk.
    private const int LongestAnswer = 30;

    private readonly Repeater<MailBoxElement> elements = new(Kit.Column(12), () => new MailBoxElement());
    private readonly RewardList rewardElements = new(118);
    /// <summary>
    /// Covers the words and the items but not the tick, which sits outside this group, so a taken
    /// reward fades to 0.45 while its tick stays at full strength.
    /// </summary>
    private readonly OpacityGroup rewardsFade = new();
    private readonly Label textTitle = Kit.Label(Texts.Heading);
    private readonly Label textContent = Kit.Label().Wrapped().Aligned(Anchor.TopLeft);
    private readonly Label textMailInput = Kit.Label().Wrapped();
    /// <summary>
    /// Shares a column with openLinkRewardText; ShowReward leaves just one of the two visible.
    /// </summary>
    private readonly Label rewardText = Kit.Text("mail_reward", Texts.Hint);
    private readonly Label openLinkRewardText = Kit.Text("mail_link_reward", Texts.Hint);
    private readonly SubPopup popupConfirmDelete = new(ConfirmSeconds);
    private readonly SubPopup popupConfirmDeleteAll = new(ConfirmSeconds);
    private readonly SubPopup popupCheckInternet = new(ConfirmSeconds);
    private readonly SubPopup popupMailInput = new(ConfirmSeconds);
    private readonly PopupGift popupGift = new();
    private readonly Node panelEmptyContent = Notice("Ui/mail", Kit.Text("mail_pick"));
    private Node detailPanel = null!;
    private Node popupReward = null!;
    private ScrollView letter = null!;

    public Node panelEmpty { get; } = Notice("Ui/letterbox", Kit.Text("mail_empty"));
    public Image rewardsTaken { get; } = Kit.Picture("Ui/check", 64);
    public TextField inputField { get; } = Kit.Field("mail_input_hint").Limited(LongestAnswer);
    public KitButton btnOpenLink { get; private set; } = null!;
    public KitButton btnClaim { get; private set; } = null!;
    public KitButton btnClaimX2 { get; private set; } = null!;
    public KitButton btnSubmit { get; private set; } = null!;
    public KitButton btnDelete { get; private set; } = null!;
    public KitButton btnClaimAll { get; private set; } = null!;
    public KitButton btnDeleteRead { get; private set; } = null!;

    protected override IElement Build() =>
        Window("mail_title", Kit.Row(24,
            Inbox(),
            Kit.Panel(Surfaces.Card, detailPanel = Detail().Node, panelEmptyContent, panelEmpty).Size(TextWidth + 70, PageHeight))).Holding(
            popupConfirmDelete.Question("mail_delete", "Ui/trash", Kit.Text("mail_delete_ask"), "mail_delete", OnClickConfirmDelete),
            popupConfirmDeleteAll.Question(
                "mail_delete_read", "Ui/trash", Kit.Text("mail_delete_read_ask"), "mail_delete", OnClickConfirmDeleteAll),
            popupCheckInternet.Notice("internet_title", "Ui/offline", Kit.Text("internet_simple")),
            popupMailInput.Notice("mail_title", "Ui/mail", textMailInput),
            popupGift);

    /// <summary>
    /// Static because the field initialisers of panelEmptyContent and panelEmpty call it, and those
    /// cannot use the instance.
    /// </summary>
    private static Node Notice(string picture, Label words) => Kit.Column(16, Kit.Picture(picture, 220), words.Wrapped().Width(600)).Node;

    /// <summary>
    /// The widths agree: two buttons of 280 and the gap of 14 make 574, the width of the list. Of
    /// the page's height of 720 the list takes 616, and the other 104 are left for the gap of 18
    /// and the buttons.
    /// </summary>
    private LinearLayout Inbox() =>
        Kit.Column(18,
            Kit.Panel(Surfaces.Inset, Kit.Scroll(Axis.Vertical, elements).Fill()).Padded(14, 14).Size(574, PageHeight - 104),
            Kit.Row(14,
                btnDeleteRead = Kit.Button("mail_delete_read", popupConfirmDeleteAll.Show, Palette.Red).Width(280),
                btnClaimAll = Kit.Button("mail_claim_all", OnClickClaimAll, Palette.Gold).Width(280)));

    /// <summary>
    /// Only letter flexes, so it takes the height the other rows leave, and a long mail scrolls
    /// inside it. The five buttons share one row, where ShowActions shows those that fit the mail.
    /// </summary>
    private LinearLayout Detail() =>
        Kit.Column(14,
            textTitle.Width(TextWidth),
            new Shape(Surfaces.Inset).Size(TextWidth, 5),
            letter = Kit.Scroll(Axis.Vertical, textContent.Width(TextWidth)).Width(TextWidth).Flex(),
            inputField.Width(TextWidth),
            popupReward = Kit.Panel(Surfaces.Inset, Kit.Column(2, rewardText, openLinkRewardText, rewardElements).With(rewardsFade),
                    rewardsTaken.Straddle(Anchor.TopRight, -40, -40))
                .Padded(new Edges(16, 6, 16, 24)).Width(TextWidth).Node,
            Kit.Row(20,
                btnClaim = Kit.Button("rewards_claim", OnClickClaim).MinSize(240, 86),
                btnClaimX2 = Kit.AdvertButton("mail_claim_double", OnClickClaimX2),
                btnOpenLink = Kit.Button("mail_open_link", OnClickOpenLink, Palette.Ribbon).MinSize(240, 86),
                btnSubmit = Kit.Button("mail_submit", OnClickSubmit, Palette.Gold).MinSize(240, 86),
                btnDelete = Kit.Button("mail_delete", popupConfirmDelete.Show, Palette.Red).MinSize(240, 86))).Fill(22);
}

/*
 * Builds the gift code window: a picture, the instructions over the code field, a line for
 * complaints, and the redeem and retry buttons. Initialize ties typing to OnTyped, while the
 * buttons lead to OnClickRedeem and OnClickRetry, which switch the parts built here on and off.
 * The waiting cover and the gift popup are held by the window itself, outside the column.
 */
namespace Tidewick.Game.Services;

public sealed partial class GiftCodePanel
{
    private const float PageWidth = 780;
    private const int LongestCode = 30;

    // Room between the words and the field for the count that a full field shows over its right end.
    private const float CountRoom = 48;

    private static readonly TextStyle Complaint = Texts.Body with { Color = Palette.Lacking };

    private readonly Label failMessage = Kit.Label(Complaint).Wrapped();
    private readonly Node blockPanel = Kit.WaitCover().Hidden();
    /// <summary>
    /// Null until Build has run, as are failPanel and both buttons, so nothing may touch them
    /// earlier.
    /// </summary>
    private PopupGift popupGift = null!;
    private Node failPanel = null!;

    public TextField inputField { get; } = Kit.Field("gift_code_hint").Limited(LongestCode);
    public Label textWarning { get; } = Kit.Text("gift_code_empty", Complaint);
    public KitButton redeemBtn { get; private set; } = null!;
    public KitButton retryBtn { get; private set; } = null!;

    public override void Initialize() => inputField.Typed += OnTyped;

    protected override IElement Build() =>
        Window("gift_code_title", Kit.Column(18,
            Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/gift", 170)).Size(PageWidth, 220),
            Kit.Column(CountRoom, Kit.Text("gift_code_body").Wrapped().Width(PageWidth), inputField.Width(PageWidth)),
            Kit.Stack(textWarning, failPanel = Kit.Row(12, Kit.Picture("Ui/warning", 52), failMessage.Aligned(Anchor.Left).Width(620)).Node)
                .MinSize(PageWidth, 60),
            redeemBtn = Kit.Button("gift_code_redeem", OnClickRedeem, Palette.Gold).MinSize(340, 96),
            retryBtn = Kit.Button("gift_code_retry", OnClickRetry).MinSize(340, 96)))
            .Holding(blockPanel, popupGift = new PopupGift(RunTweenClosePopup));
}

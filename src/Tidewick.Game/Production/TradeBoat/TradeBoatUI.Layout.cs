/*
 * Lays out the trade boat's window and keeps the nodes that are switched while it is open. Build
 * stacks two pages, one for a running cycle and one for a finished cycle, and ShowBoard makes one
 * of them visible. The slots, boxes and marks are made as field values, so that Build can wire and
 * place them before ShowProgress and ShowOrders fill them in.
 */
namespace Tidewick.Game.Production;

public sealed partial class TradeBoatUI
{
    private const string RequestCountDone = "Ui/order_done";
    private const string RequestCountNotDone = "Ui/order_open";
    private const float PageWidth = 1196;
    private const float MarkSize = 62;
    private const float MarkGap = 52;

    private readonly Image[] requestCountImages =
        [.. Enumerable.Range(0, TradeBoard.OrdersPerCycle).Select(_ => Kit.Picture(RequestCountNotDone, MarkSize))];

    private readonly Countdown textTimeReset = Kit.Countdown(Palette.Ribbon.Text(36));
    private readonly Countdown textTimeResetComplete = Kit.Countdown(Palette.Ribbon.Text(48));
    private readonly PopupGiftInfo popupGiftInfo = new();
    private Node panelActive = null!;
    private Node panelComplete = null!;

    public RequestTrade[] requestTrades { get; } = [.. Enumerable.Range(0, TradeBoard.Slots).Select(slot => new RequestTrade(slot))];

    public GiftBox[] imageRewardBoxes { get; } = [.. Enumerable.Range(0, GiftBox.Count).Select(look => new GiftBox(look))];

    public PopupInfo popupInfo { get; } = new();

    public PopupGift popupGift { get; } = new();

    protected override IElement Build()
    {
        // The slots get their click handler here because a field initializer cannot refer to
        // another instance field.
        foreach (var slot in requestTrades) slot.SubscribeOnClickAction(popupInfo.Init);
        var pages = Kit.Stack(panelActive = ActivePage(), panelComplete = CompletePage(), popupInfo.Pin(Anchor.Center, 0, 30));
        return Kit.Stack(Window("name_os_1", pages, Close), popupGiftInfo, popupGift).Fill();
    }

    private Node ActivePage() =>
        Kit.Column(18,
            Harbour(),
            ProgressRow(),
            Kit.Row(20, requestTrades).Size(PageWidth, RequestTrade.Height)).Node;

    private Shape Harbour() =>
        Kit.Panel(Surfaces.Sky,
            Kit.Picture("Ui/harbour").Pin(Anchor.Bottom, 0, 3),
            Kit.Icon(220, TradeBoard.HomeBoard).Pin(Anchor.BottomLeft, 36, -4),
            Kit.Text("trade_greeting").Wrapped().Aligned(Anchor.Left).Size(570, 100).Pin(Anchor.TopLeft, 290, -14),
            Kit.Column(0, Kit.Text("trade_new_orders", Texts.Small), Clock(textTimeReset, 46)).Pin(Anchor.TopRight, -36, -16))
        .Size(PageWidth, 170);

    private Node ProgressRow()
    {
        // Deliveries counts from 1 and the marks from 0, so the box for the fourth delivery hangs
        // on mark 3. Its value has to lie between 1 and OrdersPerCycle, or the lookup throws while
        // the window is being built.
        foreach (var box in imageRewardBoxes)
            requestCountImages[box.Deliveries - 1].Holding(box.Clickable(() => OnClickGiftBox(box)).Straddle(Anchor.Center, 0, 6));
        // The bar runs from the centre of the first mark to the centre of the last, which is one
        // step fewer than there are marks. A step is 62 + 52 = 114, so ten marks would need 9 *
        // 114 = 1026.
        return Kit.Stack(
            Kit.Panel(Palette.Wood.Flat(ShapeStyle.Round)).Size((MarkSize + MarkGap) * (TradeBoard.OrdersPerCycle - 1), 18),
            Kit.Row(MarkGap, requestCountImages)).Size(PageWidth, 112);
    }

    private Node CompletePage() =>
        Kit.Column(22,
            Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/harbour").Pin(Anchor.Bottom, 0, 3), Kit.Icon(380, TradeBoard.HomeBoard).At(0, -10))
                .Size(PageWidth, 400),
            Kit.Text("trade_complete", Texts.Heading),
            Kit.Text("trade_new_orders"),
            Clock(textTimeResetComplete, 60)).Node;

    private static LinearLayout Clock(Countdown time, float size) => Kit.Row(8, Kit.Picture("Ui/clock", size), time);
}

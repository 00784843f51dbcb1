/*
 * Counts down to the trade boat's return and sells an early one. Show starts a routine that
 * rewrites the remaining time and the gem price every second, and OnClickEnd charges the price
 * then on the button and renews the board. When the time runs out by itself the popup just closes,
 * without renewing the board or running onEndTime.
 */
namespace Tidewick.Game.Production;

/// <summary>Offers to call the trade boat back early for gems.</summary>
public sealed class TradeBoatWaitUI : BasePopup<TradeBoatWaitUI>
{
    private const int SecondsPerGem = 300;

    private readonly Label textTime = Kit.Label(Palette.Ribbon.Text(48));
    private Action? onEndTime;

    public KitButton RecallButton { get; private set; } = null!;

    /// <param name="onEndTime">Runs when the wait is ended early.</param>
    public void Show(Action? onEndTime)
    {
        this.onEndTime = onEndTime;
        Open();
        // Ends a countdown left from an earlier Show, so that two of them never write to the same
        // label.
        StopAllRoutines();
        StartRoutine(CountDown(TradeBoard.Require(TradeBoard.HomeBoard)));
    }

    public void OnClickEnd()
    {
        if (!IsOpen) return;
        var price = RecallButton.Price;
        // A price of 0 passes this test even with no gems, which is how the free last minutes
        // work.
        if (DataWrapperItem.Gem < price)
        {
            FlashSaleGem.CheckSpawn();
            return;
        }

        // The countdown stops before the board is renewed, or it would go on with the renewed time
        // and keep changing the price.
        StopAllRoutines();
        DataWrapperItem.Gem -= price;
        TradeBoard.Renew(TradeBoard.HomeBoard);
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, "trade_boat_wait", price);
        RunTweenClosePopup();
        onEndTime?.Invoke();
        DataController.SaveData();
    }

    public void OnClickClose() => RunTweenClosePopup();

    protected override IElement Build() =>
        Window("name_os_1",
            Kit.Column(22,
                Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/open_sea").Pin(Anchor.Bottom, 0, 3), Kit.Icon(260, TradeBoard.HomeBoard))
                    .Size(760, 290),
                Kit.Text("trade_away"),
                Kit.Row(10, Kit.Picture("Ui/clock", 60), textTime),
                RecallButton = Kit.GemButton(OnClickEnd, "trade_recall").MinSize(400, 96)),
            OnClickClose);

    private IEnumerator CountDown(OrderSourceState board)
    {
        // With 301 seconds left the price is 300 / 300 = 1 gem, and with 300 left it is 299 / 300
        // = 0.
        while (board.SecondsLeft() is > 0 and var left)
        {
            // Rounded down on purpose: the last five minutes are free.
            RecallButton.Price = (left - 1) / SecondsPerGem;
            textTime.Text = Utils.FormatTimeSecond(left);
            yield return Wait.RealSecond;
        }

        RunTweenClosePopup();
    }
}

/*
 * Runs the trade boat's board on the saved state of one order source. Show fetches that state,
 * renews it if its time has run out, opens the popup and draws it through ShowBoard. A completed
 * order then comes in through Handle, and the countdown is given BeginNextCycle to run; both end
 * in ShowBoard again, which redraws everything from orderSourceState. Paths that change saved data
 * finish with SaveData.
 */
namespace Tidewick.Game.Production;

/// <summary>The trade boat's panel: four orders at a time, and a reward box at every second delivery from the fourth.</summary>
public sealed partial class TradeBoatUI : BasePopup<TradeBoatUI>, IMessageHandle
{
    /// <summary>
    /// Show replaces this placeholder. Nothing fetches the state again after a Renew, so ShowBoard
    /// draws whatever this same object holds by then.
    /// </summary>
    private OrderSourceState orderSourceState = new();
    private PassiveTutorialObject? passiveTutObject;

    public string OrderSourceId => TradeBoard.HomeBoard;

    public int CompletedCount => orderSourceState.CompleteCount;

    public static void ShowStatic() => Instance.Show();

    public void Show()
    {
        orderSourceState = TradeBoard.Require(OrderSourceId);
        if (orderSourceState.SecondsLeft() < 0) TradeBoard.Renew(OrderSourceId);
        Open();
        popupInfo.SetActive(false);
        popupGiftInfo.SetActive(false);
        popupGift.SetActive(false);
        ShowBoard();
        DataController.SaveData();
    }

    public void Close() => RunTweenClosePopup();

    public void OnClickGiftBox(GiftBox box)
    {
        if (RewardsOf(box) is { } rewards) popupGiftInfo.Init(rewards, box);
    }

    public void Handle(Message message)
    {
        // Changed data can make a slot ready to give, so the hint is tried again, but progress and
        // rewards are left alone.
        if (message.type == VekMessageType.OnDataChange)
        {
            CheckSpawnPassiveTutorial();
            return;
        }

        foreach (var slot in requestTrades) slot.DelayAfterCompleteTrade();
        // The match is exact, so a box pays on the message that brings the count to its number: a
        // count of 4 finds the box at 4, and 5 finds none. ShowBoard then hides that box, because
        // 4 < 4 is false.
        if (Array.Find(imageRewardBoxes, box => box.Deliveries == CompletedCount) is { } earned) Reward(earned);
        ShowBoard();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnCompleteTradeOrder, VekMessageType.OnDataChange);
    }

    private CountObject[]? RewardsOf(GiftBox box) =>
        ConfigWrapperOrder.GetOrderRewardData(ConfigWrapperOrder.GetOrderRewardId(OrderSourceId, box.Deliveries))?.rewards;

    private void ShowBoard()
    {
        var isComplete = CompletedCount >= TradeBoard.OrdersPerCycle;
        panelActive.SetActive(!isComplete);
        panelComplete.SetActive(isComplete);
        (isComplete ? textTimeResetComplete : textTimeReset).Run(orderSourceState.SecondsLeft, BeginNextCycle);
        ShowProgress();
        CheckImageGiftActive();
        ShowOrders();
        CheckSpawnPassiveTutorial();
    }

    private void ShowProgress()
    {
        foreach (var (place, mark) in requestCountImages.Index())
            mark.Sprite = Assets.Sprite(place < CompletedCount ? RequestCountDone : RequestCountNotDone);
    }

    private void CheckImageGiftActive()
    {
        foreach (var box in imageRewardBoxes) box.SetActive(CompletedCount < box.Deliveries);
    }

    private void ShowOrders()
    {
        foreach (var (position, slot) in requestTrades.Index())
        {
            // A slot is hidden both when its order is completed and when the state holds fewer
            // orders than there are slots, since the lookup then gives null.
            if (orderSourceState.orders.ElementAtOrDefault(position) is { isCompleted: false } order) slot.Init(order, OrderSourceId);
            else slot.Hide();
        }
    }

    private void BeginNextCycle()
    {
        // Renewing comes first because ShowBoard reads the new orders and starts the next
        // countdown from the new time. The order popup is closed since it may still show an order
        // of the cycle that ended.
        TradeBoard.Renew(OrderSourceId);
        popupInfo.SetActive(false);
        ShowBoard();
        DataController.SaveData();
    }

    private void Reward(GiftBox box)
    {
        // Without a configured reward for this delivery count there is no popup, log entry or
        // achievement.
        if (RewardsOf(box) is not { } rewards) return;
        var (source, milestone) = ($"trade_boat_box_{box.Index}", $"order_{box.Deliveries}");
        AudioManager.Play("sfx/reward");
        popupGift.Init(rewards, box.Index, source);
        FirebaseServiceController.Instance.LogTradeBoat(source);
        // The message and the achievement carry the milestone, such as order_4, and not the ids of
        // the items in the box.
        MessageManager.Send(VekMessageType.OnReceiveItem, milestone, 1);
        DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, milestone).count++;
        DataController.SaveData();
    }

    private void CheckSpawnPassiveTutorial()
    {
        // One hint at a time: while the last one is alive no other is placed, and otherwise the
        // first slot that can give gets it.
        if (!passiveTutObject.IsAlive() && Array.Find(requestTrades, slot => slot.CanGive) is { } ready)
            FeatureHint.Place(ref passiveTutObject, RequestTrade.DeliveryHint, ready.btnGive);
    }
}

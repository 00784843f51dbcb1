/*
 * Runs one order slot. Init shows either the wait or the order, and CheckReserves refreshes the
 * count and buttons whenever data changes. Delivering from stock and buying with gems both go
 * through Deliver, which updates the board and takes the items, and then AnnounceDelivery, which
 * informs listeners and saves. The slot keeps its orderState until Init is called again, even
 * after the board has moved another order into its place.
 */
namespace Tidewick.Game.Production;

/// <summary>One slot of the trade boat's panel: an order to deliver, buy or swap, or the wait that follows a swap.</summary>
public sealed partial class RequestTrade(int requestIndex) : Component, IMessageHandle
{
    internal const int DeliveryHint = 6;

    private const int SwapLockSeconds = 1800;
    private const float GemLockSeconds = 0.5f;

    private string orderSourceId = "";
    private OrderState orderState = new();
    private Action<RequestTrade>? onClick;
    private double gemLockEnds;

    public string IdItem => orderState.requirement.id;

    public int Quantity => orderState.requirement.countObscured;

    public bool CanGive => btnGive.Node.IsShown;

    public bool CanClickUseGem => Time.Real >= gemLockEnds;

    private int Stock => DataWrapperItem.GetItem(IdItem);

    /// <summary>
    /// An order swapped 600 seconds ago has 1200 left. A timestamp of 0 gives a large negative
    /// number, so the slot is open.
    /// </summary>
    private int LockSecondsLeft => orderState.timeStampRefresh + SwapLockSeconds - TimeManager.UnixTimeNow;

    public void Init(OrderState order, string sourceId)
    {
        (orderState, orderSourceId) = (order, sourceId);
        this.SetActive(true);
        // Read once, so that the panels and the content chosen below agree even if the second
        // changes in between.
        var isLocked = LockSecondsLeft > 0;
        activePanel.Node.SetActive(!isLocked);
        refreshPanel.Node.SetActive(isLocked);
        if (isLocked) ShowLock();
        else ShowOrder();
    }

    public void Hide() => this.SetActive(false);

    public void SubscribeOnClickAction(Action<RequestTrade> action) => onClick = action;

    public void View()
    {
        if (!orderState.IsRefreshing) onClick?.Invoke(this);
    }

    // The second click of a double click made within a slow frame reaches the slot after the lock has run out on the clock, but was
    // made before it ended.
    private bool IsTapFromLock => Input.IsTouchBegunBefore(gemLockEnds);

    /// <summary>The next order moves in under the finger, where a double tap would buy it by accident.</summary>
    public void DelayAfterCompleteTrade() => gemLockEnds = Time.Real + GemLockSeconds;

    public void OnClickGive()
    {
        if (orderState.isCompleted || Stock < Quantity) return;
        Deliver();
        AudioManager.Play("sfx/place");
        AnnounceDelivery();
    }

    public void OnClickUseGem()
    {
        // Taken before the stock changes: a CheckReserves run after AddItem would reprice the
        // button for nothing missing.
        var (id, count, price) = (IdItem, Quantity, btnGem.Price);
        // Currencies cannot be bought here, and clicks made during the short lock after a delivery
        // are dropped.
        if (Stock >= count || MissingItems.IsCurrency(id) || orderState.isCompleted || !CanClickUseGem || IsTapFromLock) return;
        if (DataWrapperItem.Gem < price)
        {
            MissingItems.OfferGems();
            return;
        }

        // The lock starts before the delivery, so it already holds when the next order appears.
        DelayAfterCompleteTrade();
        // Buys only the shortfall: with 3 of 8 in stock it adds 5, and Deliver then removes all 8.
        DataWrapperItem.AddItem(id, count - Stock);
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, "trade_boat_" + id, price);
        DataWrapperItem.Gem -= price;
        Deliver();
        // The purchase counts as one crafting and one receipt whatever the quantity, while the
        // message below carries the full count.
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, id).count++;
        DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, id).count++;
        MessageManager.Send(VekMessageType.OnStartCrafting, id, count);
        AnnounceDelivery();
        AudioManager.Play("sfx/gem");
    }

    public void OnClickRefresh()
    {
        if (!DataWrapperOrder.ResetOrder(orderSourceId, requestIndex))
        {
            Notify.Say("trade_no_swap");
            return;
        }

        Reload();
        DataController.SaveData();
    }

    /// <summary>
    /// OnDataChange is the only type subscribed to, so the message needs no check.
    /// </summary>
    public void Handle(Message message) => CheckReserves();

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnDataChange);

    private static string LockText(int seconds) =>
        $"{GameUtils.GetTranslateText("Refresh later")}\n<color=#00B600>{Utils.FormatTimeSecond(seconds)}</color>";

    // The count runs a second over, so that its zero is seen.
    private void ShowLock()
    {
        textTimeRefresh.Format = seconds => LockText(Math.Max(seconds - 1, 0));
        // With 1 second left the source gives 2 and the label shows 1; with 0 left it gives 1 and
        // shows 0. Reload then finds the lock over and shows the order.
        textTimeRefresh.Run(() => LockSecondsLeft + 1, Reload);
    }

    private void ShowOrder()
    {
        orderState.timeStampRefresh = 0;
        // The swap button appears only when the setting is exactly "false"; any other text hides
        // it.
        btnRefresh.SetActive(PlayerPrefController.IsFirstOrderSources == "false");
        cell.Show(IdItem);
        textName.Say("name_" + IdItem);
        CheckReserves();
    }

    private void Reload()
    {
        Init(orderState, orderSourceId);
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private void CheckReserves()
    {
        var hasEnough = Stock >= Quantity;
        textQuantity.Text = hasEnough ? $"{Stock}/{Quantity}" : $"<color=#E2340B>{Stock}</color><color=#72384B>/{Quantity}</color>";
        btnGive.SetActive(hasEnough);
        // A missing currency leaves both buttons hidden, so such an order can only wait for stock.
        btnGem.SetActive(!hasEnough && !MissingItems.IsCurrency(IdItem));
        btnGem.Price = MissingItems.Price(IdItem, Quantity - Stock);
    }

    private void Deliver()
    {
        DataWrapperOrder.CompleteOrder(orderSourceId, requestIndex);
        // With position 4 the first order waiting, a delivery in slot 1 swaps those two on the
        // board.
        DataWrapperOrder.GetOrderSource(orderSourceId)!.MoveNewIncompleteOrderToIndex(requestIndex);
        // IdItem and Quantity still describe the delivered order, because the move changes the
        // board's list and not orderState.
        DataWrapperItem.RemoveItem(IdItem, Quantity);
        DataWrapperTutorialDialog.CompletePassiveTutorial(DeliveryHint);
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, orderSourceId).count++;
    }

    private void AnnounceDelivery()
    {
        // Sent after Deliver, so listeners see the updated board; the boat uses
        // OnCompleteTradeOrder to leave after the last delivery.
        MessageManager.Send(VekMessageType.OnDataChange);
        MessageManager.Send(VekMessageType.OnCompleteTradeOrder, orderSourceId);
        MessageManager.Send(VekMessageType.OnStartCrafting, orderSourceId, 1);
        DataController.SaveData();
        // A listener may have hidden the slot meanwhile, and then there is no bounce to play.
        if (Node.IsShown) Node.Scaled(0.8f).TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}

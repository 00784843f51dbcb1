namespace Tidewick.Tools;

// Bringing the trade boat in and filling its orders.
public sealed partial class TestGame
{
    public OrderSourceObject Boat => MapObject(TradeBoard.HomeBoard).Get<OrderSourceObject>()!;

    public OrderSourceState OrderBoard => DataWrapperOrder.GetOrderSource(TradeBoard.HomeBoard)!;

    /// <summary>Unlocks the boat and comes back to the island, where it then lies moored with the starter orders.</summary>
    public void MoorBoat()
    {
        DataWrapperInfo.Level = Boat.unlockLevel;
        MarkQuestCompleted(Boat.unlockQuestId);
        DataController.SaveData();
        Restart();
        CloudManager.Instance.SetActive(false);
    }

    public TradeBoatUI OpenBoat()
    {
        ClickObject(Boat);
        return Popup<TradeBoatUI>();
    }

    public void Deliver(RequestTrade slot)
    {
        SetStock(slot.IdItem, slot.Quantity);
        Step();
        Click(slot.btnGive);
        Advance(0.3);
    }

    /// <summary>Marks the whole board as delivered, with this long left of its cycle.</summary>
    public void SendBoatAway(int secondsLeft)
    {
        OrderBoard.orders.ForEach(order => order.isCompleted = true);
        OrderBoard.initTimeStamp += secondsLeft - OrderBoard.SecondsLeft();
        MessageManager.Send(VekMessageType.OnCompleteTradeOrder, TradeBoard.HomeBoard);
        Step();
    }
}

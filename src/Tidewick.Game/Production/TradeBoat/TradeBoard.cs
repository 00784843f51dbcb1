namespace Tidewick.Game.Production;

/// <summary>The rules of a board of orders: ten to a six-hour cycle, of which the first four are on show.</summary>
public static class TradeBoard
{
    public const string HomeBoard = "os_1";
    public const int OrdersPerCycle = 10;
    public const int Slots = 4;
    public const int CycleSeconds = 21600;

    public static void Renew(string id) => DataWrapperOrder.RenewOrderSource(id, [4, 3, 2, 1]);

    /// <summary>The board, drawn first if there is none. A player's very first is the easy starter board.</summary>
    public static OrderSourceState Require(string id)
    {
        if (DataWrapperOrder.GetOrderSource(id) is { orders.Count: > 0 } board) return board;
        if (PlayerPrefController.IsFirstOrderSources == "true") DataWrapperOrder.RenewOrderSourceFirstTime(id);
        else Renew(id);
        return DataWrapperOrder.GetOrderSource(id)!;
    }

    /// <summary>Negative once the cycle is over.</summary>
    public static int SecondsLeft(this OrderSourceState board) => board.initTimeStamp + CycleSeconds - TimeManager.UnixTimeNow;

    public static bool CanDeliverAny(this OrderSourceState board)
    {
        for (var slot = 0; slot < Math.Min(Slots, board.orders.Count); slot++)
        {
            if (board.orders[slot] is { isCompleted: false, IsRefreshing: false, requirement: var (id, count) }
                && DataWrapperItem.GetItem(id) >= count) return true;
        }

        return false;
    }

    /// <summary>Refills a slot with the next waiting order; when none waits, the open orders close up towards the first slot.</summary>
    public static void MoveNewIncompleteOrderToIndex(this OrderSourceState board, int slot)
    {
        var orders = board.orders;
        var waiting = orders.FindIndex(order => order is { isCompleted: false, index: >= Slots });
        if (waiting >= 0)
        {
            (orders[slot], orders[waiting]) = (orders[waiting], orders[slot]);
        }
        else
        {
            orders.Add(orders[slot]);
            orders.RemoveAt(slot);
        }

        foreach (var (position, order) in orders.Index()) order.index = position;
    }
}

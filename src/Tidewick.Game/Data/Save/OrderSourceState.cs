/*
 * Keeps the saved trade boards and their orders; a board's completed count is worked out from the
 * orders' flags at each read, so it cannot drift from the list.
 */
namespace Tidewick.Game.Data;

/// <summary>A board of trade orders.</summary>
public sealed class OrderSourceState()
{
    public string sourceId = "";
    public List<OrderState> orders = [];
    public List<string> claimed = [];
    public int initTimeStamp;

    public OrderSourceState(string sourceId, List<OrderState> orders) : this() => (this.sourceId, this.orders) = (sourceId, orders);

    public int CompleteCount => orders.Count(order => order.isCompleted);
}

/// <summary>One order on a board.</summary>
public sealed class OrderState()
{
    public int index;
    public string id = "";
    public CountObject requirement = CountObject.None;
    public int timeStampRefresh;
    public bool isCompleted;

    public OrderState(string id, CountObject requirement) : this() => (this.id, this.requirement) = (id, requirement);

    /// <summary>
    /// Zero alone means no refresh; a time already past still counts as refreshing until the field
    /// is cleared.
    /// </summary>
    public bool IsRefreshing => timeStampRefresh != 0;
}

/*
 * Keeps each board's orders in the current island's state, found by source id. A renewal picks
 * from the orders whose item the player's level has unlocked, then writes the result over the
 * board through Fill. RenewOrderSourceFirstTime takes every such order of one level, while
 * RenewOrderSource draws at random, level by level. ResetOrder changes a single order in place, so
 * its index stays.
 */
namespace Tidewick.Game.Data;

/// <summary>The boards of trade orders on the current island.</summary>
public sealed class DataWrapperOrder : BaseDataWrapper
{
    private const int FirstBoardLevel = 5;

    public static OrderSourceState? GetOrderSource(string sourceId) => Island.orderSources.Find(board => board.sourceId == sourceId);

    /// <summary>
    /// An unknown board gives a fresh empty list that belongs to no board, so orders added to it
    /// are lost.
    /// </summary>
    public static List<OrderState> GetAllOrdersOfSource(string sourceId) => GetOrderSource(sourceId)?.orders ?? [];

    public static OrderState? GetOrder(string sourceId, int orderIndex) =>
        GetAllOrdersOfSource(sourceId).Find(order => order.index == orderIndex);

    public static void CompleteOrder(string sourceId, int orderIndex) => GetOrder(sourceId, orderIndex)?.isCompleted = true;

    public static List<OrderData> GetUnlockOrders() =>
        [.. ConfigWrapperOrder.GetAllOrderData().Where(order => UnlockLevelOf(order.requirement.id) <= DataWrapperInfo.Level)];

    public static OrderData GetRandomOrder(List<OrderData> list) => Rng.Pick(list);

    /// <summary>Fills the board with <c>orderClass[0]</c> orders of level 1, and so on, or as many as there are.</summary>
    public static void RenewOrderSource(string sourceId, int[] orderClass)
    {
        var unlocked = GetUnlockOrders();
        var drawn = new List<OrderData>();
        for (var level = 1; level <= orderClass.Length; level++)
            Draw(orderClass[level - 1], unlocked.FindAll(order => order.level == level), drawn);

        Fill(sourceId, drawn);
        PlayerPrefController.IsFirstOrderSources = "false";
    }

    public static void RenewOrderSourceFirstTime(string sourceId) =>
        Fill(sourceId, GetUnlockOrders().FindAll(order => order.level == FirstBoardLevel));

    /// <summary>Swaps an order for another of its level. False, with the order unchanged, when there is no other.</summary>
    public static bool ResetOrder(string sourceId, int orderIndex)
    {
        if (GetOrder(sourceId, orderIndex) is not { } order) return false;

        // An order missing from the table has no level, so nothing matches it and the swap ends in
        // false.
        var level = ConfigWrapperOrder.GetOrderData(order.id)?.level;
        var board = GetAllOrdersOfSource(sourceId);
        // The order being replaced is still on the board, so it can't be drawn again itself.
        var pool = GetUnlockOrders().FindAll(other => other.level == level && !board.Exists(shown => shown.id == other.id));
        if (pool.Count == 0) return false;

        var replacement = GetRandomOrder(pool);
        order.id = replacement.id;
        order.requirement = replacement.requirement;
        order.timeStampRefresh = Now;
        order.isCompleted = false;
        return true;
    }

    /// <summary>
    /// Ids that don't start with t_, m_ or s_ count as level 0, so no level holds their orders
    /// back.
    /// </summary>
    private static int UnlockLevelOf(string itemId) =>
        itemId is ['t' or 'm' or 's', '_', ..] ? ConfigWrapperItem.GetItemUnlockLevel(itemId) : 0;

    // Items that the lower levels already ask for are avoided while there is enough else to draw.
    private static void Draw(int count, List<OrderData> candidates, List<OrderData> drawn)
    {
        var preferred = candidates.FindAll(order => !drawn.Exists(other => other.requirement.id == order.requirement.id));
        // With 3 wanted and only 2 that avoid repeated items, the whole candidate list is used
        // instead, repeats included.
        var pool = preferred.Count >= count ? preferred : candidates;
        for (; count > 0 && pool.Count > 0; count--)
        {
            drawn.Add(GetRandomOrder(pool));
            // Taken out so that the next turn can't draw it again; the loop ends early when the
            // pool runs dry.
            pool.Remove(drawn[^1]);
        }
    }

    private static void Fill(string sourceId, List<OrderData> orders)
    {
        var board = Island.orderSources.FindOrAdd(source => source.sourceId == sourceId, () => new OrderSourceState(sourceId, []));
        board.initTimeStamp = Now;
        board.claimed = [];
        board.orders.Clear();
        // Indexes restart at 0 in list order, and GetOrder finds orders by them.
        board.orders.AddRange(orders.Select((order, place) => new OrderState(order.id, order.requirement) { index = place }));
    }
}

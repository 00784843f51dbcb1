/*
 * Fills two separate id-keyed tables from game-wide lists, one for the orders and one for the
 * reward boxes.
 */
namespace Tidewick.Game.Data;

/// <summary>The trade orders and the boxes their boards pay.</summary>
public sealed class ConfigWrapperOrder : BaseConfigWrapper<ConfigWrapperOrder>
{
    private readonly ConfigTable<string, OrderData> orders = new(order => order.id);
    private readonly ConfigTable<string, OrderRewardData> orderRewards = new(reward => reward.id);

    public static OrderData? GetOrderData(string id) => Instance.orders[id];

    public static OrderData[] GetAllOrderData() => Instance.orders.Rows;

    public static OrderRewardData? GetOrderRewardData(string id) => Instance.orderRewards[id];

    /// <summary>
    /// Source "a" and index 2 give "a_2". No table is asked, so the id may have no row, and
    /// GetOrderRewardData then gives null.
    /// </summary>
    public static string GetOrderRewardId(string sourceId, int index) => $"{sourceId}_{index}";

    public override void LoadConfig()
    {
        orders.Load(FirebaseServiceController.GetConfigData<OrderData>("ConfigOrders"));
        orderRewards.Load(FirebaseServiceController.GetConfigData<OrderRewardData>("ConfigOrderRewards"));
    }
}

namespace Tidewick.Game.MapObjects;

/// <summary>What the game offers a player who cannot pay a map object's price.</summary>
public static class Shortage
{
    /// <summary>Whether the id is that of an item, such as "m_01", and not of a currency.</summary>
    public static bool IsItem(string id) => id is [_, '_', ..];

    /// <param name="cost">The whole price.</param>
    /// <param name="retry">Runs on the frame after the missing items were bought.</param>
    /// <param name="sellsAnything">Offers even an item that is not usually for sale.</param>
    public static void Offer(CountObject cost, Action retry, bool sellsAnything = false)
    {
        var (id, amount) = cost;
        if (id == Constants.ID.GEM_ID) FlashSaleGem.CheckSpawn();
        else if (id == Constants.ID.ENERGY_ID) NextFrame(OfferEnergy);
        else if (!IsItem(id)) return;
        else if (!sellsAnything && !ConfigWrapperItem.IsItemCanBuy(id)) ResourceShowInfo.Instance.Show(id);
        else ResourceMissingSingle.Instance.Show(id, amount - DataWrapperItem.GetItem(id), () => NextFrame(retry));
    }

    private static void NextFrame(Action action) => MapManager.Instance.DelayInvoke(action, 0, selfRoutine: true);

    private static void OfferEnergy()
    {
        if (!FlashSale.IsActive) UIPlay.InstanceOrNull?.OnClickAddEnergy();
    }
}

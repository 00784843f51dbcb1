/*
 * Carries one purchase through the store: the start is logged, then either a failure is logged or
 * the pack is granted. Grant adds the items, records the purchase, tells the game and saves, and
 * only then informs the button that sold it. The order keeps its own pack, so it can finish even
 * if that button is gone or has been set to another pack.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One purchase from the click to the grant. It holds the pack named at the click, and outlives the button.</summary>
internal sealed partial class PackOrder(string orderId, Pack pack, CustomPack seller)
{
    private const int StartedStatus = -1;

    /// <summary>
    /// Null when the button is destroyed or hidden, so that effects do not start from something the
    /// player cannot see.
    /// </summary>
    private IElement? Origin => seller.IsAlive() && seller.Node.IsShown ? seller : null;

    public void OnStartPurchase() => LogProgress(StartedStatus);

    public void OnCompletePurchase(StoreProduct product) => StoreSetup.Instance.Deliver(() => Grant(product));

    public void OnFailPurchase(PurchaseFailureReason reason)
    {
        LogProgress((int)reason);
        KeltoController.Instance.LogCounterErrorIAP(CustomPack.popupName, pack.name, (int)reason, CustomPack.isAutoOpen);
    }

    // Whatever is only for show is guarded: nothing may come between the money and the save.
    private void Grant(StoreProduct product)
    {
        // Read before BuyIAP records this purchase, after which it would no longer count as the
        // first.
        var isFirst = !DataWrapperIAP.HasBoughtIAP();
        if (isFirst) PlayerPrefController.FirstIAPTimestamp = TimeManager.UnixTimeNow;
        GrantFirstPurchaseBonus();
        foreach (var (id, amount) in pack.Contents) AddItem(id, amount);
        Log.Guard(seller.isPackShopPanel ? FlyInShop : FlyToHud);
        Log.Guard(() => LogIAP(product, isFirst));

        // Recorded before the messages go out, so that listeners which ask whether the pack is
        // bought, and the save below, include it.
        DataWrapperIAP.BuyIAP(pack.name);
        MessageManager.Send(VekMessageType.OnBuyIAP, pack.name);
        MessageManager.Send(VekMessageType.OnDataChange);
        WriteSave();
        FirebaseServiceController.Instance.PostData(pushAllMap: false);

        // The grant does not depend on the button; only its listeners are skipped if it was
        // destroyed.
        if (seller.IsAlive()) seller.AnnounceGrant(pack.name);
        KeltoController.Instance.SetUserData();
    }

    private static void AddItem(string id, int amount)
    {
        if (ConfigWrapperDecoration.IsStorageObject(id)) DataWrapperStorage.AddObjectToStorage(id, amount);
        else DataWrapperItem.AddItem(id, amount);
    }

    private static void WriteSave()
    {
        DataController.SaveData(includeMap: false);
        DataController.Instance.CheckSaveData(onApplicationPauseOrForce: true);
    }

    private void GrantFirstPurchaseBonus()
    {
        // Also leaves when no save is loaded. The flag set below is written with the purchase, so
        // the bonus is given once per save.
        if (DataController.Instance.gameData is not { firstIAPActive: true, hasFirstIAPBoost: false } save) return;

        save.hasFirstIAPBoost = true;
        DataWrapperStorage.AddObjectToStorage(FirstIAPIcon.Bonus, 1);
        MessageManager.Send(VekMessageType.OnDecorToStorage);
        if (UIHolder.HasInstance) Log.Guard(CelebrateFirstPurchase);
    }

    private void CelebrateFirstPurchase()
    {
        ItemProp.Spawn(FirstIAPIcon.Bonus, 1, Origin);
        PopupFirstIAP.Show(null);
    }

    private void FlyInShop()
    {
        foreach (var (id, amount) in pack.Contents)
        {
            // Items are spawned one at a time because only gems get a target of their own, the
            // shop's counter.
            if (id == Constants.ID.GEM_ID) ItemProp.Spawn(id, amount, Origin, ShopPanel.InstanceOrNull?.gemIcon);
            else ItemProp.Spawn(id, amount, Origin);
        }
    }

    private void FlyToHud()
    {
        if (pack.items.Any(id => id.StartsWith("d_", StringComparison.Ordinal))) MessageManager.Send(VekMessageType.OnDecorToStorage);
        ItemProp.Spawn(pack.Contents, Origin);
    }
}

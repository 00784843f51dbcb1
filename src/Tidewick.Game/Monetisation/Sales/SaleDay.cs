/*
 * Runs the daily offer that the energy page and the gem page take turns to fill. Name, start time,
 * bought flag and rest time live in preferences common to both, so whichever page restores first
 * may fill the slot, and the other then finds it running and stays inactive. After a purchase or
 * an ending the slot rests for a configured cooldown before a page may fill it again.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>A sale of the day. Both pages share one slot, and each knows its own packs by a marker in their names.</summary>
public abstract class SaleDay(string marker, string mainItem, string theme, string tabIcon)
    : BaseSalePopup("SaleDayActivePack", mainItem, theme, tabIcon)
{
    /// <summary>With this many gems the slot offers energy; with fewer, gems.</summary>
    protected const int PlentyOfGems = 50;

    private const string HideTimeKey = "SaleDay_hideTimeStamp";
    private const string BoughtKey = "is_buy_saleDay";

    public override bool IsActive => OwnsSlot && IsSlotRunning;

    protected abstract bool SuitsPlayer { get; }

    protected override string StartKey => "SaleDay_timeStamp";

    /// <summary>
    /// Writes from the base class are dropped, so no show time is kept for the slot.
    /// </summary>
    protected override int ShowTime { get => 0; set { } }

    /// <summary>
    /// Null while the other page's pack is in the slot, so enabling this page then switches it off
    /// instead of showing that pack.
    /// </summary>
    protected override Pack? StoredPack => OwnsSlot ? base.StoredPack : null;

    private static int HideTime { get => Preferences.GetInt(HideTimeKey); set => Preferences.SetInt(HideTimeKey, value); }

    private static bool IsBought { get => Preferences.GetInt(BoughtKey) != 0; set => Preferences.SetInt(BoughtKey, value ? 1 : 0); }

    private bool OwnsSlot => StoredName.Contains(marker, StringComparison.Ordinal);

    /// <summary>
    /// Needs ActivePack to be set first, because the base class counts the time left from it. Says
    /// nothing about which page owns the slot.
    /// </summary>
    private bool IsSlotRunning => base.IsActive && !IsBought;

    public override void Hide()
    {
        base.Hide();
        HideTime = Now;
    }

    public override void SpawnByCheat(string packName, Action<BaseSalePopup> onNewSpawn)
    {
        IsBought = false;
        base.SpawnByCheat(packName, onNewSpawn);
    }

    /// <summary>
    /// Leaves the pack's name stored. The flag alone stops the sale, and the rest counts from now.
    /// </summary>
    protected override void OnBuySuccess(string packName)
    {
        (IsBought, HideTime) = (true, Now);
        Preferences.Save();
    }

    protected override void Restore()
    {
        if (FirebaseServiceController.GetGeneralNumber("level_sale_day") is not { } levelActive) return;
        if (FirebaseServiceController.GetGeneralNumber("cooldown_sale_day") is not { } cooldown) return;
        if (DataWrapperInfo.Level < levelActive || cooldown == 0) return;

        // Reads the slot past this class's own filter. With the filtered pack, a sale running on
        // the other page would seem to have no time left and would be overwritten.
        ActivePack = base.StoredPack;
        if (!IsSlotRunning) RenewOrRest(cooldown);
        if (IsActive) Announce(onNewSpawn);
        else ActivePack = null;
    }

    private void RenewOrRest(int cooldown)
    {
        // With a cooldown of 3600, a slot hidden 3599 seconds ago still rests and one hidden 3600
        // seconds ago may be filled. The new pack's name contains the marker, as in
        // sale_day_gem_t2 for class 2, which makes this page the owner.
        if (Now - HideTime >= cooldown)
        {
            if (SuitsPlayer && TryBegin($"sale_day_{marker}{PlayerClassifyController.GetPlayerClassifyLevel()}"))
                (HideTime, IsBought) = (0, false);
        }
        else if (StoredName != "")
        {
            // Clears a finished sale once. This restarts the rest from now, and the emptied name
            // keeps later calls from restarting it again.
            Hide();
        }
    }
}

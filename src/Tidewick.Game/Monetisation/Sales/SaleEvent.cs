/*
 * Runs one event sale whose life depends on a stored pack name, a bought flag and a remote switch
 * instead of a clock. Restore ends the sale if it is switched off or bought; otherwise it listens
 * for purchases and level-ups and begins or recalls the sale. Handle can begin it later in play,
 * once the player qualifies, and notes the purchase of its pack. A separate preference marks the
 * event as running for IsAnyEventRunning.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The autumn event's sale. It has no end of its own: it runs until it is bought or the event is switched off.</summary>
public sealed class SaleEvent() : BaseSalePopup("SaleHalloween", Constants.ID.GEM_ID, "event", "Offers/icon_event"), IMessageHandle
{
    private const string EventName = "sale_halloween";
    private const string RunningEventKey = "event_sale_active";
    private const string BoughtKey = "Buy_Sale_Halloween";
    private const int LowestClass = 2;
    private const int showCoolDown = 1800;
    private const float FirstShowDelay = 2;
    private const float ReminderDelay = 3;

    private SaleEventConfig eventConfig = new();
    private bool isListening;

    public static bool IsAnyEventRunning => Preferences.GetString(RunningEventKey) != "";

    /// <summary>
    /// A stored name that still finds a pack is enough; time plays no part.
    /// </summary>
    public override bool IsActive => StoredPack is not null;

    public override int GetTimeLeftInSecond => ActivePack is null ? 0 : Endless;

    private static bool IsBought { get => Preferences.GetInt(BoughtKey) == 1; set => Preferences.SetInt(BoughtKey, value ? 1 : 0); }

    private bool IsPlayerReady =>
        DataWrapperInfo.Level >= eventConfig.levelActive && PlayerClassifyController.GetPlayerClassifyLevel() >= LowestClass;

    public override void Hide()
    {
        base.Hide();
        Preferences.SetString(RunningEventKey, "");
    }

    public override void SpawnByCheat(string packName, Action<BaseSalePopup> onNewSpawn)
    {
        IsBought = false;
        base.SpawnByCheat(packName, onNewSpawn);
    }

    public void Handle(Message message)
    {
        // False until Restore has accepted the event, and again once the pack is bought.
        if (!isListening) return;

        // The order matters: while no sale is stored, a purchase message may begin one. With a
        // sale stored, only a purchase of that very pack counts.
        if (IsBought) HideIfRunning();
        else if (!IsActive) BeginInPlay();
        else if (message is { type: VekMessageType.OnBuyIAP, data: [string pack, ..] } && pack == StoredName) NoteBought();
    }

    /// <summary>
    /// Narrower than the base rule: items other than the main one and energy are left off the
    /// sheet.
    /// </summary>
    protected override bool IsSideItem(string id) => id == Constants.ID.ENERGY_ID;

    protected override void Restore()
    {
        var table = FirebaseServiceController.GetConfigData<SaleEventConfig>("ConfigSaleEvent");
        eventConfig = Array.Find(table, row => row.salePackName == EventName) ?? eventConfig;
        ActivePack = StoredPack;
        var isSwitchedOn = FirebaseServiceController.ShouldShowEventHalloween();
        // Cleared here as well as in Hide, because HideIfRunning does nothing when no pack is
        // stored.
        if (!isSwitchedOn) Preferences.SetString(RunningEventKey, "");
        if (!isSwitchedOn || IsBought)
        {
            HideIfRunning();
            return;
        }

        isListening = true;
        this.SubscribeUntilDestroyed(VekMessageType.OnBuyIAP, VekMessageType.OnLevelUp);
        if (IsPlayerReady) BeginOrRemind();
    }

    /// <summary>
    /// The activation message goes out at once, while the hub's callback waits for the delay.
    /// </summary>
    private void BeginOrRemind()
    {
        if (!IsActive)
        {
            if (!TryBeginForClass()) return;
            SpawnAfter(FirstShowDelay);
        }

        // A sale begun just above has a show time of now, so it fails this test and is not spawned
        // twice. A stored one is recalled on the home island after more than 1800 seconds; exactly
        // 1800 is not enough.
        if (Now - ShowTime > showCoolDown && DataWrapperInfo.CurrentMap.id == DataController.HomeIsland) SpawnAfter(ReminderDelay);
        Preferences.SetString(RunningEventKey, EventName);
        Announce(spawn: null);
    }

    private void BeginInPlay()
    {
        if (!IsPlayerReady || !TryBeginForClass()) return;

        // Written before the announcement, so that receivers already find the event marked as
        // running.
        Preferences.SetString(RunningEventKey, EventName);
        Announce(onNewSpawn);
        CustomPack.isAutoOpen = true;
    }

    private bool TryBeginForClass()
    {
        // Class 3 asks for sale_halloween_3. If there is no such pack, nothing is stored and the
        // show time stays as it was.
        if (!TryBegin($"{EventName}_{PlayerClassifyController.GetPlayerClassifyLevel()}")) return false;
        ShowTime = Now;
        return true;
    }

    // The page stays until the next island is loaded.
    private void NoteBought()
    {
        (IsBought, isListening) = (true, false);
        Preferences.Save();
    }

    private void HideIfRunning()
    {
        // Hide announces an end, so it is skipped when no sale is stored.
        if (IsActive) Hide();
    }

    private void SpawnAfter(float seconds) => this.DelayWhileAlive(() => onNewSpawn?.Invoke(this), seconds);
}

namespace Tidewick.Game.Monetisation;

/// <summary>A page of the sale hub: one pack for a limited time, remembered in the preferences. The hub decides which page shows.</summary>
/// <param name="key">The preference that holds the pack's name, and the stem of those that hold its times.</param>
public abstract partial class BaseSalePopup(string key, string mainItem, string theme, string tabIcon) : Component
{
    public const int Endless = 999999999;

    public Pack? ActivePack { get; set; }

    public virtual bool IsActive => StoredName != "" && GetTimeLeftInSecond > 0;

    public virtual int GetTimeLeftInSecond => ActivePack is null ? 0 : ActivePack.lifeTime + StartTime - Now;

    protected static int Now => TimeManager.UnixTimeNow;

    /// <summary>Tells the hub that this sale has begun.</summary>
    protected Action<BaseSalePopup>? onNewSpawn { get; private set; }

    protected string StoredName { get => Preferences.GetString(key); private set => Preferences.SetString(key, value); }

    protected virtual string StartKey => $"{key}_timeStamp";

    protected virtual int ShowTime
    {
        get => Preferences.GetInt($"{key}_showtimeStamp");
        set => Preferences.SetInt($"{key}_showtimeStamp", value);
    }

    protected virtual Pack? StoredPack => IAPPackController.GetPackByName(StoredName);

    private int StartTime { get => Preferences.GetInt(StartKey); set => Preferences.SetInt(StartKey, value); }

    public void Initialize(Action<BaseSalePopup> onNewSpawn)
    {
        this.onNewSpawn = onNewSpawn;
        Restore();
    }

    /// <summary>Ends the sale.</summary>
    public virtual void Hide()
    {
        Forget();
        AnnounceEnd();
    }

    public virtual void SpawnByCheat(string packName, Action<BaseSalePopup> onNewSpawn)
    {
        if (TryBegin(packName)) Announce(onNewSpawn);
    }

    /// <summary>Takes up the stored sale, and begins to watch for a new one.</summary>
    protected abstract void Restore();

    protected virtual void OnBuySuccess(string packName) { }

    protected virtual bool IsSideItem(string id) => id != mainItem;

    protected override void OnEnable()
    {
        ActivePack = StoredPack;
        if (ActivePack is null)
        {
            this.SetActive(false);
            AnnounceEnd();
            return;
        }

        ShowTime = Now;
        ShowPack(ActivePack);
        CustomPack.popupName = CustomPack.SinglePopup;
    }

    /// <summary>Forgets a stored sale whose time is over. False when it names a pack that no longer exists.</summary>
    protected bool TryResume()
    {
        if (StoredName == "") return true;
        ActivePack = FindPack(StoredName);
        if (ActivePack is null) return false;
        if (GetTimeLeftInSecond <= 0) Forget();
        return true;
    }

    protected bool TryBegin(string packName)
    {
        if (FindPack(packName) is not { } pack) return false;
        (ActivePack, StoredName, StartTime) = (pack, packName, Now);
        if (IsLive) ShowPack(pack);
        return true;
    }

    protected void Announce(Action<BaseSalePopup>? spawn)
    {
        spawn?.Invoke(this);
        MessageManager.Send(VekMessageType.OnSaleActivate);
    }

    private static Pack? FindPack(string name)
    {
        var pack = IAPPackController.GetPackByName(name);
        if (pack is null) Log.Error($"No pack name {name} found");
        return pack;
    }

    private void ShowPack(Pack pack) =>
        Sheet.Show(pack, Array.FindLast(pack.Contents, item => item.id == mainItem), pack.Contents.Where(item => IsSideItem(item.id)));

    private void Forget() => (ActivePack, StoredName, StartTime, ShowTime) = (null, "", 0, 0);

    private void AnnounceEnd() => this.DelayWhileAlive(() => MessageManager.Send(VekMessageType.OnSaleDeactivate), 0);
}

/*
 * Turns spent gems and energy into points, up to a target. OnStart leaves the icon hidden until
 * the unlocking quest is complete and any rest is over; Appear then starts the collecting. A full
 * bank gets a time stamp from which its expiry is counted, and ResetPiggy, run by the countdown or
 * handed to PiggyPanel, empties it and begins the next rest. Progress and time stamps live in
 * DataWrapperPiggy, while target, isCollecting and isPiggyMax describe the current round.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The HUD's piggy bank. Spending gems and energy fills it; once full it can be bought for a while, and then it rests.</summary>
public sealed partial class PiggyController : Singleton<PiggyController>, IMessageHandle
{
    private const string UnlockQuest = "q5_01";
    private const string LoggedFullKey = "log_piggy_bank";

    private PiggyBankData dataConfig = new();
    private Job? comeback;
    private int target;
    /// <summary>
    /// False before the unlock and during a rest, so spending then earns no points. When true,
    /// target is at least 1.
    /// </summary>
    private bool isCollecting;

    // The display has caught up with a full bank.
    private bool isPiggyMax;

    private static int Progress => DataWrapperPiggy.PiggyProgress;

    private static bool IsFull => DataWrapperPiggy.HasPiggyMax();

    /// <summary>
    /// A bank full at 1000 with a lifeTime of 600 has 400 seconds left at 1200. The result is
    /// negative once the time is over.
    /// </summary>
    public static int SecondsToBuy(int lifeTime) => DataWrapperPiggy.GetPiggyFullTimeStamp() + lifeTime - TimeManager.UnixTimeNow;

    public void ShowPanel() => OpenPanel(onClose: null, isAutoOpen: false);

    public void AutoShow(Action? onClose) => OpenPanel(onClose, isAutoOpen: true);

    public void Handle(Message message)
    {
        switch (message.type, message.data)
        {
            case (VekMessageType.OnCompleteQuest, [UnlockQuest, ..]):
                Unlock();
                break;
            case (VekMessageType.OnConsumeItem, [string id and (Constants.ID.GEM_ID or Constants.ID.ENERGY_ID), int amount and not 0, ..])
                when isCollecting:
                Collect(CalculateReward(id, amount));
                break;
            case (VekMessageType.OnAlterCrafting, [Constants.ID.ENERGY_ID, int amount, ..]) when isCollecting:
                GiveBack(CalculateReward(Constants.ID.ENERGY_ID, amount));
                break;
        }
    }

    protected override void OnStart()
    {
        this.SetActive(false);
        // Without a readable configuration the icon stays hidden and no message is subscribed to.
        if (ConfigText.Parse<PiggyBankData>(FirebaseServiceController.GetPiggyBankData(), "piggy_bank") is not { } config) return;

        dataConfig = config;
        saleText.Text = $"{config.saleRate}%";
        this.SubscribeUntilDestroyed(VekMessageType.OnConsumeItem, VekMessageType.OnAlterCrafting);
        if (DataWrapperQuest.GetAllCompleteQuest().Contains(config.questId)) ReturnAfterRest();
        else this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest);
    }

    private int CalculateReward(string currencyId, int amount)
    {
        var rate = currencyId == Constants.ID.GEM_ID ? dataConfig.gemRate : dataConfig.energyRate;
        // At a rate of 10, spending 30 gives 3 points and spending 2 still gives 1, as the clamp
        // lifts any amount but 0 to at least one point. Math.Clamp throws if target is below 1, so
        // callers check isCollecting first.
        return amount == 0 ? 0 : (int)Math.Clamp(MathF.Round(amount / rate), 1, target);
    }

    private void Unlock()
    {
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnCompleteQuest, this);
        Appear();
        // Must follow Appear, whose Refresh sets the dot by fullness alone and would hide it on an
        // empty bank.
        notiIcon.SetActive(true);
    }

    private void ReturnAfterRest()
    {
        comeback?.Stop();
        // Hidden at 1000 with a cooldown of 600, the bank has 300 seconds of rest left at 1300. A
        // time stamp of 0 lies so far back that it appears at once.
        var rest = DataWrapperPiggy.GetPiggyHideTimeStamp() + dataConfig.cooldownTime - TimeManager.UnixTimeNow;
        if (rest > 0) comeback = this.DelayWhileAlive(Appear, rest);
        else Appear();
    }

    private void Appear()
    {
        DataWrapperPiggy.SetPiggyHideTimeStamp(0);
        target = DataWrapperPiggy.GetPiggyTarget();
        isCollecting = target > 0;
        if (!isCollecting) return;

        this.SetActive(true);
        Refresh();
        UpdateProgress();
    }

    private void Collect(int points)
    {
        // Points beyond the target are lost: 95 of 100 plus 10 gives 100.
        DataWrapperPiggy.PiggyProgress = Math.Min(Progress + points, target);
        if (IsFull) NoteFull();
        Refresh();
        if (!isPiggyMax) ShowCollected(points);
        DataController.SaveData();
    }

    private static void NoteFull()
    {
        // The stamp is set only if it is 0, so spending on while the bank is full does not extend
        // the time to buy it.
        if (DataWrapperPiggy.GetPiggyFullTimeStamp() == 0) DataWrapperPiggy.SetPiggyFullTimeStamp(TimeManager.UnixTimeNow);
        if (Preferences.GetInt(LoggedFullKey) != 0) return;

        FirebaseServiceController.Instance.LogPiggyBank($"{DataWrapperInfo.Level}");
        Preferences.SetInt(LoggedFullKey, 1);
    }

    private void GiveBack(int points)
    {
        DataWrapperPiggy.PiggyProgress = Math.Max(Progress - points, 0);
        // A bank that drops below full loses its time stamp and countdown, and filling it again
        // starts a new period. The display follows afterwards, as UpdateProgress would start the
        // countdown of a full bank.
        if (!IsFull) StopExpiry();
        Refresh();
        UpdateProgress();
    }

    private void StopExpiry()
    {
        DataWrapperPiggy.SetPiggyFullTimeStamp(0);
        isPiggyMax = false;
        // Without this the countdown would run on and reset a bank that is no longer full.
        progressText.Stop();
    }

    private void ResetPiggy()
    {
        StopExpiry();
        DataWrapperPiggy.Empty();
        // Keeps messages from adding points during the rest; Appear turns collecting on again.
        isCollecting = false;
        UpdateProgress();
        this.SetActive(false);
        ReturnAfterRest();
        DataController.SaveData();
    }

    private void OpenPanel(Action? onClose, bool isAutoOpen)
    {
        PiggyPanel.Instance.Show(Progress, dataConfig.saleRate, ResetPiggy, dataConfig.lifeTime, onClose);
        CustomPack.isAutoOpen = isAutoOpen;
        // Opening the panel clears the dot that Unlock set, unless the bank is full.
        notiIcon.SetActive(IsFull);
    }
}

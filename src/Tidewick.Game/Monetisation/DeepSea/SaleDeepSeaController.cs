/*
 * Decides whether the deep-sea sale is on and shows its HUD button with a countdown. OnStart
 * brings back a sale that is still running, or waits for the configured quest, whose completion
 * starts the sale and offers the panel unasked. When the countdown runs out or the last step is
 * taken, End sets HasSaleCompleted, which keeps the button hidden at later starts.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The HUD button of the deep-sea chain, which a quest opens once for each player.</summary>
public sealed class SaleDeepSeaController : Component, IMessageHandle
{
    private const string LastOpenedKey = "should_active_noti_deepsea";

    private readonly SaleDeepSeaConfig configData = FirebaseServiceController.GetDeepSeaConfig();

    public Countdown countdownText { get; } = new(Texts.SmallOutlined) { Format = Utils.FormatTimeDay };

    public Shape notiIcon { get; } = Kit.Dot();

    /// <summary>
    /// A start stamp of 0 means that the sale has not begun.
    /// </summary>
    private static bool HasStarted => DataWrapperSaleDeepSea.GetSaleInitTimeStamp() != 0;

    private static bool AreAllStepsTaken => DataWrapperSaleDeepSea.CurrentPackIndex >= DataWrapperSaleDeepSea.GetSaleTotalPack();

    /// <summary>
    /// An empty quest id keeps the sale locked for everyone.
    /// </summary>
    private bool IsUnlocked => configData.questId != "" && DataWrapperQuest.IsQuestCompleted(configData.questId);

    /// <summary>
    /// The lifetime is in minutes: 60 minutes, begun 600 seconds ago, leave 3600 - 600 = 3000. Zero
    /// or less means the time is up.
    /// </summary>
    public static int SecondsLeft(SaleDeepSeaConfig config) =>
        config.lifeTime * Utils.SecondsPerMinute + DataWrapperSaleDeepSea.GetSaleInitTimeStamp() - TimeManager.UnixTimeNow;

    public void OnClickOpenSale()
    {
        // False marks an opening by the player's own tap; OnUnlocked sets true for the unasked
        // one.
        CustomPack.isAutoOpen = false;
        SaleDeepSeaPanel.Instance.ShowPopup();
        Preferences.SetInt(LastOpenedKey, TimeManager.UnixTimeNow);
        notiIcon.SetActive(false);
    }

    public void Handle(Message message)
    {
        if (message.type == VekMessageType.OnClaimSaleDeepSea) OnStepTaken();
        else if (message.data is [string quest, ..] && quest == configData.questId) OnUnlocked();
    }

    protected override IElement Build() => Kit.HudIcon("Offers/icon_deep_sea", OnClickOpenSale, countdownText).Holding(notiIcon);

    protected override void OnStart()
    {
        // Hidden until HasActive agrees; the subscriptions are made regardless, so a quest
        // completed later can still bring the button up.
        this.SetActive(false);
        this.SubscribeUntilDestroyed(VekMessageType.OnClaimSaleDeepSea);
        if (!IsUnlocked) this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest);
        else if (!HasStarted) DataWrapperSaleDeepSea.InitSale();

        // The badge returns once a full day has passed since the player last opened the sale from
        // this button.
        if (HasActive()) ShowButton(withBadge: TimeManager.UnixTimeNow - Preferences.GetInt(LastOpenedKey) >= Utils.SecondsPerDay);
    }

    private bool HasActive()
    {
        if (!IsUnlocked || !HasStarted || SecondsLeft(configData) <= 0 || DataWrapperSaleDeepSea.HasSaleCompleted) return false;

        // Besides answering, this stores the result, so a chain whose steps are all taken counts
        // as completed from here on.
        DataWrapperSaleDeepSea.HasSaleCompleted = AreAllStepsTaken;
        return !AreAllStepsTaken;
    }

    private void OnUnlocked()
    {
        // Removed first, so that a repeated completion message cannot start the sale again.
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnCompleteQuest, this);
        // Must precede ShowButton, whose countdown reckons from the start stamp.
        DataWrapperSaleDeepSea.InitSale();
        ShowButton(withBadge: true);
        UnaskedOffers.Show(() =>
        {
            CustomPack.isAutoOpen = true;
            SaleDeepSeaPanel.Instance.ShowPopup();
        });
    }

    private void OnStepTaken()
    {
        if (!AreAllStepsTaken) return;

        End();
        // InstanceOrNull, because the panel need not exist when the sale ends.
        SaleDeepSeaPanel.InstanceOrNull?.Close();
    }

    private void ShowButton(bool withBadge)
    {
        this.SetActive(true);
        notiIcon.SetActive(withBadge);
        countdownText.Run(() => SecondsLeft(configData), End);
    }

    private void End()
    {
        DataWrapperSaleDeepSea.HasSaleCompleted = true;
        this.SetActive(false);
    }
}

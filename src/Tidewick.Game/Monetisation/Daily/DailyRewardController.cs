/*
 * Decides when the login campaign begins, is offered and ends, while DailyRewardState holds its
 * progress. OnCreate reads the config, subscribes, and shows the button for a campaign that is
 * running or can begin at once. After that Handle begins one when the configured quest is
 * completed, or pays a day that was claimed. The campaign ends when all days are claimed, or when
 * time is up and nothing is left to claim.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Runs the seven-day login reward, and is its button on the home island's HUD.</summary>
public sealed class DailyRewardController : Component, IMessageHandle
{
    private const float CalendarDelay = 1;
    private const float LastChanceSeconds = 3;

    private static readonly PerLaunch<DailyRewardConfig?> Config = new();

    /// <summary>Null until an island has been loaded.</summary>
    public static DailyRewardConfig? Data => Config.Value;

    public Button btnDailyReward { get; private set; } = null!;

    public Shape iconStatus { get; } = Kit.Dot();

    public Countdown countDownText { get; } = new(Texts.SmallOutlined) { Format = Utils.FormatTimeSingle };

    /// <summary>
    /// Needs the config, so it must not be read before OnCreate has set Data.
    /// </summary>
    internal static int EndTime => DailyRewardState.StartTime + Data!.activeTime;

    private static bool IsTimeOver => EndTime <= TimeManager.UnixTimeNow;

    private static bool IsHome => PlayerPrefController.CurrentMap == DataController.HomeIsland;

    /// <summary>
    /// A campaign that is running or over is not begun again, however often the quest is reported.
    /// </summary>
    private static bool MayBegin => IsHome && !DailyRewardState.IsRunning && !DailyRewardState.IsOver;

    public void OnClickBtnDailyReward()
    {
        DailyRewardPanel.Instance.Show();
        RefreshMarker();
    }

    public void Handle(Message message)
    {
        if (message is { type: VekMessageType.OnEarnDailyReward, data: [int day, ..] })
        {
            Pay(day);
        }
        else if (message.data is [string questId, ..] && questId == Data!.questID && MayBegin)
        {
            DailyRewardState.Begin();
            ShowButton();
            OfferCalendar();
        }
    }

    protected override IElement Build() =>
        btnDailyReward = Kit.HudIcon("Offers/daily_icon", OnClickBtnDailyReward, countDownText).Holding(iconStatus);

    protected override void OnCreate()
    {
        var config = Config.Value = FirebaseServiceController.GetDailyRewardConfig();
        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest, VekMessageType.OnEarnDailyReward);
        TimeManager.SubscribeNewDayEvent(OnNewDay);

        // Catches up on a quest that was completed when the campaign could not begin, for instance
        // away from the home island.
        var begins = MayBegin && DataWrapperQuest.IsQuestCompleted(config.questID);
        if (begins) DailyRewardState.Begin();
        this.SetActive(IsHome && DailyRewardState.IsRunning);
        // The subscriptions were made above, so a button hidden here can still react to the quest
        // later.
        if (!Node.IsActive) return;

        if (begins || DailyRewardState.CountToday()) this.DelayInvoke(OfferCalendar, CalendarDelay, selfRoutine: true);
        ShowButton();
    }

    // A dialog that is speaking or the level-up card that the quest's experience brought is seen out first.
    private static void OfferCalendar() => UnaskedOffers.Show(() => DailyRewardPanel.Instance.Show());

    private void ShowButton()
    {
        var end = EndTime;
        this.SetActive(true);
        RefreshMarker();
        countDownText.Run(() => end - TimeManager.UnixTimeNow, ended: () =>
        {
            // The calendar is offered once more as time runs out, and the check for unclaimed days
            // follows three seconds later.
            OfferCalendar();
            this.DelayInvoke(EndUnlessDue, LastChanceSeconds, selfRoutine: true);
        });
    }

    // Days that were unlocked in time are kept for the player: the campaign ends as the calendar's closing claims them.
    private void EndUnlessDue()
    {
        if (!DailyRewardState.HasClaimable) HideButton();
    }

    private void HideButton()
    {
        this.SetActive(false);
        DailyRewardState.End();
    }

    private void OnNewDay()
    {
        Log.Info("newday");
        DailyRewardState.CountToday();
        RefreshMarker();
    }

    private void Pay(int day)
    {
        // The pet is added to the items here before the panel presents it. Any other day is left
        // to the panel's ItemPropAnim.
        if (day == DailyRewardState.PetDay)
        {
            DataWrapperItem.AddItem(DailyRewardPanel.Pet, 1);
            DailyRewardPanel.Instance.EarnAnimal();
        }
        else
        {
            DailyRewardPanel.Instance.ItemPropAnim(day);
        }

        DataController.SaveData();
        FirebaseServiceController.Instance.LogDailyReward(day);
        RefreshMarker();
        // With time up and two days still claimable, the first claim keeps the button and the
        // second removes it and ends the campaign.
        if (DailyRewardState.ClaimCount == DailyRewardState.Days || (IsTimeOver && !DailyRewardState.HasClaimable)) HideButton();
    }

    /// <summary>
    /// With NewestDay at 2 the dot shows for up to 2 claims and goes out at the third.
    /// </summary>
    private void RefreshMarker() => iconStatus.SetActive(DailyRewardState.ClaimCount <= DailyRewardState.NewestDay);
}

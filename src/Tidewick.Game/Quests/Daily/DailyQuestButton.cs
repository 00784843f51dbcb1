/*
 * Decides whether the tile is visible and whether its dot is lit. A message, a click or a new day
 * each end in CheckNotiActive, which works both out afresh from the player's level, a stored
 * opened-today flag and the active quests. OnClick sets the flag and OnNewDay clears it, each
 * before that check, so the dot follows the new value.
 */
namespace Tidewick.Game.Quests;

/// <summary>The HUD tile of the daily quests. Its dot means a new day, or a reward to claim.</summary>
public sealed class DailyQuestButton : Component, IMessageHandle
{
    private const string OpenedTodayKey = "is_open_dailyquest";

    public Button icon { get; private set; } = null!;
    public Shape noti { get; } = Kit.Dot();

    private static bool WasOpenedToday
    {
        get => Preferences.GetString(OpenedTodayKey, "false") != "false";
        set => Preferences.SetString(OpenedTodayKey, value ? "true" : "false");
    }

    public void Handle(Message message) => CheckNotiActive();

    public void OnClick()
    {
        DailyQuestPanel.Instance.Show();
        WasOpenedToday = true;
        CheckNotiActive();
    }

    public void CheckNotiActive()
    {
        Node.SetActive(DailyQuestController.IsUnlocked);
        noti.SetActive(!WasOpenedToday || DataWrapperQuest.GetActiveDailyQuests().Exists(CanClaim));
    }

    protected override IElement Build() => icon = Kit.TileButton("Ui/daily", "daily_tile", OnClick).Holding(noti);

    protected override void OnCreate()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp, VekMessageType.OnProgressDailyQuest, VekMessageType.OnCompleteDailyQuest);
        TimeManager.SubscribeNewDayEvent(OnNewDay);
        CheckNotiActive();
    }

    /// <summary>
    /// An id without a definition gives a null target, and a comparison with null is false, so such
    /// an entry does not light the dot.
    /// </summary>
    private static bool CanClaim(DailyQuestElementState entry) =>
        !entry.hasReceiveReward && entry.progress >= DailyQuestController.Instance.GetDailyQuestSO(entry.id)?.GetRequirementCount();

    private void OnNewDay()
    {
        WasOpenedToday = false;
        CheckNotiActive();
    }
}

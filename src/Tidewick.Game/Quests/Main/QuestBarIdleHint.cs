/*
 * Counts the seconds without a press while the player is at levels 4 to 6, then puts a hand on the
 * quest bar. Each frame OnUpdate watches a hint that is up, counts towards the next, or goes idle
 * until a level-up wakes it. The day's count and the last hint's time are kept in Preferences, so
 * the daily limit outlasts a restart.
 */
namespace Tidewick.Game.Quests;

/// <summary>Reminds a young player who has stopped touching the screen that the quest bar knows what to do next.</summary>
public sealed class QuestBarIdleHint(QuestPanel bar) : Component, IMessageHandle
{
    private const string ShownTodayKey = "passive_tut_show_today";
    private const string ShownAtKey = "passive_tut_show_time";
    private const int HintId = 13;
    private const int FirstLevel = 4;
    private const int LastLevel = 6;
    private const int MostInADay = 4;
    private const float IdleSeconds = 5;
    private const float ShownSeconds = 5;
    private const float CooldownSeconds = 300;

    private static readonly Vector2 Swipe = new(0, 160);

    private float emptyTime;
    private float cooldownTime = CooldownSeconds;
    private bool passiveTutActive;
    private PassiveTutorialObject? passiveTutObject;

    private static bool levelShowTut => DataWrapperInfo.Level is >= FirstLevel and <= LastLevel;

    public void Handle(Message message) => IsIdle = false;

    protected override void OnStart()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        // With no stored time the default is now, which counts as today, so a first launch keeps
        // the full 300-second cooldown.
        if (Utils.IsToday(Preferences.GetInt(ShownAtKey, TimeManager.UnixTimeNow))) return;
        Preferences.SetInt(ShownTodayKey, 0);
        cooldownTime = 0;
    }

    protected override void OnUpdate()
    {
        if (passiveTutActive) WatchForTap();
        else if (levelShowTut && Preferences.GetInt(ShownTodayKey) < MostInADay) CountIdleTime();
        else IsIdle = true;
    }

    private void CountIdleTime()
    {
        // The cooldown runs down through presses too, which reset only the idle time.
        cooldownTime -= Time.Delta;
        emptyTime = Input.Pressed ? 0 : emptyTime + Time.Delta;
        if (emptyTime >= IdleSeconds && cooldownTime <= 0 && bar.Rows is [var first, ..]) ShowHint(first);
    }

    private void ShowHint(QuestElement firstRow)
    {
        FirebaseServiceController.Instance.LogDisplayHand("show");
        passiveTutObject = DataWrapperInfo.Level == FirstLevel
            ? PassiveTutorialObject.ShowOn(HintId, firstRow)
            : PassiveTutorialObject.ShowOn(HintId, bar.scrollView, drag: Swipe);
        Preferences.SetInt(ShownTodayKey, Preferences.GetInt(ShownTodayKey) + 1);
        Preferences.SetInt(ShownAtKey, TimeManager.UnixTimeNow);
        (emptyTime, cooldownTime, passiveTutActive) = (0, CooldownSeconds, true);
        // Counting stands still for these 5 seconds, so within one run the next hint comes 305
        // seconds later at the earliest.
        this.DelayInvoke(EndHint, ShownSeconds, selfRoutine: true);
    }

    private void WatchForTap()
    {
        if (!Input.Pressed) return;
        foreach (var _ in Pointer.HitsAt(Input.PointerPosition).Where(hit => hit.IsWithin(bar.Node)))
        {
            // Only the hand goes on a tap; passiveTutActive stays set until EndHint, which must
            // therefore cope with a hand already destroyed.
            passiveTutObject.OrNull()?.Node.Destroy();
            FirebaseServiceController.Instance.LogDisplayHand("tap");
        }
    }

    private void EndHint()
    {
        passiveTutObject.OrNull()?.Node.Destroy();
        passiveTutActive = false;
    }
}

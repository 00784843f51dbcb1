/*
 * Shows the day's set, counts its claimed entries and gives the bonus for five. Show binds the
 * rows, then InitPanel draws them and the meter; each completion message runs InitPanel again. The
 * saved hasReceiveReward flag limits the bonus to one per set. At a new day an open panel binds
 * its rows anew.
 */
namespace Tidewick.Game.Quests;

/// <summary>The day's quests, the time left for them, and the box that opens when all five are claimed.</summary>
public sealed partial class DailyQuestPanel : BasePopup<DailyQuestPanel>, IMessageHandle
{
    private const int BonusBox = 3;

    private static CountObject[] rewards => [new(Constants.ID.GEM_ID, 8), new(Constants.ID.COIN_ID, 30), new("bomb_1", 1)];

    private static DailyQuestState state => DataWrapperQuest.GetDailyQuestState();

    /// <summary>
    /// Queued through Invoke and not run inside the event, because the controller redraws the set
    /// in its own handler of that event and the rows must bind to the new entries.
    /// </summary>
    public override void Initialize() => TimeManager.SubscribeNewDayEvent(() => Invoke(OnNewSet, 0), this);

    public void Show()
    {
        Open();
        ResetElements();
        InitPanel();
        popupGiftInfo.SetActive(false);
        CountDown();
    }

    public void Handle(Message message) => InitPanel();

    public void ResetElements() => elements.Show(state.activeQuests, (row, entry) => row.InitData(entry.id));

    public void InitPanel()
    {
        foreach (var row in elements) row.Init();
        int claimed = state.activeQuests.Count(entry => entry.hasReceiveReward);
        // DrawAll can put more than five quests in the set, so this asks for at least five.
        bool isAllClaimed = claimed >= DailyQuestController.QuestsInSet;
        // Runs at each opening and each claim, so a bonus still due from before is given on the
        // next opening, and one already given is not repeated.
        if (isAllClaimed && !state.hasReceiveReward) OpenBonus();
        progressSlider.Show(claimed, DailyQuestController.QuestsInSet);
        HandleBoxReward(isOpened: isAllClaimed);
    }

    public void HandleBoxReward(bool isOpened)
    {
        boxOpened.SetActive(isOpened);
        boxClose.SetActive(!isOpened);
    }

    public void OnClickReward() => popupGiftInfo.Init(rewards, btnReward);

    public void OnClickClose() => RunTweenClosePopup();

    /// <summary>For developers: lists every daily quest there is.</summary>
    public void Test()
    {
        DailyQuestController.Instance.DrawAll();
        ResetElements();
        DataController.SaveData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnCompleteDailyQuest);
    }

    private static string FormatClock(int seconds) =>
        $"{Utils.GetHours(seconds):D2}:{Utils.GetMinutes(seconds):D2}:{Utils.GetSeconds(seconds):D2}";

    private void CountDown() => textCountDown.Run(() => Utils.SecondsToMidnight);

    private void OnNewSet()
    {
        // A closed panel can skip this, since Show binds the rows again.
        if (!IsOpen) return;
        ResetElements();
        InitPanel();
    }

    private void OpenBonus()
    {
        // Set before the popup opens, so a further InitPanel finds the bonus already taken.
        state.hasReceiveReward = true;
        popupGift.Init(rewards, BonusBox, "daily_quest");
        AudioManager.Play("sfx/quest_done");
    }
}

/*
 * Runs the calendar popup: Initialize hands the configured rewards to the day cards, and Show
 * redraws the cards from the stored state and starts the countdown. Closing first clicks every
 * claimable card, then shrinks the window. The cards record claims, while ItemPropAnim adds the
 * items of a given day.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The calendar of the login reward. Closing it claims every day that is due.</summary>
public sealed partial class DailyRewardPanel : BasePopup<DailyRewardPanel>
{
    public const string Pet = "a_04";

    private DailyRewardConfig data = new();

    public override void Initialize()
    {
        Node.Add(new HideOnOpenTut());
        data = FirebaseServiceController.GetDailyRewardConfig();
        // Zip stops at the shorter list, so a day without a configured reward gets no InitData.
        foreach (var (day, reward) in elements.Zip(data.config)) day.InitData(reward);
    }

    public void Show()
    {
        // Show is also the way back from the pet page; EndPreview returns at once when that page
        // is not active.
        EndPreview();
        Open();
        RewardShow.Hold(this);
        foreach (var day in elements) day.Init();

        var end = DailyRewardController.EndTime;
        timeLeft.SetActive(true);
        countDownText.Run(() => end - TimeManager.UnixTimeNow, ended: () => timeLeft.SetActive(false));
    }

    public void OnClickClose()
    {
        ClaimWhatIsDue();
        RunTweenClosePopup();
    }

    /// <summary>Hands over a day's items.</summary>
    public void ItemPropAnim(int day)
    {
        // An index outside the list yields null, which fails the pattern, so nothing is added.
        if (data.config.ElementAtOrDefault(day) is not var (id, amount)) return;

        DataWrapperItem.AddItem(id, amount);
        ItemProp.Spawn(id, amount, elements[day].icon);
        GameUtils.LogCurrencyEarn(id, "daily_reward", amount, Constants.GroupKelto.INGAME);
    }

    protected override void OnPause(bool paused)
    {
        if (paused && IsOpen && DailyRewardController.EndTime < TimeManager.UnixTimeNow) ClaimWhatIsDue();
    }

    private void ClaimWhatIsDue()
    {
        // ToArray fixes the set of due days before the first claim changes the state that the
        // filter reads.
        foreach (var day in elements.Where(day => DailyRewardState.IsClaimable(day.index)).ToArray()) day.OnClickReward();
    }
}

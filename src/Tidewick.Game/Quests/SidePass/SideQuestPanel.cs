/*
 * Drives the pass panel. Show resets header, tab and rows, and later messages lead to Refresh,
 * which redraws dots, offer and milestones from the pass. The bar is kept apart from that: claimed
 * points are banked in the pass, and the FillMilestones routine, started at each enabling, moves
 * them into the current milestone and animates it. Progress lives in the pass, which the HUD icon
 * shares, so the panel holds no counts of its own.
 */
namespace Tidewick.Game.Quests;

/// <summary>The tasks and the milestone track of one pass. Each running pass has a panel of its own.</summary>
public sealed partial class SideQuestPanel(SideQuestPass pass) : Popup, IMessageHandle
{
    public const int TasksTab = 0;
    public const int RewardsTab = 1;

    private const float OpenSeconds = 0.3f;
    private const float FillSeconds = 1;
    private const float DrainSeconds = 0.5f;

    /// <summary>
    /// Kept so that a new scroll can stop the one before; two at once would both write the track's
    /// position.
    /// </summary>
    private Routine? scrolling;

    public ClaimHint claimHint { get; } = new("side_quest_passive_tut_1");

    private SideQuestState state => pass.State;

    /// <summary>
    /// The points needed for the milestone being filled, or for the last one when the track is
    /// complete. The table must hold at least one milestone.
    /// </summary>
    private int ShownPoint => pass.Data.milestones[pass.CurrentMileStoneClamped].point;

    public bool HasUnlockPremium() => pass.HasPremium;

    /// <param name="islandId">When given, only the panel of that island opens.</param>
    public void Show(string? islandId = null)
    {
        if (!string.IsNullOrEmpty(islandId) && islandId != $"{pass.MapId}") return;
        Open();
        // Brings back the Frame in case the panel was last closed with the tutorial open.
        CloseTutorial();
        ShowHeader();
        OnClickTab(TasksTab);
        foreach (var row in elements) row.Init();
        Refresh();
        claimHint.PointAtTopOf(elementHolder);
        if (pass.HasTaskToClaim) listTasks.NormalizedPosition = 1;
    }

    /// <summary>
    /// The bar is left out on purpose of Refresh, so a message arriving during its animation does
    /// not disturb it.
    /// </summary>
    public void Handle(Message message) => Refresh();

    public void OnClickClose() => RunTweenClosePopup();

    public void OnClickTab(int tab)
    {
        foreach (var (index, page) in tabs.Index())
        {
            page.SetActive(index == tab);
            tabButtons[index].IsChosen = index == tab;
        }
        if (tab == RewardsTab) ScrollByButton();
    }

    public void ScrollByButton()
    {
        scrolling?.Stop();
        scrolling = StartRoutine(ScrollToNewest());
    }

    public void OnClickGo()
    {
        // The size arrives through a callback, so the button is locked against a second request.
        // ShowHeader unlocks it at the next opening.
        btnGo.Interactable = false;
        // A save from another computer can hold the pass of an island that this one has yet to download, which the chart does.
        AddressableController.Instance.GetDownloadSize($"Map_{pass.MapId}", size =>
        {
            // The answer may come when the panel is no longer live.
            if (!IsLive) return;
            if (size == 0) Voyage.BeginAtOnce(pass.MapId);
            else ShowOnChart();
        });
    }

    public void OnClickTutorial()
    {
        Frame.SetActive(false);
        popupTutorial.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnBuyIAP, VekMessageType.OnProgressSideQuest, VekMessageType.OnRewardProgressSideQuest);
        // Points banked while the panel was hidden are picked up here, as the routine's first wait
        // finds them at once.
        StartRoutine(FillMilestones());
    }

    protected override void OnOpen()
    {
        AudioManager.Play("sfx/popup_open");
        // Set before the tween, so the panel does not flash at full opacity.
        pCanvasGroup.Alpha = 0;
        pCanvasGroup.TweenAlpha(1, OpenSeconds);
        popup!.PopIn(OpenSeconds);
    }

    protected override void OnUpdate()
    {
        // Any press hides the bubble, wherever it lands.
        if (Input.Pressed) popupInfo.SetActive(false);
    }

    private static string FormatTimeLeft(int seconds)
    {
        var left = TimeSpan.FromSeconds(seconds);
        // 93784 seconds read 1d 02h 03m, and 3725 read 1h 02m 05s. Seconds appear only on the last
        // day.
        return seconds == 0 ? "0d00h"
            : left.Days > 0 ? $"{left.Days}d {left.Hours:D2}h {left.Minutes:D2}m"
            : $"{left.Hours}h {left.Minutes:D2}m {left.Seconds:D2}s";
    }

    private void CloseTutorial()
    {
        popupTutorial.SetActive(false);
        Frame.SetActive(true);
    }

    private void ShowHeader()
    {
        Frame.Title.Follow(() => pass.IslandName);
        textPackDes.Follow(() => GameUtils.GetTranslateText("text_pack_des", pass.IslandName));
        textCountDown.Run(() => pass.SecondsLeft);
        btnGo.SetActive(!pass.IsHere);
        btnGo.Interactable = true;
        popupInfo.SetActive(false);
        // A slide left from before would otherwise go on moving the bar away from the value set
        // next.
        Tween.Kill(sliderProgress);
        ShowMilestone();
    }

    private void ShowMilestone()
    {
        // Once the track is complete, progress stays at the last milestone's points, so the bar
        // reads full.
        sliderProgress.Show(state.progress, ShownPoint);
        textMilestone.Text = $"{pass.CurrentMileStoneClamped + 1}";
    }

    private void Refresh()
    {
        btnBuyPack.SetActive(!HasUnlockPremium());
        panelActivated.SetActive(HasUnlockPremium());
        notiTask.SetActive(pass.HasTaskToClaim);
        notiReward.SetActive(pass.HasRewardToClaim);
        foreach (var milestone in rewardElements) milestone.Init();
    }

    private void OnCompleteQuest(SideQuestElement row)
    {
        claimHint.Retire();
        // Only the picture of the payment: the row has already banked the points through the pass.
        ItemProp.Spawn(pass.PointsId, SideQuestPass.PointsOf(row.Data), row.iconReward.Node.Position, iconProgressReward);
    }

    private void OnClickFind(string id)
    {
        if (pass.IsHere)
        {
            OnClickClose();
            MapManager.Instance.FindSource(id);
            return;
        }

        ShowOnChart();
        Notify.Instance.Show($"{GameUtils.GetTranslateText("Go")} {pass.IslandName} {GameUtils.GetTranslateText("to complete")}");
    }

    private void ShowOnChart()
    {
        OnClickClose();
        MapUIPopup.Instance.PointToIsland(pass.MapId);
    }

    private void OnShowInfo(SideQuestRewardButton milestone, bool premium)
    {
        var reward = premium ? milestone.Data.rewardPremium : milestone.Data.rewardNormal;
        textInfo.Follow(() =>
            premium && !HasUnlockPremium() ? GameUtils.GetTranslateText("unlock_premium")
            : reward.hasDescription ? GameUtils.GetTranslateText($"des_{reward.id}")
            : GameUtils.GetTranslateText("unlock_at_point", milestone.Data.point));
        popupInfo.SetParent(milestone.GroupOf(premium).Node);
        popupInfo.SetActive(true);
        popupInfo.PopIn();
    }

    /// <summary>Moves banked points into the bar, one milestone at a time.</summary>
    private IEnumerator FillMilestones()
    {
        while (true)
        {
            // On a complete track this wait does not end, and surplus points stay banked.
            yield return Wait.Until(() => state.currentPoint > 0 && !pass.IsFilled);
            // Read before filling, because reaching the milestone makes ShownPoint the next one's.
            int point = ShownPoint;
            bool isReached = pass.FillMilestone();
            DataController.SaveData();
            if (isReached) MessageManager.Send(VekMessageType.OnRewardProgressSideQuest);
            // With 80 of 100 and 50 banked, 20 are paid and the bar slides to 100/100, although
            // the saved progress is already back at 0. The badge then moves on, the bar drains,
            // and the next round pays the remaining 30.
            yield return SlideBarTo(isReached ? point : state.progress, point, FillSeconds);
            if (!isReached || pass.IsFilled) continue;

            textMilestone.Text = $"{pass.CurrentMileStoneClamped + 1}";
            yield return SlideBarTo(0, ShownPoint, DrainSeconds);
        }
    }

    private Wait SlideBarTo(int progress, int point, float seconds)
    {
        Tween.Kill(sliderProgress);
        // A milestone that costs nothing shows a full bar instead of dividing by zero.
        sliderProgress.TweenValue(point > 0 ? (float)progress / point : 1, seconds);
        textProgress.Text = $"{progress}/{point}";
        return Wait.RealSeconds(seconds);
    }

    /// <summary>Glides, a whole track a second, to the first reward still to be had after the free first milestone.</summary>
    private IEnumerator ScrollToNewest()
    {
        yield return Wait.Seconds(0.25);
        // The milestone being filled is searched too, so the track can stop at the reward to come.
        // When nothing is left, the result is 0, the start of the track.
        int newest = Enumerable.Range(0, pass.CurrentMileStoneClamped + 1)
            .FirstOrDefault(index => IsAhead(index, premium: false) || (HasUnlockPremium() && IsAhead(index, premium: true)));
        // The fifth of nine buttons, index 4, gives 4/8 or 0.5. Max guards the division when there
        // is one button.
        float target = (float)newest / Math.Max(rewardElements.Count - 1, 1);
        for (float at = itemsReward.NormalizedPosition; at != target; itemsReward.NormalizedPosition = at)
        {
            yield return null;
            // The last step lands exactly on the target; otherwise the loop's inequality test
            // might not be met and the track would jitter around it.
            at = Math.Abs(target - at) <= Time.Delta ? target : at + Math.Sign(target - at) * Time.Delta;
        }

        bool IsAhead(int index, bool premium) => pass.HasReward(index, premium) && !pass.IsClaimed(index, premium);
    }
}

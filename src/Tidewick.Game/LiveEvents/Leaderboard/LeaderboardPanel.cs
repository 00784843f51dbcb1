/*
 * Shows one event at a time. Show binds the panel to an event and starts the clock and spinner;
 * the rows come later, when the event's icon passes the backend's answer to UpdateBoard. Clicking
 * a due milestone records the claim, then grants the reward. Closing by button or by the clock
 * running out goes through OnClickClose, which runs the caller's callback.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The ranking of a leaderboard event beside its milestones. All running events share it.</summary>
public sealed partial class LeaderboardPanel : BasePopup<LeaderboardPanel>
{
    private const string rewardClip = "sfx/claim";
    private const float AnswerSeconds = 3;

    private Action? onClosePopup;

    public LeaderBoardInstance Event { get; private set; } = null!;

    private EventState State => Event.EventState;

    public void Show(LeaderBoardInstance running, Action onClickClose)
    {
        Open();
        SetupData(running);
        onClosePopup += onClickClose;
        rankScroll.Offset = 0;
        textCountDown.Run(() => running.SecondsLeft, ended: OnClickClose);
        loadingIcon.SetActive(true);
        this.InvokeUnique(TimeOut, AnswerSeconds);
    }

    /// <param name="rows">From first place down.</param>
    public void UpdateBoard(RankingClient.UserData[] rows)
    {
        // Former places must be read before the rows are overwritten. DistinctBy keeps a repeated
        // id from making ToDictionary throw.
        var formerPlaces = elements.DistinctBy(element => element.Id).ToDictionary(element => element.Id, element => element.Top);
        elements.Show(rows.Index(), (element, row) =>
        {
            int place = row.Index + 1;
            element.SetupData(row.Item, place, Event.GetRewards(place));
            // From 5 to 3 points up; a player new to the board gets no arrow.
            element.SetArrow(formerPlaces.TryGetValue(row.Item.userId, out int former) && former != place, isUp: place < former);
        });

        // A missing own row gives -1 + 1 = 0, which pins nothing.
        int ownPlace = Array.FindIndex(rows, row => row.isSelf) + 1;
        PinPlayer(ownPlace > LeaderboardElement.PlacesWithCup);
        if (playerElement.Node.IsActive) playerElement.SetupData(rows[ownPlace - 1], ownPlace, Event.GetRewards(ownPlace));
        loadingIcon.SetActive(false);
    }

    public void OnClickMileStone(LeaderboardRewardMilestone element)
    {
        var (milestone, number) = (element.MilestoneInfo, element.Index);
        // An event that has been settled has paid its milestones already.
        if (DataWrapperEvent.GetEventState(Event.TriggerPoint) is not { } saved || !milestone.IsDue(saved, number)) return;
        // The claim is recorded before Grant saves.
        DataWrapperEvent.ClaimEventMileStone(Event.TriggerPoint, milestone.score, number);
        LeaderboardController.Grant(milestone.reward, Event.TriggerPoint);
        ItemProp.Spawn(milestone.reward.id, milestone.reward.countObscured, element);
        element.SetClaim(claimed: true, reachScore: false);
        AudioManager.Play(rewardClip);
    }

    public void OnClickClose()
    {
        Once.Run(ref onClosePopup);
        RunTweenClosePopup();
    }

    /// <summary>
    /// Hides just the spinner; an answer that comes later still fills the board.
    /// </summary>
    public void TimeOut() => loadingIcon.SetActive(false);

    private void SetupData(LeaderBoardInstance running)
    {
        // Clears the other event's places, or the next answer would draw arrows against them. At
        // first Event is null, which an empty board does not read.
        if (running != Event) UpdateBoard([]);
        Event = running;
        // At least 1, so that an event without milestones does not divide by zero below.
        float topScore = Math.Max(running.mileStones.LastOrDefault()?.score ?? 0, 1);
        milestoneElements.Show(running.mileStones.Index(), (element, milestone) =>
        {
            element.Init(milestone.Item, milestone.Index, OnClickMileStone);
            element.SetClaim(State.rewardsClaimed.Contains(milestone.Index), State.score >= milestone.Item.score);
            // Offset from the bar's middle: 50 of 200 gives 570 * (0.25 - 0.5) = -142.5.
            element.At(BarWidth * (milestone.Item.score / topScore - 0.5f), 0);
        });
        UpdateScore(topScore);
    }

    private void UpdateScore(float topScore)
    {
        sliderProgress.Value = State.score / topScore;
        // The first milestone above the score is next: at 120, with 100 and 200, it is 200.
        textProgress.Follow(() =>
            Event.mileStones.Find(milestone => milestone.score > State.score) is { } next
            ? GameUtils.GetTranslateText("leaderboard_progress", State.score, next.score)
            : GameUtils.GetTranslateText("Max"));
    }

    private void PinPlayer(bool isPinned)
    {
        playerElement.SetActive(isPinned);
        rankScrollView.Height(isPinned ? ListHeightOverPlayer : ListHeight);
    }
}

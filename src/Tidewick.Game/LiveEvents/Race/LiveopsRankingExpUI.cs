/*
 * Leads the player through a board: track, result, next race, and the medals when the event ends.
 * Show picks the view from the saved state, and a completed board opens its result once the carts
 * have arrived. A win goes through the reward panel and a loss straight on, both to the new race
 * view, whose button starts a board and calls Show again. Each change of view goes through
 * ChangeView, which first stops a pending result.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The race's panel: the track, the result of a board, the way to the next, and the medals at the end.</summary>
public sealed partial class LiveopsRankingExpUI : Popup
{
    private const string StoppedClock = "00h00m";

    /// <summary>The lanes in the order of their places. Lane 0 is the player's.</summary>
    private List<int> playerIndexPointDescending = [];
    /// <summary>
    /// The wait for the carts before a result opens. It is stopped on closing and on each change of
    /// view, so a late result cannot replace what the player has moved on to.
    /// </summary>
    private Routine? pendingResult;

    /// <summary>The views, of which one shows at a time.</summary>
    public enum PopupName { Main, Win, Lose, NewRace, End }

    /// <summary>Null while a prize is being handed over.</summary>
    public PopupName? View => popupStateMachine.CurrentState is null ? null : (PopupName)popupStateMachine.CurrentIndex;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    public void Show()
    {
        if (!IsOpen) Open();
        if (Race.Data is not { } data) return;

        // The order matters: a run whose time is up shows its end even if a new race is waiting. A
        // completed board whose result is not dealt with goes to the track, which then opens the
        // result.
        if (Race.SecondsLeft == 0) OnEndEvent();
        else if (data.isWaitingForNewRank) ShowNewRace();
        else ShowTrack(data.bots);

        textTitle.Follow(() => $"{GameUtils.GetTranslateText("Ranking Exp")} {Utils.ToRoman(Race.Board.rank)}");
        popupTut.SetActive(false);
        // Setting up the lanes changed the scores last shown, and this keeps them.
        Race.SaveData();
    }

    public void OnCompleteBoard()
    {
        if (Race.Data is null) return;

        if (Race.Board.IsWon) ShowWin(Race.Board.top);
        else ShowLoss(Race.Board.top);
    }

    /// <summary>Call while the run's data can still be read.</summary>
    public void OnEndEvent()
    {
        // An open win is paid out before the end view replaces it. That sets View to End, so a
        // later AfterPrize leaves the medals alone.
        if (!IsOpen) Open();
        else if (View == PopupName.Win) OnClickCloseWinPopup();

        ChangeView(PopupName.End);
        // Stops at the first open board: its top is 0, and Setup would look for a medal at index
        // -1.
        topEndElements.Show(Race.Data!.ranks.TakeWhile(board => board.IsComplete), (medal, board) => medal.Setup(board.top));
        textNoMedals.SetActive(topEndElements.Count == 0);
        this.DelayInvoke(() => topEndScroll.NormalizedPosition = 0, 0, selfRoutine: true);
        popupTut.SetActive(false);
    }

    public void OnClickClose()
    {
        pendingResult?.Stop();
        RunTweenClosePopup();
    }

    public void OnClickCloseWinPopup()
    {
        // Leaves no view showing, which AfterPrize later takes as the sign that it may go on.
        popupStateMachine.Exit();
        var prize = Race.RollPrize(Race.Board.top);
        RewardPanel.Instance.Show(AfterPrize, LiveopsRankingExpController.EVENT_ID, Constants.GroupKelto.INGAME, prize);
        RewardPanel.Instance.WhenPaid(Race.WaitForNewRank);
    }

    public void OnClickCloseLosePopup() => ShowNewRace();

    /// <summary>
    /// Show runs once the new rivals are in place and the waiting flag is cleared, so it opens the
    /// track.
    /// </summary>
    public void OnClickGoNewRace() => Race.StartNewBoard(Show);

    public void OnClickTopReward(int elementIndex)
    {
        // With the order 2, 0, 4, 1, 3, lane 4 is at index 2 and so third, and its prize is shown.
        // Lane 1 is fourth and opens nothing.
        int place = playerIndexPointDescending.IndexOf(elementIndex) + 1;
        if (place <= RankData.WinningPlaces) popupGiftInfo.Init(Race.RollPrize(place), playerElements[elementIndex].topHolder);
    }

    public void OnClickTut() => popupTut.Show();

    private void ShowTrack(List<BotData> bots)
    {
        ChangeView(PopupName.Main);
        textCountDown.Follow(Race, "BC4B00", StoppedClock);
        textMaxPoint.Text = $"{Race.MaxPoint}";
        textDes.Say("liveops_ranking_exp_main_des", $"<color=#FFF600>{Race.MaxPoint}</color>");
        UpdateTop(bots);

        float delay = SetupRacers(bots);
        if (delay > 0) AudioManager.Play("sfx/car");
        if (Race.Board.IsComplete) pendingResult = this.DelayInvoke(OnCompleteBoard, delay, selfRoutine: true);
    }

    private float SetupRacers(List<BotData> bots)
    {
        foreach (var (lane, element) in playerElements.Index()) element.SetActive(lane <= bots.Count);
        // The null put in front stands for the player and fits lane 0, so rival n goes to lane n +
        // 1. The longest wait counts, and without rivals the player alone still gives one.
        return playerElements.Zip(bots.Prepend(null), (element, bot) => element.SetupData(bot)).Max();
    }

    private void UpdateTop(List<BotData> bots)
    {
        // Rivals with a finishing place come first in that order, the rest by points. If lanes 1
        // to 4 have 40, 100, 70 and 10 points and lane 2 has finished, the rivals run 2, 3, 1, 4.
        // A player with 70 is second, as ties go to the player, which gives 2, 0, 3, 1, 4.
        playerIndexPointDescending =
        [
            .. bots.Index().OrderBy(rival => rival.Item.top > 0 ? rival.Item.top : int.MaxValue)
                .ThenByDescending(rival => rival.Item.currentPoint).Select(rival => rival.Index + 1),
        ];
        playerIndexPointDescending.Insert(Race.Place - 1, 0);
        foreach (var (ahead, lane) in playerIndexPointDescending.Index()) topMedals[lane].Setup(ahead + 1);
    }

    // A won board is only done with once its prize is paid, so leaving here brings this view back.
    private void ShowWin(int place)
    {
        ChangeView(PopupName.Win);
        AudioManager.Play("sfx/win");
        Fx.PlayOver("confetti", avatar);
        SetAvatar.SetAvatarImage(avatar);
        topWinElement.Setup(place);
        textWin.Say("liveops_ranking_exp_win_des", place);
        textName.Text = PlayerPrefController.PlayerName;
    }

    private void ShowLoss(int place)
    {
        ChangeView(PopupName.Lose);
        AudioManager.Play("sfx/lose");
        // The text gets the number of rivals ahead: 3 for fourth place.
        textLose.Say("liveops_ranking_exp_lose_des", place - 1);
        // There is no prize to wait for, so the result counts as seen at once.
        Race.WaitForNewRank();
    }

    private void AfterPrize()
    {
        // The new race view reads the current board, so the run must still be active.
        if (View is null && Race.IsActive) ShowNewRace();
    }

    private void ShowNewRace()
    {
        ChangeView(PopupName.NewRace);
        textNewRace.Say(Race.Board.IsWon ? "liveops_ranking_exp_newrace_win_des" : "liveops_ranking_exp_newrace_lose_des");
    }

    private void ChangeView(PopupName view)
    {
        pendingResult?.Stop();
        popupGiftInfo.SetActive(false);
        popupStateMachine.ChangeState((int)view);

        // ShowTrack starts the countdown again, and must do so after this call.
        textCountDown.Stop();
        textCountDown.Text = StoppedClock;
        timePanel.SetActive(clockPlaces.TryGetValue(view, out var place));
        place?.AddChild(timePanel);
    }
}

/*
 * On start the icon runs the clock, checks for due milestones and asks the backend for the board;
 * a click opens the shared panel and asks again. Answers land in UpdateState, which feeds the
 * panel if it shows this event and stores the player's place. When the clock runs out, Expire
 * hands settlement to LeaderboardController and hides the icon.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>A leaderboard event on the HUD: the player's place, the time left, and whether there is something to claim.</summary>
public sealed class LeaderboardIcon(LeaderBoardInstance eventData) : Component
{
    private const string Introduction = "dialog_ranking1";
    private const string ClickedKey = "event_ranking_click_icon";

    public EventBadge Badge { get; private set; } = null!;

    public Label textTop { get; } = Kit.Label(Texts.Body);

    public Shape noti => Badge.Notice;

    public string triggerPoint => eventData.TriggerPoint;

    public void OnClick()
    {
        // The panel opens first, because UpdateState passes rows on just to an open panel showing
        // this event.
        LeaderboardPanel.Instance.Show(eventData, onClickClose: CheckNotiActive);
        AskForBoard();
        Preferences.SetInt(ClickedKey, 1);
    }

    public void CheckNotiActive() => noti.SetActive(eventData.HasMilestoneToClaim);

    protected override IElement Build() => Badge = new EventBadge("Ui/Events/leaderboard", Palette.Red, OnClick);

    protected override void OnStart()
    {
        Badge.Clock.Format = Utils.FormatTimeDay;
        Badge.Clock.Run(() => eventData.SecondsLeft, ended: Expire);
        CheckNotiActive();
        AskForBoard();
        if (!DataWrapperTutorialDialog.HasDialogPlayed(Introduction)) StartRoutine(Introduce());
    }

    private IEnumerator Introduce()
    {
        yield return Lull.Await();
        // Checked again, since the dialog may have played during the wait.
        if (DataWrapperTutorialDialog.HasDialogPlayed(Introduction)) yield break;
        DialogController.Instance.ForceShow(Introduction, () =>
        {
            DialogController.Instance.dialogForceShow = "";
            if (IsLive) OnClick();
        });
    }

    private void AskForBoard() => EventController.UpdateScoreAndGetLeaderBoard(eventData.EventState.score, eventData.Data.id, UpdateState);

    private void UpdateState(RankingClient.UserData[] rows)
    {
        // The answer may arrive after the icon is gone.
        if (IsDestroyed) return;
        if (LeaderboardPanel.InstanceOrNull is { IsOpen: true } panel && panel.Event == eventData) panel.UpdateBoard(rows);
        // Without an own row FindIndex gives -1 and the last known place stays; index 4 becomes
        // place 5.
        if (Array.FindIndex(rows, row => row.isSelf) is not (>= 0 and var own)) return;
        eventData.PlayerRank = own + 1;
        textTop.Text = $"{eventData.PlayerRank}";
        Badge.SealWith(textTop);
    }

    private void Expire()
    {
        LeaderboardController.Instance.CompleteEvent(triggerPoint);
        this.SetActive(false);
    }
}

namespace Tidewick.Game.Services;

/// <summary>Invites the player to write to the game's makers.</summary>
public sealed class FeedbackPanel : BasePopup<FeedbackPanel>
{
    public void Show() => Open();

    public void AutoClose() => RunTweenClosePopup();

    protected override IElement Build() =>
        Window("feedback_title",
            Kit.Advice("Ui/chat", Kit.Text("feedback_body").Wrapped(), Kit.Button("feedback_write", OnClickContact)), OnClickClose);

    private void OnClickContact()
    {
        MakerMail.Write(MakerMail.Feedback, MakerMail.FeedbackPrompt);
        RunTweenClosePopup();
    }

    // A player who came from the rating prompt and backs out will be asked again.
    private void OnClickClose()
    {
        RunTweenClosePopup();
        if (!RatingMarks.OpenedFeedback) RatingMarks.ChoseFeedback = false;
    }
}

namespace Tidewick.Game.Services;

/// <summary>The rating prompt, with a way out for a player who is not happy yet.</summary>
public sealed class RatePanel : RatingPopup<RatePanel>
{
    protected override IElement Build() => Layout(Kit.Button("rate_low", OnClickFeedback, Palette.Ribbon));

    private void OnClickFeedback()
    {
        RatingMarks.ChoseFeedback = true;
        FeedbackPanel.Instance.Show();
        RunTweenClosePopup();
    }
}

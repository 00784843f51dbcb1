/*
 * Shares one rating window between its subclasses, whose Build calls Layout with or without a
 * further answer. The stars are only pictures: the answers are the buttons, and both handlers here
 * act first and then close the popup.
 */
namespace Tidewick.Game.Services;

/// <summary>Asks for a rating in the store, or else for a letter.</summary>
public abstract class RatingPopup<T> : BasePopup<T> where T : RatingPopup<T>, new()
{
    private static readonly float[] StarSizes = [104, 128, 160, 128, 104];

    public void Show() => Open();

    protected IElement Layout(IElement? otherAnswer = null) =>
        Window("rate_title", Kit.Column(24,
            Kit.Panel(Surfaces.Sky, Kit.Row(10, StarSizes.Select(size => Kit.Picture("Ui/star", size)))).Size(780, 220),
            Kit.Text("rate_body").Wrapped().Width(760),
            Kit.Button("rate_now", OnClickRate, Palette.Gold).MinSize(420, 100),
            Kit.Row(20, Kit.Button("feedback_write", OnClickContact, Palette.Ribbon).MinSize(320, 86), otherAnswer?.MinSize(320, 86))));

    private void OnClickRate()
    {
        // Marked on the click, before the store opens, so it holds whether or not the player then
        // leaves a rating.
        RatingMarks.HasRated = true;
        Links.Open(GameSettings.Current.StorePageUrl);
        RunTweenClosePopup();
    }

    private void OnClickContact()
    {
        MakerMail.Contact();
        RunTweenClosePopup();
    }
}

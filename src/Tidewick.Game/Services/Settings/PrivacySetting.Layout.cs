/*
 * Builds the four rows of the privacy page and the popups held over it. The way to deletion runs
 * from OnClickDelete to popupDelete, from btnDeleteNow to popupConfirmDelete, and only from there
 * to OnClickConfirmDelete.
 */
namespace Tidewick.Game.Services;

public sealed partial class PrivacySetting
{
    /// <summary>
    /// The popups exist before Build because rows and buttons take their Show as a click handler.
    /// Build then gives them their content.
    /// </summary>
    private readonly SubPopup popupDelete = new();
    private readonly SubPopup popupConfirmDelete = new();
    private readonly SubPopup popupAd = new();
    private KitButton btnDeleteNow = null!;

    protected override IElement Build() =>
        Window("privacy_title", Kit.Column(14,
            Row("Ui/shield", Kit.Text("privacy_policy"), OnClickPrivacy),
            Row("Ui/quest", Kit.Text("privacy_terms"), OnClickTerm),
            Row("Ui/advert", Kit.Text("privacy_adverts"), popupAd.Show),
            Row("Ui/trash", Kit.Text("privacy_delete"), OnClickDelete))).Holding(
            popupAd.Notice("privacy_adverts", "Ui/advert", Kit.Text("privacy_adverts_body")),
            popupDelete.Window("privacy_delete", Kit.Advice("Ui/trash", Kit.Text("privacy_delete_body").Wrapped(),
                Kit.Button("feedback_write", OnClickEmail, Palette.Ribbon),
                btnDeleteNow = Kit.Button("privacy_delete_now", popupConfirmDelete.Show, Palette.Red))),
            popupConfirmDelete.Question(
                "privacy_delete", "Ui/warning", Kit.Text("privacy_delete_ask"), "privacy_delete_confirm", OnClickConfirmDelete));

    /// <summary>
    /// The with expression changes the lip on a copy, so other users of Surfaces.Card keep theirs.
    /// </summary>
    private static Button Row(string picture, Label caption, Action onClick) =>
        Kit.Panel(Surfaces.Card with { Lip = 5 },
                Kit.Row(24, Kit.Picture(picture, 84), caption.Aligned(Anchor.Left).Flex(), Kit.Picture("Ui/arrow", 52)).Fill())
            .Padded(26, 0).Size(740, 120).Clickable(onClick);
}

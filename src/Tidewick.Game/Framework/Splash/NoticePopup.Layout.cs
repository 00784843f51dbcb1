namespace Tidewick.Game.Framework;

public sealed partial class NoticePopup
{
    // The note's two lines are kept free from the start, so that the buttons stay under the pointer when it appears.
    private readonly Label textLinkCopied =
        Kit.Label(Texts.Small).Wrapped().Size(840, Kit.Label(Texts.Small, "-\n-").PreferredSize(840).Y);
    private Prompt popup = null!;

    protected override IElement Build() =>
        new Canvas(UiOrder.Dialog).Holding(popup = new Prompt(Kit.Window("notice_title", onClose: null,
            Kit.Column(26,
                Kit.Panel(Surfaces.Sky, Kit.Picture("Boot/logo").Height(230)).Size(860, 260),
                Kit.Text("notice_body").Wrapped().Width(840),
                Kit.Row(24,
                    Kit.Button("notice_privacy", OnClickPrivacy, Palette.Ribbon).Width(400),
                    Kit.Button("notice_terms", OnClickTermService, Palette.Ribbon).Width(400)),
                textLinkCopied,
                Kit.Button("notice_accept", OnClickAccept).Size(400, 104)))));
}

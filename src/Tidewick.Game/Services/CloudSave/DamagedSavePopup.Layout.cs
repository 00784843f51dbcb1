/*
 * Lays out the notice about a lost save: two texts and three buttons, of which ShowHint offers
 * either btnOk alone or, once a cloud copy is there, btnFresh and btnCloud.
 */
namespace Tidewick.Game.Services;

public sealed partial class DamagedSavePopup
{
    private readonly Label textLost = Kit.Label().Wrapped();
    /// <summary>
    /// ShowHint hides this label when there is no hint to give.
    /// </summary>
    private readonly Label textHint = Kit.Label(Texts.Small).Wrapped();

    public KitButton btnOk { get; private set; } = null!;
    public KitButton btnCloud { get; private set; } = null!;
    public KitButton btnFresh { get; private set; } = null!;

    // A lost game begins with the opening's dialog.
    protected override IElement Build()
    {
        Node.Add(new Canvas(UiOrder.SaveNotice));
        return Window("damaged_title", Kit.Advice("Ui/warning",
            Kit.Column(16, textLost, textHint),
            btnOk = Kit.Button("ok", RunTweenClosePopup),
            btnFresh = Kit.Button("damaged_fresh", OnClickFresh, Palette.Ribbon),
            btnCloud = Kit.Button("damaged_use_cloud", OnClickCloud)));
    }
}

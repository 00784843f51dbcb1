/*
 * Builds the dialog that sets the local and the cloud save side by side, with one button to
 * confirm the card picked by a click.
 */
namespace Tidewick.Game.Services;

public sealed partial class ChooseDataPanel
{
    /// <summary>
    /// Hidden at first and held over the window: Wait shows it, Show and CloseWaitPanel hide it.
    /// </summary>
    private readonly Node panelWait = Kit.Stack(Kit.Column(24, Kit.Spinner(), Kit.Text("choose_wait", Texts.Outlined))).Fill().Hidden();

    /// <summary>
    /// Null until Build has run, like Cloud and btnSave.
    /// </summary>
    public SaveCard Local { get; private set; } = null!;
    public SaveCard Cloud { get; private set; } = null!;
    public KitButton btnSave { get; private set; } = null!;

    // Offered again at a start, it may come in the middle of a dialog.
    protected override IElement Build()
    {
        Node.Add(new Canvas(UiOrder.SaveNotice));
        return Window("choose_title", onClose: OnClickClose, content: Kit.Column(26,
            Kit.Text("choose_body").Wrapped().Width(900),
            Kit.Row(36,
                Local = new SaveCard(Kit.Text("choose_local", Texts.Heading), "Ui/save_local", OnClickLocal),
                Cloud = new SaveCard(Kit.Text("choose_cloud", Texts.Heading), "Ui/save_cloud", OnClickCloud)),
            btnSave = Kit.Button("choose_save", OnClickSave, Palette.Gold).MinSize(380, 100))).Holding(panelWait);
    }
}

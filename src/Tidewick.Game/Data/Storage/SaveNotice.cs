namespace Tidewick.Game.Data;

/// <summary>Stays on screen while the disk refuses the save, and says why. It goes by itself once a write gets through again.</summary>
public sealed class SaveNotice : Component
{
    private const float IconSize = 76;
    private const float TextWidth = 740;

    // Above the bottom edge, between the buttons of the corners.
    private const float BottomGap = 16;

    private Exception? shown;

    public Label textOutOfRoom { get; } = Kit.Text("save_refused_full").Wrapped();
    public Label textRefused { get; } = Kit.Text("save_refused_locked").Wrapped();

    public bool IsShowing => Node.IsActive;

    /// <summary>Shows why the save is behind, or nothing for null.</summary>
    public void Show(Exception? refusal)
    {
        if (refusal == shown) return;
        shown = refusal;
        this.SetActive(refusal is not null);
        if (refusal is null) return;

        var isOutOfRoom = AtomicFile.IsOutOfRoom(refusal);
        textOutOfRoom.SetActive(isOutOfRoom);
        textRefused.SetActive(!isOutOfRoom);
    }

    protected override IElement Build()
    {
        Node.Hidden().With(new Canvas(UiOrder.Alert)).Untouchable();
        return Kit.Panel(Surfaces.Note with { Radius = 36 },
                Kit.Row(24,
                    Kit.Picture("Ui/warning", IconSize),
                    Kit.Column(4, Kit.Text("save_refused_title", Texts.Heading), textOutOfRoom.Width(TextWidth), textRefused.Width(TextWidth))))
            .Padded(32, 16).Pin(Anchor.Bottom, 0, BottomGap);
    }
}

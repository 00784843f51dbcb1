namespace Tidewick.Game.Data;

/// <summary>Stays on screen while the disk refuses the save, and says why. It goes by itself once a write gets through again.</summary>
public sealed class SaveNotice : Component
{
    private const float IconSize = 76;
    private const float TextWidth = 740;

    // Above the bottom edge, between the buttons of the corners.
    private const float BottomGap = 16;

    private DiskRefusal? shown;

    public Label textReason { get; } = Kit.Label().Wrapped();

    public bool IsShowing => Node.IsActive;

    /// <summary>The key of the words that say why, or null while nothing is refused.</summary>
    public string? ReasonKey => shown switch
    {
        null => null,
        { IsOutOfRoom: true } => "save_refused_full",
        { IsInTheWay: true } => "save_refused_in_the_way",
        _ => "save_refused_locked",
    };

    /// <summary>Shows why the save is behind, or nothing for null.</summary>
    public void Show(DiskRefusal? refusal)
    {
        if (refusal == shown) return;
        shown = refusal;
        this.SetActive(refusal is not null);
        Fill();
    }

    protected override IElement Build()
    {
        Node.Hidden().With(new Canvas(UiOrder.Alert)).Untouchable();
        return Kit.Panel(Surfaces.Note with { Radius = 36 },
                Kit.Row(24,
                    Kit.Picture("Ui/warning", IconSize),
                    Kit.Column(4, Kit.Text("save_refused_title", Texts.Heading), textReason.Width(TextWidth))))
            .Padded(32, 16).Pin(Anchor.Bottom, 0, BottomGap);
    }

    protected override void OnEnable()
    {
        Translations.Changed += Fill;
        WhenDisabled(() => Translations.Changed -= Fill);
    }

    private void Fill()
    {
        if (ReasonKey is { } key) textReason.Text = GameUtils.GetTranslateText(key, shown!.File);
    }
}

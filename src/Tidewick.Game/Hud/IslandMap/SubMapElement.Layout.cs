/*
 * Lays out one island's entry: the picture carries the lock, marks, download button and arrow,
 * with the name, go button, note and progress bar beneath. The parts that depend on the island's
 * state start out hidden or are hidden on enabling, until SetUp and the looks it chooses switch
 * them on.
 */
namespace Tidewick.Game.Hud;

public sealed partial class SubMapElement
{
    private readonly Image iconHiddenQuest = Kit.Picture("Ui/quest", 64);
    private readonly Shape desPanel = new(Surfaces.Note);

    public Image bgMap { get; } = Kit.Picture($"Chart/island_{mapId}");
    public MapArrow arrow { get; } = new();
    public Image hereIcon { get; } = Kit.Picture("Chart/here", 96);
    public Image lockIcon { get; } = Kit.Picture("Ui/lock", 96);
    public Shape hiddenQuest { get; } = new(Palette.Paper.Flat(ShapeStyle.Round));
    public Label desText { get; } = Kit.Label(Texts.Small).Wrapped();
    public Meter sliderProgressDownload { get; } = Kit.Meter(Palette.Green, 30);
    public KitButton buttonGo { get; private set; } = null!;
    public KitButton btnDownloadBundle { get; private set; } = null!;

    protected override IElement Build()
    {
        Node.Size(380, 540);
        // Keeps its colour when it is not interactable, as happens to the go buttons of all
        // entries when SailTo begins a voyage.
        buttonGo = Kit.Button("map_go", OnClickGo, Palette.Gold).Hidden().Do(button => button.GreysOut = false);
        btnDownloadBundle = Kit.Button("map_download", OnClickDownload, Palette.Blue).Hidden();
        // The quest badge is not hidden here, unlike the lock; OnEnable does that.
        return Kit.Column(8,
            bgMap.Width(380).Holding(
                lockIcon.Hidden().Pin(Anchor.Bottom, 0, 20),
                hereIcon.Hidden().Pin(Anchor.TopRight, -14, -10),
                hiddenQuest.Holding(iconHiddenQuest, Kit.Dot()).Size(92).Pin(Anchor.TopLeft, 10, -20),
                btnDownloadBundle.Floating(),
                arrow),
            Kit.Tag(Palette.Ribbon, Kit.Text($"name_island_{mapId}", Palette.Ribbon.Text(38))).Padded(28, 2),
            buttonGo,
            desPanel.Holding(desText.Width(310)).Padded(18, 10).Hidden(),
            sliderProgressDownload.Width(280).Hidden()).Aligned(Anchor.Top).Fill();
    }
}
